using Hollek.Engine.Rendering;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Worlds;

namespace Hollek.Game.Effects;

/// <summary>
/// Sprites that let the wanderer be seen behind them: while he crosses the zone their alpha is the
/// zone's value (0 at one edge, 1 at the other), their colours kept.
/// </summary>
public sealed class SpriteHider : PositionDrivenComponent
{
    public SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    protected override void Apply(float v)
    {
        foreach (var sprite in sprites) Incarnation.SetSpriteColor(sprite, v);
    }
}
