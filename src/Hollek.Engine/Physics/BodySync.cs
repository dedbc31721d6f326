using System.Numerics;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Vector2 = System.Numerics.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// The rigid bodies of the world and the two-way sync between them and their transforms: what
/// code wrote to a transform goes into its body before a step (a teleport keeping the velocity, a
/// scale that reshapes the colliders), and the body's pose goes back to the transform after it.
/// Kinematic moves (<see cref="Rigidbody.MovePosition"/>) become a velocity for one step here.
/// </summary>
internal sealed class BodySync
{
    private readonly World world;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> scratch = new();

    public BodySync(World world)
    {
        this.world = world;
    }

    public ColliderHost Hosting { get; set; } = null!;

    public JointBook Joints { get; set; } = null!;

    public void Add(Rigidbody rb)
    {
        if (rb.body is not null) return;
        rb.sync = this;
        rb.colliders ??= new List<Collider>();
        var t = rb.Transform;
        var rotation = t.Rotation;
        var position = Poses.WorldPosition(t);
        var angle = Poses.ZAngle(rotation);
        rb.body = world.CreateBody(position.ToAether(), angle, ToAether(rb.BodyType));
        rb.body.Tag = rb;
        rb.syncedPosition = position;
        rb.syncedRotation = rotation;
        rb.syncedAngle = angle;
        rb.poseStamp = Poses.Stamp(t, null);
        rb.scaleInUse = Poses.LossyScale(t);
        rb.slot = bodies.Count;
        bodies.Add(rb);
        Configure(rb);
        Hosting.ClaimColliders(rb);
        Joints.ConnectAll();
    }

    public void Remove(Rigidbody rb)
    {
        if (rb.body is not { } body) return;
        rb.retiring = true;
        Joints.DisconnectFrom(body);
        scratch.Clear();
        scratch.AddRange(rb.colliders!);
        foreach (var c in scratch) Hosting.Rehost(c);
        scratch.Clear();
        world.Remove(body);
        rb.body = null;
        Slots.RemoveAt(bodies, rb.slot, static (x, s) => x.slot = s);
        rb.slot = -1;
        rb.moving = false;
        rb.turning = false;
        rb.retiring = false;
    }

    /// <summary>Applies the rigid body's settings to its simulated body.</summary>
    public void Configure(Rigidbody rb)
    {
        if (rb.body is not { } body) return;
        body.BodyType = ToAether(rb.BodyType);
        body.LinearDamping = rb.LinearDamping;
        body.AngularDamping = rb.AngularDamping;
        body.FixedRotation = rb.FreezeRotation;
        body.IsBullet = rb.Continuous;
        // Static bodies take no part in the time-of-impact pass (it allocates every step): only bodies marked continuous, and kinematic ones, are swept against others.
        body.IgnoreCCD = rb.BodyType == BodyType.Static;
        body.IgnoreGravity = rb.GravityScale != 1f;
        ApplyMass(rb);
        body.Awake = true;
    }

    /// <summary>The body moved to another parent: look at its pose again at the next sync.</summary>
    public void ParentChanged(Rigidbody rb) => rb.poseStamp = int.MinValue;

    public void Teleport(Rigidbody rb, Vector2 position, float radians)
    {
        if (rb.body is not { } body)
        {
            rb.Transform.Position = new Vector3(position, rb.Transform.Position.Z);
            rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
            return;
        }
        body.SetTransform(position.ToAether(), radians);
        body.Awake = true;
        Write(rb, position, radians);
    }

    /// <summary>Takes every body's transform writes in.</summary>
    public void PushAll()
    {
        for (var i = 0; i < bodies.Count; i++) Push(bodies[i]);
    }

