using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the collider's offset; scaled by the larger of the object's scales.</summary>
public sealed class CircleCollider : Collider
{
    [SerializeField] private float radius = 0.5f;

    public override ColliderKind Kind => ColliderKind.Circle;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshape();
        }
    }

    internal override float ShapeRadius => radius;

    internal override ReadOnlySpan<Vector2> ShapePoints(Span<Vector2> corners) => ReadOnlySpan<Vector2>.Empty;

    internal override string? Problem() => radius > 0f ? null : $"CircleCollider.radius must be above 0, found {radius}";
}
