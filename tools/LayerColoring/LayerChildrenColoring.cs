using Hollek.Engine.Rendering.Effects;
using Hollek.Game.Core;
using Hollek.Game.Effects;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.ForceField;
using Hollek.Game.Worlds.Spirits;
using YamlDotNet.RepresentationModel;

namespace Hollek.Tools.LayerColoring;

/// <summary>
/// Paints every sprite of one sub-tree in one colour, writing the sprites' own colour. A marked
/// sprite is skipped, but the sprites beneath it are still painted.
/// </summary>
public sealed class LayerChildrenColoring
{
    public static readonly Type[] Markers =
    {
        typeof(ExcludeFromColoring), typeof(WaveEffect), typeof(SpiritHeadman), typeof(SimpleSpirit),
        typeof(ForceFieldHuman), typeof(ForceFieldSpirit), typeof(HollekSpiritHeadMarker), typeof(SpiritAlphaClamp),
    };

    private readonly SceneText scene;
    private readonly Action<string> warn;

    public LayerChildrenColoring(SceneText scene, Action<string> warn)
    {
        this.scene = scene;
        this.warn = warn;
    }

    /// <summary>Every children entry of the scheme, in order (what the manager of a level runs).</summary>
    public void RecolorChildren(ColorScheme scheme)
    {
        foreach (var (root, color) in scheme.Children) Recolor(root, color);
    }

    public void Recolor(string root, string color)
    {
        if (scene.Find(root) is not { } start)
        {
            warn($"no object {root} to recolour");
            return;
        }
        Paint(start, $"\"{color}\"");
    }

    private void Paint(YamlMappingNode obj, string color)
    {
        var components = SceneText.Components(obj).ToList();
        if (components.Any(c => c.Type == "SpriteRenderer") && !components.Any(c => ComponentKinds.IsAny(c.Type, Markers)))
            scene.SetFields(obj, "SpriteRenderer", ("color", color));
        foreach (var child in SceneText.Sequence(obj, "children")) Paint(child, color);
    }
}
