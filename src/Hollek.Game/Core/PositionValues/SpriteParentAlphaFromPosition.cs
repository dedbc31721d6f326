/*
 * Gathers the sprite renderers under the parent once at start, then gives them one blended alpha
 * each frame the wanderer is inside.
 */
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Worlds;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Fades every sprite of an object and its active descendants as the wanderer crosses the zone.</summary>
public sealed class SpriteParentAlphaFromPosition : PositionDrivenComponent
{
    public GameObject? parent;
    public float start;
    public float end = 1f;
    [NotCopied] private readonly List<SpriteRenderer> sprites = new();

    protected override void OnStart()
    {
        // Looks up the normalizer; without this call pvn stays null and Apply never runs.
        base.OnStart();
        // Filled only here, so sprites added under the parent later are not faded.
        if (parent is null) LevelDataFault.Report(this, "parent", "names no object whose sprites to fade");
        else HollekUtil.GetComponentsInChildrenRecursive(parent, sprites);
    }

    protected override void Apply(float v)
    {
        var alpha = Mathf.LerpUnclamped(start, end, v);
        foreach (var sprite in sprites) Incarnation.SetSpriteColor(sprite, alpha);
    }
}
