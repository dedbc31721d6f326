using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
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
/// <para>
/// This class is the step and the public face; putting colliders on bodies is
/// <see cref="ColliderHost"/>'s, the sync of bodies and transforms <see cref="BodySync"/>'s, and
/// joints <see cref="JointBook"/>'s.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IFrameStage, IDisposable
{
    private readonly Runtime runtime;
    private readonly World world;
    private readonly EventDispatcher events;
    private readonly PairBook pairs;
    private readonly ZoneScanner zoneScanner;
    private readonly PhysicsQueries queries;
    private readonly ShapeOverlap overlap = new();
    private SolverIterations iterations;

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
        events = new EventDispatcher(runtime.Log);
        pairs = new PairBook(events);
        zoneScanner = new ZoneScanner(world.ContactManager.BroadPhase, pairs, Settings.Collisions);
        queries = new PhysicsQueries(world);
        Hosting = new ColliderHost(world, runtime.Log, pairs);
        Bodies = new BodySync(world);
        Joints = new JointBook(world, runtime.Log);
        Hosting.Bodies = Bodies;
        Bodies.Hosting = Hosting;
        Bodies.Joints = Joints;
        Joints.Bodies = Bodies;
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
    public IReadOnlyList<Collider> Colliders => Hosting.Colliders;

    /// <summary>The number of zone and contact pairs going on.</summary>
    public int PairCount => pairs.Count;

    internal ColliderHost Hosting { get; }

    internal BodySync Bodies { get; }

    internal JointBook Joints { get; }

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

    /// <summary>
    /// Whether the zone holds the other collider as the next step's scan would find it: both in the
    /// world, their layers touching, on different bodies of which one moves, and their shapes
    /// overlapping where the last step (or <see cref="SyncTransforms"/>) put them.
    /// </summary>
    public bool ZoneHolds(Collider zone, Collider other)
    {
        if (!zone.IsTrigger || !zone.hosted || !other.hosted) return false;
        if (zone.HostBody is not { } zoneBody || other.HostBody is not { } otherBody || ReferenceEquals(zoneBody, otherBody)) return false;
        if (!zone.OnMovingBody && !other.OnMovingBody) return false;
        if (!Settings.Collisions.Collide(zone.layerInUse, other.layerInUse)) return false;
        zoneBody.GetTransform(out var zonePose);
        otherBody.GetTransform(out var otherPose);
        foreach (var a in zone.fixtures!)
            foreach (var b in other.fixtures!)
                if (overlap.Test(a.Shape, zonePose, b.Shape, otherPose)) return true;
        return false;
    }

    /// <summary>Takes in transform writes, scale, parent and layer changes now instead of at the next step, for queries that must see them.</summary>
    public void SyncTransforms()
    {
        Bodies.PushAll();
        Hosting.PushAll();
    }

    void IFrameStage.Run() => Step(runtime.Clock.FixedDeltaTime);

    public void Dispose()
    {
        runtime.Stages.Remove(FramePhase.PhysicsSimulation, this);
        world.Clear();
    }

    /// <summary>One step; without <paramref name="simulate"/> only our own layer of it runs, for measuring that layer alone.</summary>
    internal void Step(float dt, bool simulate = true)
    {
        SyncTransforms();
        Bodies.Prepare(dt);
        if (simulate) world.Step(dt, ref iterations);
        Bodies.Pull();
        Track();
        events.Dispatch();
        pairs.Recycle();
    }

    /// <summary>Works out which solids touch (from the simulation's contacts) and what the zones overlap (from our own scan).</summary>
    private void Track()
    {
        pairs.BeginStep();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
            if (c.IsTouching && c.Enabled && c.FixtureA.Tag is Collider a && c.FixtureB.Tag is Collider b)
                pairs.SeeContact(a, b, c);
        zoneScanner.Scan(Hosting.Zones);
        pairs.Settle();
    }

    private bool ShouldTouch(Fixture a, Fixture b) =>
        !a.IsSensor && !b.IsSensor && a.Tag is Collider ca && b.Tag is Collider cb && Settings.Collisions.Collide(ca.layerInUse, cb.layerInUse);
}
