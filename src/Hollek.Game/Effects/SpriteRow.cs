using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>
/// Repeats a sprite side by side along its object's x axis for exactly <see cref="length"/> metres
/// (the last copy is cut short, so a strip of ground ends where its collider does), and, with
/// <see cref="rows"/> above 1, that many rows one under the other (the earth beneath the ground),
/// so that a stretch of ground or a long plank is one object in the level data. The copies are
/// made once, as children, when the row is created. A row with a <see cref="tint"/> (the layer
/// colouring writes it) gives every copy a colour effect of that tint, leaving the copies' own
/// colour free for fades.
/// </summary>
public sealed class SpriteRow : Component
{
    /// <summary>A last copy narrower than this (in metres) is left out rather than drawn as a sliver.</summary>
    private const float Sliver = 0.01f;

    public Sprite? sprite;

    /// <summary>Every copy is an object: a kilometre of row is far past any level and still cheap.</summary>
    [AllowedRange(0, 1000)]
    public float length = 10f;
    public int rows = 1;
    public string sortingLayer = "Default";
    public int orderInLayer;
    public Engine.Mathematics.Color color = Engine.Mathematics.Color.White;
    public Engine.Mathematics.Color? tint;
    public float tintAmount = 1f;

    protected override void OnCreate()
    {
        if (sprite is null || sprite.Size.X <= 0f) return;
        var width = sprite.Size.X;
        var count = (int)MathF.Ceiling(length / width - Sliver / width);
        var rest = length - width * (count - 1);
        var last = rest < width - Sliver ? Cut(sprite, rest) : sprite;
        for (var row = 0; row < Math.Max(1, rows); row++)
        {
            for (var i = 0; i < count; i++)
            {
                var piece = new GameObject(Runtime, row == 0 ? $"{Name} {i}" : $"{Name} {row}.{i}", Transform);
                var shown = i == count - 1 ? last : sprite;
                piece.Transform.LocalPosition = new Vector3(width * i + shown.Size.X * shown.Pivot.X, -sprite.Size.Y * row, 0f);
                var renderer = piece.AddComponent<SpriteRenderer>();
                renderer.sprite = shown;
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

    /// <summary>The sprite's left part, <paramref name="metres"/> wide, with its pivot at the same height.</summary>
    private static Sprite Cut(Sprite whole, float metres)
    {
        var pixels = Math.Clamp((int)MathF.Round(metres * whole.PixelsPerUnit), 1, whole.Rect.Width);
        var rect = whole.Rect with { Width = pixels };
        return new Sprite(whole.Sheet, whole.Frame, whole.Texture, rect, new Vector2(0f, whole.Pivot.Y), whole.PixelsPerUnit);
    }
}
