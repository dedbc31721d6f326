using System.Numerics;
using Hollek.Engine.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Hollek.Engine.Physics;

/// <summary>
/// Puts colliders into the simulation: each rides the nearest rigid body on its object or an
/// ancestor, or a static body of its own, as fixtures made from its shape, scale, layer and
/// trigger flag. It remakes them when any of those change and moves a collider to another body
/// when the hierarchy or the bodies change. It also keeps the list of zones the step scans.
/// </summary>
internal sealed class ColliderHost
{
    private readonly World world;
    private readonly Log log;
    private readonly PairBook pairs;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> zones = new();
    private readonly List<Collider> scratch = new();
    private int nextId;

    public ColliderHost(World world, Log log, PairBook pairs)
    {
        this.world = world;
        this.log = log;
        this.pairs = pairs;
    }

    public BodySync Bodies { get; set; } = null!;

    /// <summary>Every collider in the world (enabled, on an active object).</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The zones among them, for the step's overlap scan.</summary>
    public List<Collider> Zones => zones;

    public void Register(Collider c)
    {
        if (c.id != 0) return;
        c.host = this;
        c.id = ++nextId;
        c.fixtures ??= new List<Fixture>();
        c.pairs ??= new List<ColliderPair>();
        c.layerInUse = c.GameObject.Layer;
        c.slot = colliders.Count;
        colliders.Add(c);
        if (c.IsTrigger) AddZone(c);
        Reattach(c);
    }

    public void Unregister(Collider c)
    {
        if (c.id == 0) return;
        pairs.EndAll(c);
        Unhost(c);
        Slots.RemoveAt(colliders, c.slot, static (x, s) => x.slot = s);
        c.slot = -1;
        if (c.zoneSlot >= 0) RemoveZone(c);
        c.id = 0;
    }

    /// <summary>Puts the collider on the body it should now ride (after a parent change, or a body coming or going).</summary>
    public void Reattach(Collider c)
    {
        if (c.id == 0) return;
        var host = BodySync.FindHost(c);
        if (host is not null && host.body is null)
        {
            Bodies.Add(host);
            if (c.hosted && ReferenceEquals(c.attachedBody, host)) return;
        }
        Unhost(c);
        Host(c, host);
    }

    /// <summary>The body it rode is leaving: it goes to the next body up, or a static one, while it is still in the world.</summary>
    public void Rehost(Collider c)
    {
        Unhost(c);
        if (c.IsActiveAndEnabled) Reattach(c);
    }

    /// <summary>Makes the collider's fixtures again from its current geometry, scale, layer and trigger flag.</summary>
    public void Rebuild(Collider c)
    {
        if (!c.hosted) return;
        Place(c);
        ClearFixtures(c);
        BuildFixtures(c);
        WakePartners(c);
    }

    /// <summary>
    /// The collider sits elsewhere on its body (a turn mirrors the scale). The fixtures of the place
    /// it leaves are kept aside and taken back when it returns there, so a walker turning to and fro
    /// makes no new ones.
    /// </summary>
    public void Replace(Collider c)
    {
        if (!c.hosted) return;
        var left = c.placement;
        Place(c);
        var body = c.HostBody!;
        var spare = c.spareFixtures ??= new List<Fixture>();
        var back = spare.Count > 0 && c.sparePlacement == c.placement;
        foreach (var f in c.fixtures!) body.Remove(f);
        if (!back) spare.Clear();
        (c.fixtures, c.spareFixtures) = (spare, c.fixtures);
        c.sparePlacement = left;
        if (back)
        {
            foreach (var f in c.fixtures) body.Add(f);
            Prepare(c);
        }
        else
        {
            BuildFixtures(c);
        }
        WakePartners(c);
    }

    public void TriggerChanged(Collider c)
    {
        if (c.id == 0) return;
        if (c.IsTrigger && c.zoneSlot < 0) AddZone(c);
        else if (!c.IsTrigger && c.zoneSlot >= 0) RemoveZone(c);
        Rebuild(c);
    }

    public void MaterialChanged(Collider c)
    {
        if (c.fixtures is null) return;
        var material = c.EffectiveMaterial;
        foreach (var f in c.fixtures)
        {
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
        }
    }

    public void MaterialChanged(Rigidbody rb)
    {
        if (rb.colliders is null) return;
        foreach (var c in rb.colliders) MaterialChanged(c);
    }

    /// <summary>Moves onto a new body the colliders beneath it that rode a body further up, or none.</summary>
    public void ClaimColliders(Rigidbody rb)
    {
        scratch.Clear();
        rb.GameObject.GetComponentsInChildren(scratch);
        foreach (var c in scratch)
        {
            if (c.id == 0 || ReferenceEquals(c.attachedBody, rb) || !ReferenceEquals(BodySync.FindHost(c), rb)) continue;
            Unhost(c);
            Host(c, rb);
        }
        scratch.Clear();
        BodySync.ApplyMass(rb);
    }

    /// <summary>Takes every collider's transform writes and layer changes in.</summary>
    public void PushAll()
    {
        for (var i = 0; i < colliders.Count; i++) Push(colliders[i]);
    }

    /// <summary>Takes transform writes and layer changes into a collider: its own placement, or its static body's pose.</summary>
    private void Push(Collider c)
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
                Replace(c);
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
            if (Poses.ToBody(t, rb.Transform) != c.placement) Replace(c);
        }
    }

    private void Host(Collider c, Rigidbody? rb)
    {
        c.attachedBody = rb;
        if (rb is null)
        {
            var t = c.Transform;
            c.ownBody = world.CreateBody(Poses.WorldPosition(t).ToAether(), Poses.ZAngle(t.Rotation), AetherBodyType.Static);
            c.ownBody.Tag = c;
            // Swept against only by bodies marked continuous and kinematic ones (see BodySync.Configure).
            c.ownBody.IgnoreCCD = true;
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
            BodySync.ApplyMass(rb);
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
        if (c.Problem() is { } problem) log.Error($"{c}: {problem}");
        else c.CreateFixtures(body, c.placement, fixtures);
        Prepare(c);
    }

    /// <summary>Gives the collider's fixtures on its host its trigger flag and material, and the body the mass they change.</summary>
    private static void Prepare(Collider c)
    {
        var material = c.EffectiveMaterial;
        foreach (var f in c.fixtures!)
        {
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
        }
        if (c.attachedBody is { } rb) BodySync.ApplyMass(rb);
        c.HostBody!.Awake = true;
    }

    /// <summary>Takes the collider's fixtures off its host; those kept for another place are made for an old shape or body, and go too.</summary>
    private static void ClearFixtures(Collider c)
    {
        c.spareFixtures?.Clear();
        var fixtures = c.fixtures!;
        if (fixtures.Count == 0) return;
        var body = c.HostBody!;
        foreach (var f in fixtures) body.Remove(f);
        fixtures.Clear();
        if (c.attachedBody is { } rb) BodySync.ApplyMass(rb);
    }

    /// <summary>Wakes the bodies this collider touches, so that a sleeping body notices its ground moved or changed.</summary>
    private static void WakePartners(Collider c)
    {
        foreach (var pair in c.pairs!)
            if ((ReferenceEquals(pair.A, c) ? pair.B : pair.A).HostBody is { } other) other.Awake = true;
    }

    private void AddZone(Collider c)
    {
        c.zoneSlot = zones.Count;
        zones.Add(c);
    }

    private void RemoveZone(Collider c)
    {
        Slots.RemoveAt(zones, c.zoneSlot, static (x, s) => x.zoneSlot = s);
        c.zoneSlot = -1;
    }
}
