using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Hollek.Engine.Physics;

/// <summary>
/// Finds what every zone overlaps after a step: the broad phase offers the shapes near each zone
/// shape, an exact overlap test decides. A pair counts when the layers touch, the two colliders do
/// not ride the same body and at least one of them rides a moving (dynamic or kinematic) body;
/// two zones meet once, seen from the one registered first.
/// </summary>
internal sealed class ZoneScanner
{
    private readonly IBroadPhase broadPhase;
    private readonly PairBook pairs;
    private readonly LayerCollisionTable table;
    private readonly BroadPhaseQueryCallback onProxy;
    private readonly ShapeOverlap overlap = new();
    private Collider zone = null!;
    private Body zoneBody = null!;
    private bool zoneMoving;
    private Fixture zoneFixture = null!;
    private AetherTransform zonePose;

    public ZoneScanner(IBroadPhase broadPhase, PairBook pairs, LayerCollisionTable table)
    {
        this.broadPhase = broadPhase;
        this.pairs = pairs;
        this.table = table;
        onProxy = OnProxy;
    }

    public void Scan(List<Collider> zones)
    {
        for (var z = 0; z < zones.Count; z++)
        {
            zone = zones[z];
            if (zone.HostBody is not { } body || zone.fixtures!.Count == 0) continue;
            zoneBody = body;
            zoneMoving = zone.OnMovingBody;
            body.GetTransform(out zonePose);
            foreach (var fixture in zone.fixtures)
            {
                zoneFixture = fixture;
                fixture.Shape.ComputeAABB(out var box, ref zonePose, 0);
                broadPhase.Query(onProxy, ref box);
            }
        }
        zone = null!;
        zoneBody = null!;
        zoneFixture = null!;
    }

    private bool OnProxy(int proxyId)
    {
        var proxy = broadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (fixture.Tag is not Collider other || ReferenceEquals(other, zone)) return true;
        if (other.IsTrigger && other.id < zone.id) return true;
        if (ReferenceEquals(fixture.Body, zoneBody)) return true;
        if (!zoneMoving && !other.OnMovingBody) return true;
        if (!table.Collide(zone.layerInUse, other.layerInUse)) return true;
        if (pairs.SeenZone(zone, other)) return true;
        fixture.Body.GetTransform(out var otherPose);
        if (overlap.Test(zoneFixture.Shape, zonePose, fixture.Shape, otherPose))
            pairs.SeeZone(zone, other);
        return true;
    }
}
