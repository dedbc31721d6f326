/*
 * Holds one ray hit as a value; its shortcuts read the collider when asked, not when hit.
 */
using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>
    /// Throws on a default hit, whose Collider is null.
    /// </summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
