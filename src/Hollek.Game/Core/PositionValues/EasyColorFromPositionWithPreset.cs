using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Fades a sprite's shader effect between two strengths as the wanderer crosses the zone.</summary>
public sealed class EasyColorFromPositionWithPreset : PositionDrivenComponent
{
    public float start;
    public float end;
    public SpriteEffect? sprite;

    protected override void Apply(float v)
    {
        if (sprite is not null) sprite.alpha = Mathf.LerpUnclamped(start, end, v);
    }
}
