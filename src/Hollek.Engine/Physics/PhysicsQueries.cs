/*
 * Answers ray, point, circle and box queries by filtering the candidates that the simulation's
 * broad phase hands to callbacks. A ray goes through BeginRay, then World.RayCast calls
 * OnClosestHit or OnAnyHit for fixtures on its way. An overlap query runs Begin, a broad-phase
 * search of a bounding area, an exact test in OnPointProxy or OnShapeProxy, and End. Both openers
 * raise mark, which makes stale whatever earlier queries left in a collider's queryMark. The
 * running query lives in fields, so one must finish before the next starts.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// Rays and overlap tests against the shapes as the last step (or sync) placed them. A collider
/// counts when its object's layer is in the mask and, for zones, when queries see zones. A ray
/// ignores every collider it starts inside. The callbacks are made once and the state kept in
/// fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Rays longer than this are cut to it, so that an endless ray still has an end point.</summary>
    private const float LongestRay = 100_000f;

    /// <summary>
    /// Half the side of the square searched around a point; it only gathers candidates, and
    /// TestPoint decides.
    /// </summary>
    private const float PointBox = 0.001f;

    private readonly World world;
    private readonly IBroadPhase broadPhase;
    private readonly RayCastReportFixtureDelegate onClosestHit;
    private readonly RayCastReportFixtureDelegate onAnyHit;
    private readonly BroadPhaseQueryCallback onPointProxy;
    private readonly BroadPhaseQueryCallback onShapeProxy;
    private readonly CircleShape circle = new(1f, 1f);
    private readonly ShapeOverlap overlap = new();
    private PolygonShape? box;
    private Vector2 boxSize;
    private LayerMask mask;
    private bool seeZones;
    /// <summary>
    /// Number of the current query. On a collider, a matching queryMark means that queryInside is
    /// up to date (rays) or that it was already reported (overlaps).
    /// </summary>
    private int mark;
    private AVector2 origin;
    private float length;
    private RaycastHit? closest;
    private List<RaycastHit>? hits;
    private AVector2 point;
    private Shape shape = null!;
    private AetherTransform shapePose;
    private Collider? first;
    private List<Collider>? found;

    public PhysicsQueries(World world)
    {
        this.world = world;
        broadPhase = world.ContactManager.BroadPhase;
        onClosestHit = OnClosestHit;
        onAnyHit = OnAnyHit;
        onPointProxy = OnPointProxy;
        onShapeProxy = OnShapeProxy;
    }

    public RaycastHit? Raycast(Vector2 from, Vector2 direction, float distance, LayerMask layers, bool zones)
    {
        if (!BeginRay(from, direction, distance, layers, zones, out var end)) return null;
        closest = null;
        world.RayCast(onClosestHit, origin, end);
        return closest;
    }

    public int RaycastAll(Vector2 from, Vector2 direction, float distance, LayerMask layers, bool zones, List<RaycastHit> results)
    {
        results.Clear();
        if (!BeginRay(from, direction, distance, layers, zones, out var end)) return 0;
        hits = results;
        world.RayCast(onAnyHit, origin, end);
        hits = null;
        SortByDistance(results);
        return results.Count;
    }

    public Collider? OverlapPoint(Vector2 at, LayerMask layers, bool zones, List<Collider>? results)
    {
        Begin(layers, zones, results);
        point = at.ToAether();
        var area = new AABB(point - new AVector2(PointBox), point + new AVector2(PointBox));
        broadPhase.Query(onPointProxy, ref area);
        return End();
    }

    public Collider? OverlapCircle(Vector2 center, float radius, LayerMask layers, bool zones, List<Collider>? results)
    {
        Begin(layers, zones, results);
        // Begin has already emptied the list, so a radius of zero or less gives null and no
        // results.
        if (radius <= 0f) return End();
        circle.Radius = radius;
        shape = circle;
        shapePose = new AetherTransform(center.ToAether(), 0f);
        var area = new AABB(center.ToAether(), radius * 2f, radius * 2f);
        broadPhase.Query(onShapeProxy, ref area);
        return End();
    }

    public Collider? OverlapBox(Vector2 center, Vector2 size, float radians, LayerMask layers, bool zones, List<Collider>? results)
    {
        Begin(layers, zones, results);
        if (size.X <= 0f || size.Y <= 0f) return End();
        if (box is null || boxSize != size)
        {
            box = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 1f);
            boxSize = size;
        }
        shape = box;
        shapePose = new AetherTransform(center.ToAether(), radians);
        // The area encloses the turned box: 2 by 2 at 45 degrees needs one about 2.83 wide, so
        // candidates near its corners must still pass the overlap test.
        box.ComputeAABB(out var area, ref shapePose, 0);
        broadPhase.Query(onShapeProxy, ref area);
        return End();
    }

    private bool BeginRay(Vector2 from, Vector2 direction, float distance, LayerMask layers, bool zones, out AVector2 end)
    {
        end = default;
        // The negated comparison refuses NaN along with zero and negative distances; a direction
        // shorter than about 1e-6 is too short to normalize.
        if (!(distance > 0f) || direction.LengthSquared() < 1e-12f) return false;
        // An infinite distance becomes 100,000, and a hit at fraction 0.25 is then reported at
        // 25,000, because the callbacks multiply by this length.
        length = MathF.Min(distance, LongestRay);
        mask = layers;
        seeZones = zones;
        mark++;
        origin = from.ToAether();
        end = (from + Vector2.Normalize(direction) * length).ToAether();
        return true;
    }

    private void Begin(LayerMask layers, bool zones, List<Collider>? results)
    {
        mask = layers;
        seeZones = zones;
        mark++;
        first = null;
        found = results;
        results?.Clear();
    }

    private Collider? End()
    {
        found = null;
        shape = null!;
        return first;
    }

    /// <summary>
    /// Reads the object's present layer, not the layerInUse that contact filtering goes by, so a
    /// layer change counts here before any sync.
    /// </summary>
    private bool Counts(Collider c) => mask.Contains(c.GameObject.Layer) && (seeZones || !c.IsTrigger);

    private bool StartsInside(Collider c)
    {
        // One ray can meet several fixtures of a collider, so the containment test runs once and
        // its answer is kept for the rest.
        if (c.queryMark != mark)
        {
            c.queryMark = mark;
            c.queryInside = c.OverlapPoint(origin.ToNumerics());
        }
        return c.queryInside;
    }

    private float OnClosestHit(Fixture fixture, AVector2 at, AVector2 normal, float fraction)
    {
        // Returning -1 makes the ray cast pass over this fixture without shortening the ray.
        if (fixture.Tag is not Collider c || !Counts(c) || StartsInside(c)) return -1f;
        closest = new RaycastHit(c, at.ToNumerics(), normal.ToNumerics(), fraction * length, fraction);
        // Cuts the ray at this hit, so a later report is no farther away and can simply overwrite
        // closest.
        return fraction;
    }

    private float OnAnyHit(Fixture fixture, AVector2 at, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !Counts(c) || StartsInside(c)) return -1f;
        var hit = new RaycastHit(c, at.ToNumerics(), normal.ToNumerics(), fraction * length, fraction);
        var list = hits!;
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].Collider, c)) continue;
            // Fixtures don't arrive in order of distance: if a collider is met at 6 and then at 4,
            // its entry becomes 4. Returning 1 keeps the ray at full length for colliders farther
            // on.
            if (hit.Distance < list[i].Distance) list[i] = hit;
            return 1f;
        }
        list.Add(hit);
        return 1f;
    }

    private bool OnPointProxy(int proxyId)
    {
        var proxy = broadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (fixture.Tag is Collider c && Counts(c) && fixture.TestPoint(ref point)) Report(c);
        return true;
    }

    private bool OnShapeProxy(int proxyId)
    {
        var proxy = broadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        // Only Report sets the mark here, so a fixture that misses doesn't keep the collider's
        // other fixtures from being tested.
        if (fixture.Tag is not Collider c || !Counts(c) || c.queryMark == mark) return true;
        fixture.Body.GetTransform(out var pose);
        if (overlap.Test(shape, shapePose, fixture.Shape, pose)) Report(c);
        return true;
    }

    /// <summary>Keeps the collider found first by registration, and lists each collider once.</summary>
    private void Report(Collider c)
    {
        if (c.queryMark == mark) return;
        c.queryMark = mark;
        // Ids grow with registration: reports of 7, 3 and 9 return 3, while the list keeps the
        // order of arrival.
        if (first is null || c.id < first.id) first = c;
        found?.Add(c);
    }

    private static void SortByDistance(List<RaycastHit> list)
    {
        // Insertion sort in place: 5, 2, 3 becomes 2, 5, 3 and then 2, 3, 5. The strict comparison
        // leaves equal distances in the order they were found.
        for (var i = 1; i < list.Count; i++)
        {
            var hit = list[i];
            var j = i - 1;
            for (; j >= 0 && list[j].Distance > hit.Distance; j--) list[j + 1] = list[j];
            list[j + 1] = hit;
        }
    }
}
