using System.Numerics;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Hollek.Engine.Physics;

/// <summary>
/// Keeps a point of the rigid body on its own object at a fixed distance from a point of
/// <see cref="ConnectedBody"/>, or of the world when that is null. The anchors are in each
/// body's space (a world point when there is no connected body). It holds while it is enabled and
/// both bodies are in the world, and comes back when they do.
/// </summary>
public sealed class DistanceJoint : Component
{
    [SerializeField] private Rigidbody? connectedBody;
    [SerializeField] private Vector2 anchor;
    [SerializeField] private Vector2 connectedAnchor;
    [SerializeField] private bool autoConfigureDistance = true;
    [SerializeField] private float distance = 1f;
    [SerializeField] private bool maxDistanceOnly;
    [SerializeField] private bool enableCollision;

    [NotCopied] internal JointBook? book;
    [NotCopied] internal Joint? joint;
    [NotCopied] internal int slot = -1;
    /// <summary>The distance has been taken from the bodies' placement, once, when the joint was first made.</summary>
    [NotCopied] internal bool configured;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            book?.Reconnect(this);
        }
    }

    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            book?.Reconnect(this);
        }
    }

    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            book?.Reconnect(this);
        }
    }

    /// <summary>Take <see cref="Distance"/> from where the anchors are when the joint is first made.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set => autoConfigureDistance = value;
    }

    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            configured = true;
            book?.Reconnect(this);
        }
    }

    /// <summary>A rope instead of a rod: the anchors may come closer, never further apart.</summary>
    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            maxDistanceOnly = value;
            book?.Reconnect(this);
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            book?.Reconnect(this);
        }
    }

    /// <summary>Whether the joint is holding now (both bodies in the world).</summary>
    public bool IsConnected => joint is not null;

    protected internal override void OnEnable() => Runtime.GetSystem<PhysicsWorld>().Joints.Add(this);

    protected internal override void OnDisable() => book?.Remove(this);

    protected internal override void OnDestroy() => book?.Remove(this);

    internal void SetConfiguredDistance(float value)
    {
        distance = value;
        configured = true;
    }
}
