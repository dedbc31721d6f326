/*
 * Builds the list of input axes from the project's YAML settings and collects faults in a list
 * instead of stopping at the first. Load walks the axes, ReadAxis turns each entry into an
 * InputAxis, and Controls and NotNegative check single values. Inside an axis, a bad value raises
 * a ContentException that ReadAxis catches per key and records, so the other keys are still read.
 * InputSystem calls Load once when it is constructed, logs the errors and builds its bindings from
 * the result.
 */
using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Input;

/// <summary>
/// Reads content/input.yaml:
/// <code>
/// axes:
///   Horizontal:
///     positive: [Right, D, Pad.DPadRight]
///     negative: [Left, A, Pad.DPadLeft]
///     gamepadAxis: LeftStickX
///     sensitivity: 3
///     gravity: 3
///     deadZone: 0.2
///     snap: true
/// </code>
/// A fault names the file, the axis and the key; the axis keeps what could be read. A project
/// with no input.yaml simply has no axes.
/// </summary>
internal static class InputSettingsFile
{
    public const string FileName = "input.yaml";

    /// <summary>
    /// Used only for the error text about an unknown key. The switch in ReadAxis decides what is
    /// accepted, so a new key belongs in both places.
    /// </summary>
    private static readonly string[] AxisKeys = { "positive", "negative", "gamepadAxis", "invert", "sensitivity", "gravity", "deadZone", "snap" };

    public static List<InputAxis> Load(ContentStore content, List<ContentError> errors)
    {
        var axes = new List<InputAxis>();
        if (!content.Exists(FileName)) return axes;
        YamlFiles.ReadTopLevel(content, FileName, errors, (key, value) =>
        {
            if (key != "axes")
            {
                errors.Add(new ContentError(FileName, "", key, "unknown key (input.yaml holds \"axes\")", YamlFiles.Line(value)));
                return;
            }
            foreach (var (nameNode, axisNode) in YamlFiles.Mapping(value).Children)
            {
                // The entry is read before its name is checked, so faults inside a repeated axis
                // are reported as well. Names have to be unique because InputSystem looks axes up
                // by name.
                var axis = ReadAxis(YamlFiles.Key(nameNode), axisNode, errors);
                if (axes.Any(a => a.Name == axis.Name))
                    errors.Add(new ContentError(FileName, "", axis.Name, "the axis is set up twice; the first stays", YamlFiles.Line(nameNode)));
                else axes.Add(axis);
            }
        });
        return axes;
    }

    private static InputAxis ReadAxis(string name, YamlNode node, List<ContentError> errors)
    {
        var positive = new List<InputControl>();
        var negative = new List<InputControl>();
        GamepadAxis? gamepadAxis = null;
        var invert = false;
        // Each setting starts at its default and is replaced only once its value has been read and
        // checked, so a rejected value leaves the default in force.
        var sensitivity = InputAxis.DefaultSensitivity;
        var gravity = InputAxis.DefaultGravity;
        var deadZone = InputAxis.DefaultDeadZone;
        var snap = false;
        YamlMappingNode mapping;
        try
        {
            mapping = YamlFiles.Mapping(node);
        }
        catch (ContentException e)
        {
            errors.Add(new ContentError(FileName, "", name, e.Message, e.Line));
            // The axis still exists, without controls, so asking for it by name finds it and reads
            // 0 rather than being reported as not set up.
            return new InputAxis(name, positive, negative);
        }
        foreach (var (keyNode, value) in mapping.Children)
        {
            // Starts as the axis name alone, so a fault in reading the key itself still names the
            // axis; after that it becomes, for example, "Horizontal.gravity".
            var field = name;
            try
            {
                var key = YamlFiles.Key(keyNode);
                field = $"{name}.{key}";
                switch (key)
                {
                    case "positive": Controls(value, positive, field, errors); break;
                    case "negative": Controls(value, negative, field, errors); break;
                    case "gamepadAxis":
                        var axisName = YamlFiles.Text(value);
                        if (!InputControl.TryName<GamepadAxis>(axisName, out var axis))
                            throw new ContentException($"expected one of {string.Join(", ", Enum.GetNames<GamepadAxis>())}, found \"{axisName}\"", YamlFiles.Line(value));
                        gamepadAxis = axis;
                        break;
                    case "invert": invert = YamlFiles.Bool(value); break;
                    case "sensitivity": sensitivity = NotNegative(value); break;
                    case "gravity": gravity = NotNegative(value); break;
                    case "deadZone":
                        var zone = YamlFiles.Float(value);
                        // 0 is allowed and 1 is not. A value of 1.5 is reported and never reaches
                        // deadZone.
                        if (zone is < 0f or >= 1f) throw new ContentException($"a dead zone is at least 0 and below 1, found {zone}", YamlFiles.Line(value));
                        deadZone = zone;
                        break;
                    case "snap": snap = YamlFiles.Bool(value); break;
                    default:
                        throw new ContentException($"unknown axis key (known: {string.Join(", ", AxisKeys)})", YamlFiles.Line(keyNode));
                }
            }
            catch (ContentException e)
            {
                // An exception that carries no line number falls back to the line of the value.
                errors.Add(new ContentError(FileName, "", field, e.Message, e.Line > 0 ? e.Line : YamlFiles.Line(value)));
            }
        }
        return new InputAxis(name, positive, negative, gamepadAxis, invert, sensitivity, gravity, deadZone, snap);
    }

    private static void Controls(YamlNode value, List<InputControl> into, string field, List<ContentError> errors)
    {
        // A single value counts as a list of one, so "positive: D" means the same as "positive:
        // [D]".
        var items = value is YamlSequenceNode sequence ? sequence.Children : (IList<YamlNode>)new[] { value };
        foreach (var item in items)
        {
            var text = YamlFiles.Text(item);
            // An unknown name is reported here without throwing, so the remaining names in the
            // list are still added.
            if (InputControl.TryParse(text, out var control)) into.Add(control);
            else errors.Add(new ContentError(FileName, "", field, $"\"{text}\" names no key, \"{InputControl.GamepadPrefix}\" gamepad button or \"{InputControl.MousePrefix}\" mouse button", YamlFiles.Line(item)));
        }
    }

    private static float NotNegative(YamlNode value)
    {
        var f = YamlFiles.Float(value);
        // Zero passes. NaN compares false with 0, so it is refused along with negative numbers.
        return f >= 0f ? f : throw new ContentException($"expected 0 or more, found {f}", YamlFiles.Line(value));
    }
}
