using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>
/// An open line through <see cref="Points"/> (local space): ground and walls. Neighbouring edges
/// know each other, so a box or circle sliding along the line passes its joints without catching.
/// </summary>
public sealed class EdgeCollider : Collider
{
    [SerializeField] private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    public override ColliderKind Kind => ColliderKind.Edge;

    /// <summary>The line's points; set a new array to change it (changing the returned one does nothing until then).</summary>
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
        points.Length >= 2 ? null : $"EdgeCollider.points needs at least 2 points, found {points.Length}";
}
