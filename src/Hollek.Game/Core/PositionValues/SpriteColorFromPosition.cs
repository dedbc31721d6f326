using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Tints sprites from one colour to another as the wanderer crosses the zone.</summary>
public sealed class SpriteColorFromPosition : PositionDrivenComponent
{
    public List<SpriteRenderer> sprites = new();
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    protected override void Apply(float v)
    {
        var color = Color.Lerp(startColor, endColor, v);
        foreach (var sprite in sprites) sprite.color = color;
    }
}
