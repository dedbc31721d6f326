using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Puts the trail of its object in the draw order of the sprite beside it, so the trail streams at the sprite's own depth.</summary>
public sealed class TrailRendererSortingOrder : Component
{
    protected override void OnStart()
    {
        var trail = GetComponent<Trail>();
        var sprite = GetComponent<SpriteRenderer>();
        if (trail is null || sprite is null) return;
        trail.sortingLayerName = sprite.sortingLayer;
        trail.sortingLayerOrder = sprite.orderInLayer;
        if (trail.RibbonRenderer is { } ribbon)
        {
            ribbon.sortingLayer = sprite.sortingLayer;
            ribbon.orderInLayer = sprite.orderInLayer;
        }
    }
}
