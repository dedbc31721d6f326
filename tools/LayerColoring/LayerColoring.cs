using Hollek.Engine.Rendering.Effects;
using Hollek.Game.Effects;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.Spirits;
using YamlDotNet.RepresentationModel;

namespace Hollek.Tools.LayerColoring;

/// <summary>
/// Tints every sprite under each layer of a scheme through its colour effect (adding one where a
/// sprite has none; a grass sprite's grass effect instead), so the sprite's own colour stays free
/// for the fades between the worlds. A row of sprites takes the tint for the copies it makes. An
/// object carrying a marker keeps its colours, and so does everything beneath it.
/// </summary>
public sealed class LayerColoring
{
    public const string MissingLayer = "Layer's gameobject is null";

    public static readonly Type[] UncolorableMarkers =
        { typeof(ExcludeFromColoring), typeof(WaveEffect), typeof(SpiritHeadman), typeof(SimpleSpirit), typeof(SpiritAlphaClamp) };

    private readonly SceneText scene;
    private readonly Action<string> warn;

    public LayerColoring(SceneText scene, Action<string> warn)
    {
        this.scene = scene;
        this.warn = warn;
    }

    public void ColorLayers(ColorScheme scheme)
    {
        foreach (var layer in scheme.Layers) ColorLayer(layer.Name, layer.Root, layer.Color, layer.Amount);
    }

    public void ColorLayer(string name, string root, string color, string? amount)
    {
        if (scene.Find(root) is not { } layer)
        {
            warn($"{MissingLayer} ({name}: {root})");
            return;
        }
        // The copies a row makes at run time are the layer's children, so the row takes the tint.
        if (HasType(layer, nameof(SpriteRow))) SetColor(layer, color, amount);
        ColorChildren(layer, color, amount);
    }

    public void ColorChildren(YamlMappingNode parent, string color, string? amount)
    {
        foreach (var child in SceneText.Sequence(parent, "children"))
        {
            if (!CanBeColored(child)) continue;
            SetColor(child, color, amount);
            ColorChildren(child, color, amount);
        }
    }

    public static bool CanBeColored(YamlMappingNode child) =>
        !SceneText.Components(child).Any(c => ComponentKinds.IsAny(c.Type, UncolorableMarkers));

    public void SetColor(YamlMappingNode child, string color, string? amount)
    {
        var quoted = $"\"{color}\"";
        if (HasType(child, nameof(SpriteRow)))
        {
            scene.SetFields(child, nameof(SpriteRow), With(("tint", quoted), amount is null ? null : ("tintAmount", amount)));
            return;
        }
        if (!HasType(child, "SpriteRenderer")) return;
        if (HasType(child, nameof(GrassWaveEffect)))
        {
            scene.SetFields(child, nameof(GrassWaveEffect), ("color", quoted));
            return;
        }
        scene.SetFields(child, nameof(ColorEffect), With(("color", quoted), amount is null ? null : ("amount", amount)));
    }

    private static bool HasType(YamlMappingNode obj, string type) => SceneText.Components(obj).Any(c => c.Type == type);

    private static (string, string)[] With((string, string) first, (string, string)? second) =>
        second is { } s ? new[] { first, s } : new[] { first };
}
