using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>A solid polygon through <see cref="Points"/> (local space, either winding); a concave one is split into convex parts.</summary>
public sealed class PolygonCollider : Collider
{
    [SerializeField] private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public override ColliderKind Kind => ColliderKind.Polygon;

    /// <summary>The outline's points; set a new array to change it (changing the returned one does nothing until then).</summary>
    public Vector2[] Points
    {
        get => points;
        set
        {
            points = value;
            Reshape();
        }
    }

    internal override ReadOnlySpan<Vector2> ShapePoints(Span<Vector2> corners) => points;

    internal override string? Problem() =>
        points.Length >= 3 ? null : $"PolygonCollider.points needs at least 3 points, found {points.Length}";
}
