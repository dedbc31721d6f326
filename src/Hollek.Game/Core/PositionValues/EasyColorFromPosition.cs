using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Fades shader effects out as the wanderer crosses the zone, and keeps them at the held value once he has passed it.</summary>
public sealed class EasyColorFromPosition : PositionDrivenComponent
{
    public List<SpriteEffect> sprites = new();

    protected override bool ActsWhileOutside => true;

    protected override void Apply(float v)
    {
        foreach (var effect in sprites) effect.alpha = 1f - v;
    }
}
