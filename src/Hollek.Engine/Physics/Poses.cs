using System.Numerics;
using Hollek.Engine.Scenes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>Conversions between transforms and the 2D poses, matrices and vectors of the simulation.</summary>
internal static class Poses
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The angle about z, in radians, by which a rotation turns the x axis.</summary>
    public static float ZAngle(Quaternion q)
    {
        var x = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        var y = 2f * (q.X * q.Y + q.W * q.Z);
        return MathF.Atan2(y, x);
    }

    public static Vector2 WorldPosition(Transform t) => new(t.Position.X, t.Position.Y);

    public static Vector2 LossyScale(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The sum of the version counters from <paramref name="from"/> up to, but not including,
    /// <paramref name="stop"/> (null: the root). Counters only grow, so the sum changes whenever
    /// any of those transforms is written; a change of parent is reported separately.
    /// </summary>
    public static int Stamp(Transform from, Transform? stop)
    {
        var sum = 0;
        for (var t = from; t is not null && !ReferenceEquals(t, stop); t = t.Parent) sum += t.Version;
        return sum;
    }

    /// <summary>
    /// Takes points of <paramref name="from"/>'s local space into the space of the body on
    /// <paramref name="bodyObject"/>: the local placements of the transforms in between, then the
    /// body object's lossy scale (the body itself carries only position and angle).
    /// </summary>
    public static Matrix3x2 ToBody(Transform from, Transform bodyObject)
    {
        var m = Matrix3x2.Identity;
        for (var t = from; t is not null && !ReferenceEquals(t, bodyObject); t = t.Parent) m *= Local(t);
        var bodyScale = LossyScale(bodyObject);
        return m * Matrix3x2.CreateScale(bodyScale.X, bodyScale.Y);
    }

    /// <summary>Takes points of a transform's local space into world space, in the plane.</summary>
    public static Matrix3x2 LocalToWorld(Transform from)
    {
        var m = Matrix3x2.Identity;
        for (var t = from; t is not null; t = t.Parent) m *= Local(t);
        return m;
    }

    /// <summary>How much a matrix stretches lengths, at most, for circle radii.</summary>
    public static float MaxStretch(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static Matrix3x2 Local(Transform t)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(ZAngle(t.LocalRotation)) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }
}
