/*
 * Supplies a box's corners to Collider, which adds the offset and transforms them for fixtures,
 * bounds and outlines.
 */
using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the collider's offset.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector2 size = Vector2.One;

    public override ColliderKind Kind => ColliderKind.Box;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            Reshape();
        }
    }

    internal override ReadOnlySpan<Vector2> ShapePoints(Span<Vector2> corners)
    {
        // Counter-clockwise from the lower left: size (2, 1) runs from (-1, -0.5) to (1, 0.5). The
        // whole span is returned, so it must hold exactly four points.
        var h = size * 0.5f;
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        return corners;
    }

    /// <summary>
    /// NaN fails the comparison, so it is reported too.
    /// </summary>
    internal override string? Problem() =>
        size.X > 0f && size.Y > 0f ? null : $"BoxCollider.size must be above 0 on both axes, found ({size.X}, {size.Y})";
}
