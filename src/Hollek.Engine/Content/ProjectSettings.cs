using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// The settings of content/project.yaml that the engine core reads: the build list, the layer
/// names, the sorting layers and the fixed step. Subsystems read their own sections
/// (<see cref="Section"/>), so that this class does not grow with each of them.
/// </summary>
public sealed class ProjectSettings
{
    public const string FileName = "project.yaml";

    private readonly Dictionary<string, YamlMappingNode> sections = new(StringComparer.Ordinal);
    private readonly string[] layerNames = new string[32];

    private ProjectSettings()
    {
    }

    /// <summary>Scene names by build index.</summary>
    public IReadOnlyList<string> BuildScenes { get; private set; } = Array.Empty<string>();

    /// <summary>Sorting layers from back to front.</summary>
    public IReadOnlyList<string> SortingLayers { get; private set; } = new[] { "Default" };

    public float FixedStep { get; private set; } = 1f / 60f;

    public int MaxPhysicsStepsPerFrame { get; private set; } = 5;

    /// <summary>The name of a layer; empty for unnamed layers.</summary>
    public string LayerName(int layer) => layerNames[layer] ?? "";

    /// <summary>The number of a layer given by name or number, or −1.</summary>
    public int LayerNumber(string nameOrNumber)
    {
        if (int.TryParse(nameOrNumber, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return n is >= 0 and <= 31 ? n : -1;
        return Array.IndexOf(layerNames, nameOrNumber);
    }

    public int BuildIndexOf(string scene)
    {
        for (var i = 0; i < BuildScenes.Count; i++)
            if (BuildScenes[i] == scene) return i;
        return -1;
    }

    /// <summary>A top-level mapping of the file by key, for the subsystem that owns it; null when absent.</summary>
    public YamlMappingNode? Section(string key) => sections.TryGetValue(key, out var node) ? node : null;

    public static ProjectSettings Default() => new();

    public static ProjectSettings Load(ContentStore content, ICollection<ContentError> errors)
    {
        var settings = new ProjectSettings();
        if (!content.Exists(FileName))
        {
            errors.Add(new ContentError(FileName, "", "", "the project file is missing; using defaults"));
            return settings;
        }
        YamlFiles.ReadTopLevel(content, FileName, errors, settings.Read);
        return settings;
    }

    private void Read(string key, YamlNode value)
    {
        switch (key)
        {
            case "build":
                BuildScenes = YamlFiles.Sequence(value).Select(YamlFiles.Text).ToArray();
                break;
            case "sortingLayers":
                SortingLayers = YamlFiles.Sequence(value).Select(YamlFiles.Text).ToArray();
                break;
            case "fixedStep":
                var step = YamlFiles.Float(value);
                if (step <= 0f) throw new ContentException("the fixed step must be above 0");
                FixedStep = step;
                break;
            case "maxPhysicsStepsPerFrame":
                MaxPhysicsStepsPerFrame = Math.Max(1, YamlFiles.Int(value));
                break;
            case "layers":
                foreach (var (k, v) in YamlFiles.Mapping(value).Children)
                {
                    var number = YamlFiles.Int(k);
                    if (number is < 0 or > 31) throw new ContentException($"layer {number} is not between 0 and 31", YamlFiles.Line(k));
                    layerNames[number] = YamlFiles.Text(v);
                }
                break;
            default:
                if (value is YamlMappingNode mapping) sections[key] = mapping;
                else if (key != "name") throw new ContentException("unknown setting");
                break;
        }
    }
}