    /// <summary>Before a step: kinematic moves become velocities, and a gravity scale other than 0 and 1 becomes a force.</summary>
    public void Prepare(float dt)
    {
        var gravity = world.Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (rb.moving)
            {
                rb.velocityBeforeMove = body.LinearVelocity.ToNumerics();
                body.LinearVelocity = ((rb.moveTarget - body.Position.ToNumerics()) / dt).ToAether();
                body.Awake = true;
            }
            if (rb.turning)
            {
                rb.spinBeforeMove = body.AngularVelocity;
                body.AngularVelocity = MathF.IEEERemainder(rb.moveAngle - body.Rotation, MathF.Tau) / dt;
                body.Awake = true;
            }
            var scale = rb.GravityScale;
            if (scale != 1f && scale != 0f && body.Awake && body.BodyType == AetherBodyType.Dynamic)
                body.ApplyForce(gravity * (scale * body.Mass));
        }
    }

    /// <summary>After a step: the bodies' poses go back to their transforms.</summary>
    public void Pull()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            var finished = FinishMove(rb, body);
            if (body.BodyType == AetherBodyType.Static || !body.Awake && !finished) continue;
            var position = body.Position.ToNumerics();
            var angle = body.Rotation;
            if (position == rb.syncedPosition && angle == rb.syncedAngle) continue;
            Write(rb, position, angle);
        }
    }

    /// <summary>The nearest rigid body on the collider's object or an ancestor that can carry it, or null.</summary>
    public static Rigidbody? FindHost(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.IsActiveAndEnabled && !rb.retiring) return rb;
        }
        return null;
    }

    /// <summary>Gives a dynamic body the rigid body's mass, keeping the spread (centre and inertia) its colliders give.</summary>
    public static void ApplyMass(Rigidbody rb)
    {
        if (rb.body is not { BodyType: AetherBodyType.Dynamic } body) return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = rb.Mass;
        if (!rb.FreezeRotation && shapeMass > 0f && shapeInertia > 0f) body.Inertia = shapeInertia * rb.Mass / shapeMass;
    }

    /// <summary>Takes transform writes into a body: a changed pose teleports it (velocity kept), a changed scale reshapes its colliders.</summary>
    private void Push(Rigidbody rb)
    {
        var t = rb.Transform;
        var stamp = Poses.Stamp(t, null);
        if (stamp == rb.poseStamp) return;
        rb.poseStamp = stamp;
        var body = rb.body!;
        var worldPosition = t.Position;
        var position = new Vector2(worldPosition.X, worldPosition.Y);
        var rotation = t.Rotation;
        var moved = position != rb.syncedPosition;
        var turned = rotation != rb.syncedRotation;
        if (moved || turned)
        {
            var angle = turned ? Poses.ZAngle(rotation) : rb.syncedAngle;
            body.SetTransform(position.ToAether(), angle);
            body.Awake = true;
            rb.syncedPosition = position;
            rb.syncedRotation = rotation;
            rb.syncedAngle = angle;
        }
        var scale = Poses.LossyScale(t);
        if (scale == rb.scaleInUse) return;
        rb.scaleInUse = scale;
        foreach (var c in rb.colliders!) Hosting.Replace(c);
    }

    private static bool FinishMove(Rigidbody rb, Body body)
    {
        if (!rb.moving && !rb.turning) return false;
        var kinematic = body.BodyType == AetherBodyType.Kinematic;
        if (rb.moving)
        {
            if (kinematic) body.SetTransform(rb.moveTarget.ToAether(), body.Rotation);
            body.LinearVelocity = rb.velocityBeforeMove.ToAether();
            rb.moving = false;
        }
        if (rb.turning)
        {
            if (kinematic) body.SetTransform(body.Position, rb.moveAngle);
            body.AngularVelocity = rb.spinBeforeMove;
            rb.turning = false;
        }
        return true;
    }

    /// <summary>Writes a body's pose to its transform, keeping the depth, and remembers it as its own write.</summary>
    private static void Write(Rigidbody rb, Vector2 position, float angle)
    {
        var t = rb.Transform;
        if (position != rb.syncedPosition) t.Position = new Vector3(position, t.Position.Z);
        if (angle != rb.syncedAngle)
        {
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            rb.syncedRotation = t.Rotation;
        }
        rb.syncedPosition = position;
        rb.syncedAngle = angle;
        rb.poseStamp = Poses.Stamp(t, null);
    }

    private static AetherBodyType ToAether(BodyType type) => type switch
    {
        BodyType.Kinematic => AetherBodyType.Kinematic,
        BodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
