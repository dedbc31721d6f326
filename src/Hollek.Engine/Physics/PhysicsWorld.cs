using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using Transform = Hollek.Engine.Scenes.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// The runtime's 2D physics (reach it with <c>runtime.GetSystem&lt;PhysicsWorld&gt;()</c>; colliders
/// and rigid bodies bring it into being). In each physics step, after the physics-step hooks, it
/// <list type="number">
/// <item>takes in what code did to transforms since the last step (teleports, scale, parents, layers);</item>
/// <item>simulates one fixed step;</item>
/// <item>writes the bodies' poses back to their transforms;</item>
/// <item>works out which zones overlap what and which solids touch, by its own bookkeeping;</item>
/// <item>delivers the resulting exits, enters and stays (see <see cref="IZoneEnterHandler"/>,
/// <see cref="IContactEnterHandler"/>), in that order.</item>
/// </list>
/// Layers that the collision table of content/project.yaml keeps apart never touch (see
/// <see cref="PhysicsSettings"/>); a layer change counts from the next step. Queries see the
/// shapes where the last step put them, unless <see cref="SyncTransforms"/> runs first.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IFrameStage, IDisposable
{
    private readonly Runtime runtime;
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> zones = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<DistanceJoint> joints = new();
    private readonly List<Collider> scratch = new();
    private readonly EventDispatcher events;
    private readonly PairBook pairs;
    private readonly ZoneScanner zoneScanner;
    private readonly PhysicsQueries queries;
    /// <summary>A static body at the origin, the other end of joints that hold a body to a point of the world.</summary>
    private readonly Body anchor;
    private SolverIterations iterations;
    private int nextId;

    public PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        var errors = new List<ContentError>();
        Settings = PhysicsSettings.Read(runtime.Project, errors);
        foreach (var e in errors) runtime.Log.Error(e.ToString());
        QueriesSeeZones = Settings.QueriesSeeZones;
        world = new World(Settings.Gravity.ToAether());
        world.ContactManager.ContactFilter = ShouldTouch;
        iterations = new SolverIterations
        {
            VelocityIterations = Settings.VelocityIterations,
            PositionIterations = Settings.PositionIterations,
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        anchor = world.CreateBody(default, 0f, AetherBodyType.Static);
        events = new EventDispatcher(runtime.Log);
        pairs = new PairBook(events);
        zoneScanner = new ZoneScanner(world.ContactManager.BroadPhase, pairs, Settings.Collisions);
        queries = new PhysicsQueries(world);
        runtime.Stages.Add(FramePhase.PhysicsSimulation, this);
    }

    public PhysicsSettings Settings { get; }

    /// <summary>Metres per second squared; from the project file, changeable at run time.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Whether rays and overlap queries report zones; from the project file, changeable at run time.</summary>
    public bool QueriesSeeZones { get; set; }

    /// <summary>Every collider in the world (enabled, on an active object), for drawing them.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The number of zone and contact pairs going on.</summary>
    public int PairCount => pairs.Count;

    public bool LayersCollide(int a, int b) => Settings.Collisions.Collide(a, b);

    /// <summary>The layers that objects on <paramref name="layer"/> touch, as a mask for queries.</summary>
    public LayerMask CollisionMaskOf(int layer) => Settings.Collisions.MaskOf(layer);

    /// <summary>The closest collider a ray meets within <paramref name="distance"/>, ignoring those it starts inside; null when none.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        queries.Raycast(origin, direction, distance, mask, QueriesSeeZones);

    /// <summary>Every collider the ray meets (once each, at its nearest point), nearest first, into <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, List<RaycastHit> results) =>
        queries.RaycastAll(origin, direction, distance, mask, QueriesSeeZones, results);

    /// <summary>A collider containing the point (the one registered first), or null.</summary>
    public Collider? OverlapPoint(Vector2 point, LayerMask mask) => queries.OverlapPoint(point, mask, QueriesSeeZones, null);

    public int OverlapPointAll(Vector2 point, LayerMask mask, List<Collider> results)
    {
        queries.OverlapPoint(point, mask, QueriesSeeZones, results);
        return results.Count;
    }

    public Collider? OverlapCircle(Vector2 center, float radius, LayerMask mask) => queries.OverlapCircle(center, radius, mask, QueriesSeeZones, null);

    public int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, List<Collider> results)
    {
        queries.OverlapCircle(center, radius, mask, QueriesSeeZones, results);
        return results.Count;
    }

    /// <summary>A collider overlapping the box of <paramref name="size"/> turned by <paramref name="degrees"/>, or null.</summary>
    public Collider? OverlapBox(Vector2 center, Vector2 size, float degrees, LayerMask mask) =>
        queries.OverlapBox(center, size, degrees * Mathematics.Mathf.Deg2Rad, mask, QueriesSeeZones, null);

    public int OverlapBoxAll(Vector2 center, Vector2 size, float degrees, LayerMask mask, List<Collider> results)
    {
        queries.OverlapBox(center, size, degrees * Mathematics.Mathf.Deg2Rad, mask, QueriesSeeZones, results);
        return results.Count;
    }

    /// <summary>Takes in transform writes, scale, parent and layer changes now instead of at the next step, for queries that must see them.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < bodies.Count; i++) PushBody(bodies[i]);
        for (var i = 0; i < colliders.Count; i++) PushCollider(colliders[i]);
    }

    void IFrameStage.Run() => Step(runtime.Clock.FixedDeltaTime);

    public void Dispose()
    {
        runtime.Stages.Remove(FramePhase.PhysicsSimulation, this);
        world.Clear();
    }

    internal void Step(float dt)
    {
        SyncTransforms();
        PrepareBodies(dt);
        Simulate(dt);
        PullBodies();
        Track();
        Deliver();
    }

    internal void PrepareBodies(float dt)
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

    internal void Simulate(float dt) => world.Step(dt, ref iterations);

    internal void PullBodies()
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

    internal void Track()
    {
        pairs.BeginStep();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
            if (c.IsTouching && c.Enabled && c.FixtureA.Tag is Collider a && c.FixtureB.Tag is Collider b)
                pairs.SeeContact(a, b, c);
        zoneScanner.Scan(zones);
        pairs.Settle();
    }

    internal void Deliver()
    {
        events.Dispatch();
        pairs.Recycle();
    }

    internal void Register(Collider c)
    {
        if (c.id != 0) return;
        c.world = this;
        c.id = ++nextId;
        c.fixtures ??= new List<Fixture>();
        c.pairs ??= new List<ColliderPair>();
        c.layerInUse = c.GameObject.Layer;
        c.slot = colliders.Count;
        colliders.Add(c);
        if (c.IsTrigger) AddZone(c);
        Reattach(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.id == 0) return;
        pairs.EndAll(c);
        Unhost(c);
        RemoveAt(colliders, c.slot, static (x, s) => x.slot = s);
        c.slot = -1;
        if (c.zoneSlot >= 0) RemoveZone(c);
        c.id = 0;
    }

    /// <summary>Puts the collider on the body it should now ride (after a parent change, or a body coming or going).</summary>
    internal void Reattach(Collider c)
    {
        if (c.id == 0) return;
        var host = FindHost(c);
        if (host is not null && host.body is null)
        {
            AddBody(host);
            if (c.hosted && ReferenceEquals(c.attachedBody, host)) return;
        }
        Unhost(c);
        Host(c, host);
    }

    /// <summary>Makes the collider's fixtures again from its current geometry, scale, layer and trigger flag.</summary>
    internal void Rebuild(Collider c)
    {
        if (!c.hosted) return;
        Place(c);
        ClearFixtures(c);
        BuildFixtures(c);
        WakePartners(c);
    }

    internal void TriggerChanged(Collider c)
    {
        if (c.id == 0) return;
        if (c.IsTrigger && c.zoneSlot < 0) AddZone(c);
        else if (!c.IsTrigger && c.zoneSlot >= 0) RemoveZone(c);
        Rebuild(c);
    }

    internal void MaterialChanged(Collider c)
    {
        if (c.fixtures is null) return;
        var material = c.EffectiveMaterial;
        foreach (var f in c.fixtures)
        {
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
        }
    }

    internal void MaterialChanged(Rigidbody rb)
    {
        if (rb.colliders is null) return;
        foreach (var c in rb.colliders) MaterialChanged(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        rb.world = this;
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
        ClaimColliders(rb);
        foreach (var j in joints) Connect(j);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body is not { } body) return;
        rb.retiring = true;
        foreach (var j in joints)
            if (j.joint is { } joint && (joint.BodyA == body || joint.BodyB == body)) Disconnect(j);
        scratch.Clear();
        scratch.AddRange(rb.colliders!);
        foreach (var c in scratch)
        {
            Unhost(c);
            if (c.IsActiveAndEnabled) Reattach(c);
        }
        scratch.Clear();
        world.Remove(body);
        rb.body = null;
        RemoveAt(bodies, rb.slot, static (x, s) => x.slot = s);
        rb.slot = -1;
        rb.moving = false;
        rb.turning = false;
        rb.retiring = false;
    }

    /// <summary>Applies the rigid body's settings to its simulated body.</summary>
    internal void Configure(Rigidbody rb)
    {
        if (rb.body is not { } body) return;
        body.BodyType = ToAether(rb.BodyType);
        body.LinearDamping = rb.LinearDamping;
        body.AngularDamping = rb.AngularDamping;
        body.FixedRotation = rb.FreezeRotation;
        body.IsBullet = rb.Continuous;
        body.IgnoreGravity = rb.GravityScale != 1f;
        ApplyMass(rb);
        body.Awake = true;
    }

    /// <summary>The body moved to another parent: look at its pose again at the next sync.</summary>
    internal void BodyParentChanged(Rigidbody rb) => rb.poseStamp = int.MinValue;

    internal void Teleport(Rigidbody rb, Vector2 position, float radians)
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

    internal void AddJoint(DistanceJoint j)
    {
        if (j.slot >= 0) return;
        j.world = this;
        j.slot = joints.Count;
        joints.Add(j);
        if (j.GetComponent<Rigidbody>() is null) runtime.Log.Error($"{j}: a DistanceJoint needs a Rigidbody on its own object");
        Connect(j);
    }

    internal void RemoveJoint(DistanceJoint j)
    {
        if (j.slot < 0) return;
        Disconnect(j);
        RemoveAt(joints, j.slot, static (x, s) => x.slot = s);
        j.slot = -1;
    }

    /// <summary>Makes the joint again after a change of its settings.</summary>
    internal void Reconnect(DistanceJoint j)
    {
        if (j.slot < 0) return;
        Disconnect(j);
        Connect(j);
    }

    private void Connect(DistanceJoint j)
    {
        if (j.joint is not null) return;
        var own = j.GetComponent<Rigidbody>();
        if (own is null || !own.IsActiveAndEnabled || own.retiring) return;
        AddBody(own);
        var other = j.ConnectedBody;
        Body otherBody;
        if (other is null) otherBody = anchor;
        else
        {
            if (!EngineObject.IsLive(other) || !other.IsActiveAndEnabled || other.retiring) return;
            AddBody(other);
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

    /// <summary>Takes transform writes into a body: a changed pose teleports it (velocity kept), a changed scale reshapes its colliders.</summary>
    private void PushBody(Rigidbody rb)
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
        foreach (var c in rb.colliders!) Rebuild(c);
    }

    /// <summary>Takes transform writes and layer changes into a collider: its own placement, or its static body's pose.</summary>
    private void PushCollider(Collider c)
    {
        if (!c.hosted) return;
        var go = c.GameObject;
        if (go.Layer != c.layerInUse)
        {
            c.layerInUse = go.Layer;
            Rebuild(c);
            return;
        }
        var t = c.Transform;
        if (c.ownBody is { } own)
        {
            var stamp = Poses.Stamp(t, null);
            if (stamp == c.placementStamp) return;
            c.placementStamp = stamp;
            if (Poses.LossyScale(t) != c.scaleInUse)
            {
                Rebuild(c);
                return;
            }
            var position = Poses.WorldPosition(t).ToAether();
            var angle = Poses.ZAngle(t.Rotation);
            if (position == own.Position && angle == own.Rotation) return;
            own.SetTransform(position, angle);
            WakePartners(c);
        }
        else if (c.attachedBody is { } rb && !ReferenceEquals(go, rb.GameObject))
        {
            var stamp = Poses.Stamp(t, rb.Transform);
            if (stamp == c.placementStamp) return;
            c.placementStamp = stamp;
            if (Poses.ToBody(t, rb.Transform) != c.placement) Rebuild(c);
        }
    }

    private bool FinishMove(Rigidbody rb, Body body)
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

    /// <summary>The nearest rigid body on the collider's object or an ancestor that can carry it, or null.</summary>
    private static Rigidbody? FindHost(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.IsActiveAndEnabled && !rb.retiring) return rb;
        }
        return null;
    }

    /// <summary>Moves onto a new body the colliders beneath it that rode a body further up, or none.</summary>
    private void ClaimColliders(Rigidbody rb)
    {
        scratch.Clear();
        rb.GameObject.GetComponentsInChildren(scratch);
        foreach (var c in scratch)
        {
            if (c.id == 0 || ReferenceEquals(c.attachedBody, rb) || !ReferenceEquals(FindHost(c), rb)) continue;
            Unhost(c);
            Host(c, rb);
        }
        scratch.Clear();
        ApplyMass(rb);
    }

    private void Host(Collider c, Rigidbody? rb)
    {
        c.attachedBody = rb;
        if (rb is null)
        {
            var t = c.Transform;
            c.ownBody = world.CreateBody(Poses.WorldPosition(t).ToAether(), Poses.ZAngle(t.Rotation), AetherBodyType.Static);
            c.ownBody.Tag = c;
        }
        else rb.colliders!.Add(c);
        c.hosted = true;
        Place(c);
        BuildFixtures(c);
    }

    private void Unhost(Collider c)
    {
        if (!c.hosted) return;
        ClearFixtures(c);
        if (c.ownBody is { } own)
        {
            world.Remove(own);
            c.ownBody = null;
        }
        if (c.attachedBody is { } rb)
        {
            rb.colliders!.Remove(c);
            ApplyMass(rb);
            c.attachedBody = null;
        }
        c.hosted = false;
    }

    /// <summary>Works out where the collider's shape sits on its body, and the stamp that tells when that changes.</summary>
    private static void Place(Collider c)
    {
        var t = c.Transform;
        if (c.attachedBody is { } rb)
        {
            c.placement = Poses.ToBody(t, rb.Transform);
            c.placementStamp = Poses.Stamp(t, rb.Transform);
        }
        else
        {
            c.scaleInUse = Poses.LossyScale(t);
            c.placement = Matrix3x2.CreateScale(c.scaleInUse);
            c.placementStamp = Poses.Stamp(t, null);
        }
    }

    /// <summary>Makes the collider's fixtures on its host; a collider whose geometry is wrong is reported and gets none.</summary>
    private void BuildFixtures(Collider c)
    {
        var body = c.HostBody!;
        var fixtures = c.fixtures!;
        if (c.Problem() is { } problem) runtime.Log.Error($"{c}: {problem}");
        else c.CreateFixtures(body, c.placement, fixtures);
        var material = c.EffectiveMaterial;
        foreach (var f in fixtures)
        {
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
        }
        if (c.attachedBody is { } rb) ApplyMass(rb);
        body.Awake = true;
    }

    private static void ClearFixtures(Collider c)
    {
        var fixtures = c.fixtures!;
        if (fixtures.Count == 0) return;
        var body = c.HostBody!;
        foreach (var f in fixtures) body.Remove(f);
        fixtures.Clear();
        if (c.attachedBody is { } rb) ApplyMass(rb);
    }

    /// <summary>Wakes the bodies this collider touches, so that a sleeping body notices its ground moved or changed.</summary>
    private static void WakePartners(Collider c)
    {
        foreach (var pair in c.pairs!)
            if ((ReferenceEquals(pair.A, c) ? pair.B : pair.A).HostBody is { } other) other.Awake = true;
    }

    /// <summary>Gives a dynamic body the rigid body's mass, keeping the spread (centre and inertia) its colliders give.</summary>
    private static void ApplyMass(Rigidbody rb)
    {
        if (rb.body is not { BodyType: AetherBodyType.Dynamic } body) return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = rb.Mass;
        if (!rb.FreezeRotation && shapeMass > 0f && shapeInertia > 0f) body.Inertia = shapeInertia * rb.Mass / shapeMass;
    }

    private bool ShouldTouch(Fixture a, Fixture b) =>
        !a.IsSensor && !b.IsSensor && a.Tag is Collider ca && b.Tag is Collider cb && Settings.Collisions.Collide(ca.layerInUse, cb.layerInUse);

    private void AddZone(Collider c)
    {
        c.zoneSlot = zones.Count;
        zones.Add(c);
    }

    private void RemoveZone(Collider c)
    {
        RemoveAt(zones, c.zoneSlot, static (x, s) => x.zoneSlot = s);
        c.zoneSlot = -1;
    }

    /// <summary>Removes by moving the last item into the hole, keeping each item's slot number right.</summary>
    private static void RemoveAt<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        var last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }

    private static AetherBodyType ToAether(BodyType type) => type switch
    {
        BodyType.Kinematic => AetherBodyType.Kinematic,
        BodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
