namespace Hollek.Engine.Input;

/// <summary>
/// The axes' bindings as they stand: those of content/input.yaml, changed at run time by a
/// rebinding menu. <see cref="Changed"/> lets the input system keep the preferences up to date;
/// only the differences from input.yaml are stored, so a later change to the file still reaches
/// every binding the player left alone.
/// </summary>
public sealed class InputBindings
{
    private const char EntrySeparator = ';';
    private const char ControlSeparator = ',';
    private const string GamepadAxisPart = "gamepadAxis";
    private const string NoAxis = "none";

    private readonly Dictionary<string, InputAxis> defaults = new(StringComparer.Ordinal);
    private readonly List<InputAxis> axes;

    internal InputBindings(IReadOnlyList<InputAxis> fromContent)
    {
        axes = fromContent.ToList();
        foreach (var a in axes) defaults[a.Name] = a;
    }

    /// <summary>Raised after every change, with the name of the axis that changed.</summary>
    public event Action<string>? Changed;

    public IReadOnlyList<InputAxis> Axes => axes;

    public InputAxis? Find(string name)
    {
        foreach (var a in axes)
            if (a.Name == name) return a;
        return null;
    }

    /// <summary>Puts <paramref name="control"/> in a slot of one side of the axis; a slot one past the last adds it.</summary>
    public void Rebind(string axis, AxisDirection direction, int slot, InputControl control)
    {
        if (control.IsNone) throw new ArgumentException("no control to bind; use Unbind to empty a slot", nameof(control));
        var current = Require(axis);
        var controls = current.Controls(direction).ToList();
        if (slot < 0 || slot > controls.Count)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"{axis} has {controls.Count} {direction} controls");
        if (slot == controls.Count) controls.Add(control);
        else controls[slot] = control;
        Replace(current.WithControls(direction, controls));
    }

    public void Unbind(string axis, AxisDirection direction, int slot)
    {
        var current = Require(axis);
        var controls = current.Controls(direction).ToList();
        if (slot < 0 || slot >= controls.Count)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"{axis} has {controls.Count} {direction} controls");
        controls.RemoveAt(slot);
        Replace(current.WithControls(direction, controls));
    }

    public void SetControls(string axis, AxisDirection direction, IReadOnlyList<InputControl> controls)
    {
        if (controls.Any(c => c.IsNone)) throw new ArgumentException("a binding list holds no empty control", nameof(controls));
        Replace(Require(axis).WithControls(direction, controls));
    }

    /// <summary>Binds the axis to a gamepad axis (null: none), read the other way round with <paramref name="invert"/>.</summary>
    public void SetGamepadAxis(string axis, GamepadAxis? gamepadAxis, bool invert = false) =>
        Replace(Require(axis).WithGamepadAxis(gamepadAxis, invert));

    /// <summary>Every axis back to input.yaml.</summary>
    public void ResetToDefaults()
    {
        for (var i = 0; i < axes.Count; i++)
        {
            if (ReferenceEquals(axes[i], defaults[axes[i].Name])) continue;
            axes[i] = defaults[axes[i].Name];
            Changed?.Invoke(axes[i].Name);
        }
    }

    /// <summary>What differs from input.yaml, as "Axis.positive=Right,D;Axis.gamepadAxis=-LeftStickX"; empty when nothing does.</summary>
    internal string Encode()
    {
        var entries = new List<string>();
        foreach (var a in axes)
        {
            var d = defaults[a.Name];
            foreach (var direction in new[] { AxisDirection.Positive, AxisDirection.Negative })
                if (!a.Controls(direction).SequenceEqual(d.Controls(direction)))
                    entries.Add($"{a.Name}.{Part(direction)}={string.Join(ControlSeparator, a.Controls(direction))}");
            if (a.GamepadAxis != d.GamepadAxis || a.Invert != d.Invert)
                entries.Add($"{a.Name}.{GamepadAxisPart}={(a.GamepadAxis is { } g ? (a.Invert ? "-" : "") + g : NoAxis)}");
        }
        return string.Join(EntrySeparator, entries);
    }

    /// <summary>Applies what <see cref="Encode"/> wrote; an entry that no longer fits (an axis gone from input.yaml) is reported and skipped.</summary>
    internal void Apply(string encoded, Action<string> reportSkipped)
    {
        foreach (var entry in encoded.Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var problem = ApplyEntry(entry);
            if (problem is not null) reportSkipped($"\"{entry}\": {problem}");
        }
    }

    private string? ApplyEntry(string entry)
    {
        var equals = entry.IndexOf('=');
        var dot = equals < 0 ? -1 : entry.LastIndexOf('.', equals);
        if (dot < 0) return "not written as Axis.part=value";
        var axis = Find(entry[..dot]);
        if (axis is null) return "input.yaml has no such axis";
        var part = entry[(dot + 1)..equals];
        var value = entry[(equals + 1)..];
        if (part == GamepadAxisPart)
        {
            if (value == NoAxis)
            {
                Replace(axis.WithGamepadAxis(null, false));
                return null;
            }
            var invert = value.StartsWith('-');
            if (!InputControl.TryName<GamepadAxis>(invert ? value[1..] : value, out var gamepadAxis)) return $"\"{value}\" is no gamepad axis";
            Replace(axis.WithGamepadAxis(gamepadAxis, invert));
            return null;
        }
        AxisDirection direction;
        if (part == Part(AxisDirection.Positive)) direction = AxisDirection.Positive;
        else if (part == Part(AxisDirection.Negative)) direction = AxisDirection.Negative;
        else return $"\"{part}\" is no part of an axis";
        var controls = new List<InputControl>();
        foreach (var name in value.Split(ControlSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!InputControl.TryParse(name, out var control)) return $"\"{name}\" is no control";
            controls.Add(control);
        }
        Replace(axis.WithControls(direction, controls));
        return null;
    }

    private static string Part(AxisDirection direction) => direction == AxisDirection.Positive ? "positive" : "negative";

    private InputAxis Require(string axis) =>
        Find(axis) ?? throw new ArgumentException($"no input axis \"{axis}\" (content/input.yaml sets up {string.Join(", ", axes.Select(a => a.Name))})", nameof(axis));

    private void Replace(InputAxis changed)
    {
        for (var i = 0; i < axes.Count; i++)
        {
            if (axes[i].Name != changed.Name) continue;
            axes[i] = changed;
            Changed?.Invoke(changed.Name);
            return;
        }
    }
}
