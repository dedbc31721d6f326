using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>Two solid colliders touching, as one of them sees it.</summary>
public readonly struct Contact
{
    private readonly Vector2 point0;
    private readonly Vector2 point1;

    internal Contact(Collider collider, Collider other, Vector2 normal, int pointCount, Vector2 point0, Vector2 point1)
    {
        Collider = collider;
        OtherCollider = other;
        Normal = normal;
        PointCount = pointCount;
        this.point0 = point0;
        this.point1 = point1;
    }

    /// <summary>The collider this side owns.</summary>
    public Collider Collider { get; }

    public Collider OtherCollider { get; }

    public GameObject OtherObject => OtherCollider.GameObject;

    public Rigidbody? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The surface normal at the contact, pointing from the other collider towards this one (up, for a box resting on the ground).</summary>
    public Vector2 Normal { get; }

    /// <summary>How many contact points there are: 1 or 2.</summary>
    public int PointCount { get; }

    /// <summary>A contact point in world space, <paramref name="index"/> below <see cref="PointCount"/>.</summary>
    public Vector2 GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => point0,
        1 when PointCount > 1 => point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"the contact has {PointCount} points"),
    };
}
