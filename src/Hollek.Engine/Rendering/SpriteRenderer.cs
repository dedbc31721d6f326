using System.Numerics;
using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, hung from the sprite's pivot and tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;

    /// <summary>The world-space box around the drawn sprite (a point at the object when there is no sprite).</summary>
    public Bounds Bounds
    {
        get
        {
            if (sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var size = sprite.Size;
            var min = new Vector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
            var max = min + size;
            var m = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
            var b = Vector3.Transform(new Vector3(max.X, min.Y, 0), m);
            var c = Vector3.Transform(new Vector3(max.X, max.Y, 0), m);
            var d = Vector3.Transform(new Vector3(min.X, max.Y, 0), m);
            return Bounds.FromMinMax(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));
        }
    }
}
