using YamlDotNet.RepresentationModel;

namespace Hollek.Tools.LayerColoring;

/// <summary>
/// A level's colour scheme, read from a file beside the tool:
/// <code>
/// scene: game                   # content/scenes/game.yaml
/// layers:                       # LayerColoring: tints through the sprites' colour effects
///   BackgroundLayer1: { root: /Backdrop/NearTrees, color: "#9fb3c8", amount: 0.3 }
/// children:                     # LayerChildrenColoring: the sprites' own colours
///   - { root: /Scenery/Shrine, color: "#ffffffff" }
/// </code>
/// </summary>
public sealed class ColorScheme
{
    /// <summary>The layers in the order they are coloured.</summary>
    public static readonly string[] LayerNames =
    {
        "Front", "FrontCloser", "PlayerWalkable", "BackgroundLayer1", "BackgroundLayer2",
        "BackgroundLayer3", "BackgroundLayer4", "BackgroundLayer3Details", "Clouds",
    };

    public string Scene { get; init; } = "";

    public List<(string Name, string Root, string Color, string? Amount)> Layers { get; } = new();

    public List<(string Root, string Color)> Children { get; } = new();

    public static ColorScheme Parse(string text)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        var root = (YamlMappingNode)stream.Documents[0].RootNode;
        var scheme = new ColorScheme { Scene = (SceneText.Get(root, "scene") as YamlScalarNode)?.Value ?? "" };
        if (SceneText.Get(root, "layers") is YamlMappingNode layers)
        {
            foreach (var name in LayerNames)
            {
                if (SceneText.Get(layers, name) is not YamlMappingNode layer) continue;
                scheme.Layers.Add((name, Scalar(layer, "root") ?? "", Scalar(layer, "color") ?? throw Missing(name, "color"), Scalar(layer, "amount")));
            }
            foreach (var key in layers.Children.Keys.OfType<YamlScalarNode>())
                if (!LayerNames.Contains(key.Value)) throw new FormatException($"layers: no layer \"{key.Value}\" (one of {string.Join(", ", LayerNames)})");
        }
        foreach (var entry in SceneText.Sequence(root, "children"))
            scheme.Children.Add((Scalar(entry, "root") ?? throw Missing("children", "root"), Scalar(entry, "color") ?? throw Missing("children", "color")));
        return scheme;
    }

    private static string? Scalar(YamlMappingNode mapping, string key) => (SceneText.Get(mapping, key) as YamlScalarNode)?.Value;

    private static FormatException Missing(string where, string field) => new($"{where}: no {field}");
}
