using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>
/// Repeats a sprite side by side along its object's x axis for <see cref="length"/> metres, so
/// that a strip of ground or a long plank is one object in the level data. The copies are made
/// once, as children, when the row is created. A row with a <see cref="tint"/> (the layer
/// colouring writes it) gives every copy a colour effect of that tint, leaving the copies' own
/// colour free for fades.
/// </summary>
public sealed class SpriteRow : Component
{
    public Sprite? sprite;

    /// <summary>Every copy is an object: a kilometre of row is far past any level and still cheap.</summary>
    [AllowedRange(0, 1000)]
    public float length = 10f;
    public string sortingLayer = "Default";
    public int orderInLayer;
    public Engine.Mathematics.Color color = Engine.Mathematics.Color.White;
    public Engine.Mathematics.Color? tint;
    public float tintAmount = 1f;

    protected override void OnCreate()
    {
        if (sprite is null || sprite.Size.X <= 0f) return;
        var width = sprite.Size.X;
        var count = (int)MathF.Ceiling(length / width);
        for (var i = 0; i < count; i++)
        {
            var piece = new GameObject(Runtime, $"{Name} {i}", Transform);
            piece.Transform.LocalPosition = new Vector3(width * (i + sprite.Pivot.X), 0f, 0f);
            var renderer = piece.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingLayer = sortingLayer;
            renderer.orderInLayer = orderInLayer;
            renderer.color = color;
            if (tint is not { } t) continue;
            var effect = piece.AddComponent<ColorEffect>();
            effect.color = t;
            effect.amount = tintAmount;
        }
    }
}
