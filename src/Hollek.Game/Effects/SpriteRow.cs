using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>
/// Repeats a sprite side by side along its object's x axis for <see cref="length"/> metres, so
/// that a strip of ground or a long plank is one object in the level data. The copies are made
/// once, as children, when the row is created.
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
        }
    }
}
