using System.Numerics;
using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Physics;

/// <summary>
/// The <c>physics:</c> section of content/project.yaml:
/// <code>
/// physics:
///   gravity: [0, -9.81]        # metres per second squared
///   velocityIterations: 8      # solver passes per step: more is stiffer and slower
///   positionIterations: 3
///   queriesSeeZones: true      # whether rays and overlap queries report zones (trigger colliders)
///   ignoreCollisions:          # layer pairs that never touch: no contacts, no zone events
///     - [HollekHuman, SpiritWorld]
///     - [CameraBounds, all]    # "all" stands for every layer
/// </code>
/// Layers are named as in the <c>layers:</c> section, or given by number. Every pair not listed touches.
/// </summary>
public sealed class PhysicsSettings
{
    public const string SectionName = "physics";
    public const string AllLayers = "all";

    public Vector2 Gravity { get; private set; } = new(0f, -9.81f);

    public int VelocityIterations { get; private set; } = 8;

    public int PositionIterations { get; private set; } = 3;

    public bool QueriesSeeZones { get; private set; } = true;

    public LayerCollisionTable Collisions { get; } = new();

    /// <summary>Reads the section (defaults where it or a key is missing); every fault goes to <paramref name="errors"/> and keeps the default.</summary>
    public static PhysicsSettings Read(ProjectSettings project, ICollection<ContentError> errors)
    {
        var settings = new PhysicsSettings();
        if (project.Section(SectionName) is not { } section) return settings;
        foreach (var (keyNode, value) in section.Children)
        {
            var key = "";
            try
            {
                key = YamlFiles.Key(keyNode);
                settings.Read(project, key, value, errors);
            }
            catch (ContentException e)
            {
                errors.Add(new ContentError(ProjectSettings.FileName, "", $"{SectionName}.{key}", e.Message, e.Line > 0 ? e.Line : YamlFiles.Line(value)));
            }
        }
        return settings;
    }

    private void Read(ProjectSettings project, string key, YamlNode value, ICollection<ContentError> errors)
    {
        switch (key)
        {
            case "gravity":
                var g = FieldBinder.Floats(value, 2, 2);
                Gravity = new Vector2(g[0], g[1]);
                break;
            case "velocityIterations":
                VelocityIterations = AtLeastOne(value);
                break;
            case "positionIterations":
                PositionIterations = AtLeastOne(value);
                break;
            case "queriesSeeZones":
                QueriesSeeZones = YamlFiles.Bool(value);
                break;
            case "ignoreCollisions":
                foreach (var pair in YamlFiles.Sequence(value).Children)
                {
                    try
                    {
                        Ignore(project, pair);
                    }
                    catch (ContentException e)
                    {
                        errors.Add(new ContentError(ProjectSettings.FileName, "", $"{SectionName}.{key}", e.Message, e.Line > 0 ? e.Line : YamlFiles.Line(pair)));
                    }
                }
                break;
            default:
                throw new ContentException("unknown physics setting (gravity, velocityIterations, positionIterations, queriesSeeZones, ignoreCollisions)");
        }
    }

    private void Ignore(ProjectSettings project, YamlNode pair)
    {
        var sides = YamlFiles.Sequence(pair).Children;
        if (sides.Count != 2) throw new ContentException($"expected a pair of layers, found {sides.Count} entries", YamlFiles.Line(pair));
        foreach (var a in Layers(project, sides[0]))
            foreach (var b in Layers(project, sides[1]))
                Collisions.Set(a, b, false);
    }

    private static IEnumerable<int> Layers(ProjectSettings project, YamlNode node)
    {
        var name = YamlFiles.Text(node);
        if (name == AllLayers) return Enumerable.Range(0, 32);
        var layer = project.LayerNumber(name);
        if (layer < 0) throw new ContentException($"no layer \"{name}\": name one from the layers section, a number from 0 to 31, or \"{AllLayers}\"", YamlFiles.Line(node));
        return new[] { layer };
    }

    private static int AtLeastOne(YamlNode node)
    {
        var n = YamlFiles.Int(node);
        return n >= 1 ? n : throw new ContentException($"must be 1 or more, found {n}", YamlFiles.Line(node));
    }
}
