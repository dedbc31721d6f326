using System.Numerics;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// The shadow a convex four-cornered caster throws from a light: the two corners where the light
/// grazes it (its silhouette), the rays from the light through them that bound the dark core, how
/// far beyond each ray the soft edge reaches (the angle a light source of some size subtends from
/// that corner), and the caster's depth (its longest diagonal), over which the shadow deepens.
/// </summary>
internal readonly record struct ShadowShape(Vector2 Right, Vector2 Left, Vector2 RightRay, Vector2 LeftRay, float RightSoftness, float LeftSoftness, float Depth)
{
    /// <summary>The widest soft edge, in radians: a source as large as the distance would otherwise blur the whole shadow away.</summary>
    public const float MaxSoftness = 0.6f;

    /// <summary>The shadow of the caster with these corners (going round) seen from the light; none when the light lies inside the caster.</summary>
    public static bool TryCast(Vector2 light, float sourceRadius, ReadOnlySpan<Vector2> corners, out ShadowShape shape)
    {
        shape = default;
        if (Contains(corners, light)) return false;
        var center = Vector2.Zero;
        foreach (var c in corners) center += c;
        var toCenter = center / corners.Length - light;
        var right = corners[0];
        var left = corners[0];
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        foreach (var c in corners)
        {
            var v = c - light;
            var angle = MathF.Atan2(Cross(toCenter, v), Vector2.Dot(toCenter, v));
            if (angle < lowest) (lowest, right) = (angle, c);
            if (angle > highest) (highest, left) = (angle, c);
        }
        shape = new ShadowShape(right, left, Vector2.Normalize(right - light), Vector2.Normalize(left - light),
            Softness(sourceRadius, Vector2.Distance(light, right)), Softness(sourceRadius, Vector2.Distance(light, left)),
            MathF.Max(Vector2.Distance(corners[0], corners[2]), Vector2.Distance(corners[1], corners[3])));
        return true;
    }

    private static float Softness(float sourceRadius, float distance) =>
        MathF.Min(MaxSoftness, MathF.Atan2(MathF.Max(0f, sourceRadius), distance));

    private static bool Contains(ReadOnlySpan<Vector2> corners, Vector2 p)
    {
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var side = Cross(corners[(i + 1) % corners.Length] - corners[i], p - corners[i]);
            if (side == 0f) continue;
            if (sign == 0f) sign = side;
            else if (MathF.Sign(side) != MathF.Sign(sign)) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
