using System.Numerics;

namespace Hollek.Engine.Rendering;

/// <summary>An axis-aligned box in world units, by centre and full size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>The box around a local rectangle (min, max at z 0) carried into the world by <paramref name="localToWorld"/>.</summary>
    public static Bounds Enclosing(Matrix4x4 localToWorld, Vector2 min, Vector2 max)
    {
        var a = Vector3.Transform(new Vector3(min.X, min.Y, 0), localToWorld);
        var b = Vector3.Transform(new Vector3(max.X, min.Y, 0), localToWorld);
        var c = Vector3.Transform(new Vector3(max.X, max.Y, 0), localToWorld);
        var d = Vector3.Transform(new Vector3(min.X, max.Y, 0), localToWorld);
        var lo = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
        var hi = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
        return new Bounds((lo + hi) * 0.5f, hi - lo);
    }
}
