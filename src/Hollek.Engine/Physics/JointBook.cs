using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using Vector2 = System.Numerics.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// The world's joints. A joint exists in the simulation only while both its bodies do; it is
/// made again whenever a body comes into the world or its settings change, and taken out when
/// one of its bodies leaves.
/// </summary>
internal sealed class JointBook
{
    private readonly World world;
    private readonly Log log;
    private readonly List<DistanceJoint> joints = new();
    /// <summary>A static body at the origin, the other end of joints that hold a body to a point of the world.</summary>
    private readonly Body anchor;

    public JointBook(World world, Log log)
    {
        this.world = world;
        this.log = log;
        anchor = world.CreateBody(default, 0f, AetherBodyType.Static);
    }

    public BodySync Bodies { get; set; } = null!;

    public void Add(DistanceJoint j)
    {
        if (j.slot >= 0) return;
        j.book = this;
        j.slot = joints.Count;
        joints.Add(j);
        if (j.GetComponent<Rigidbody>() is null) log.Error($"{j}: a DistanceJoint needs a Rigidbody on its own object");
        Connect(j);
    }

    public void Remove(DistanceJoint j)
    {
        if (j.slot < 0) return;
        Disconnect(j);
        Slots.RemoveAt(joints, j.slot, static (x, s) => x.slot = s);
        j.slot = -1;
    }

    /// <summary>Makes the joint again after a change of its settings.</summary>
    public void Reconnect(DistanceJoint j)
    {
        if (j.slot < 0) return;
        Disconnect(j);
        Connect(j);
    }

    /// <summary>A body came into the world: the joints that waited for it can be made.</summary>
    public void ConnectAll()
    {
        foreach (var j in joints) Connect(j);
    }

    /// <summary>A body is leaving the world: its joints go with it until it comes back.</summary>
    public void DisconnectFrom(Body body)
    {
        foreach (var j in joints)
            if (j.joint is { } joint && (joint.BodyA == body || joint.BodyB == body)) Disconnect(j);
    }

    private void Connect(DistanceJoint j)
    {
        if (j.joint is not null) return;
        var own = j.GetComponent<Rigidbody>();
        if (own is null || !own.IsActiveAndEnabled || own.retiring) return;
        Bodies.Add(own);
        var other = j.ConnectedBody;
        Body otherBody;
        if (other is null) otherBody = anchor;
        else
        {
            if (!EngineObject.IsLive(other) || !other.IsActiveAndEnabled || other.retiring) return;
            Bodies.Add(other);
            otherBody = other.body!;
        }
        var a = own.body!;
        if (j.AutoConfigureDistance && !j.configured)
        {
            var worldA = a.GetWorldPoint(j.Anchor.ToAether()).ToNumerics();
            var worldB = otherBody.GetWorldPoint(j.ConnectedAnchor.ToAether()).ToNumerics();
            j.SetConfiguredDistance(Vector2.Distance(worldA, worldB));
        }
        Joint joint = j.MaxDistanceOnly
            ? new RopeJoint(a, otherBody, j.Anchor.ToAether(), j.ConnectedAnchor.ToAether(), false) { MaxLength = j.Distance }
            : new AetherDistanceJoint(a, otherBody, j.Anchor.ToAether(), j.ConnectedAnchor.ToAether(), false) { Length = j.Distance };
        joint.CollideConnected = j.EnableCollision;
        world.Add(joint);
        j.joint = joint;
    }

    private void Disconnect(DistanceJoint j)
    {
        if (j.joint is not { } joint) return;
        if (joint.World is not null) world.Remove(joint);
        j.joint = null;
    }
}
