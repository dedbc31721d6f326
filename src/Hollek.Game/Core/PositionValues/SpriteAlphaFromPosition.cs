using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Game.Worlds;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Fades sprites in or out as the wanderer crosses the zone; their colours stay.</summary>
public sealed class SpriteAlphaFromPosition : PositionDrivenComponent
{
    public List<SpriteRenderer> sprites = new();
    public float start;
    public float end = 1f;

    protected override void Apply(float v)
    {
        var alpha = Mathf.LerpUnclamped(start, end, v);
        foreach (var sprite in sprites) Incarnation.SetSpriteColor(sprite, alpha);
    }
}
