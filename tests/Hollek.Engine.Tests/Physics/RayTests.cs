/*
 * Checks ray casts and overlap queries against small scenes whose hits can be worked out by hand.
 * Colliders are placed with the base class's helpers, then Physics is queried directly, mostly
 * without a step, so new colliders must be visible to queries at once. The single-result calls
 * give null when nothing matches, while the All variants fill a list given by the caller and
 * return a count. A layer mask limits what each query can see.
 */
using System.Numerics;
using Hollek.Engine.Physics;

namespace Hollek.Engine.Tests.Physics;

public sealed class RayTests : PhysicsTest
{
    [Fact]
    public void Ray_reports_the_closest_hit_with_point_normal_distance_and_fraction()
    {
        // The farther box is made first, so creation order cannot produce the right answer by
        // luck.
        Box(Make("Far", 6f, 0f));
        Box(Make("Near", 3f, 0f));

        // The direction has length 5 but only its heading counts. Near's left face is at 3 - 0.5 =
        // 2.5, giving distance 2.5 and, over the maximum of 10, fraction 0.25.
        var hit = Physics.Raycast(new Vector2(0f, 0.25f), Vector2.UnitX * 5f, 10f, LayerMask.Everything);

        Assert.NotNull(hit);
        Assert.Equal("Near", hit.Value.GameObject.Name);
        Assert.Equal(2.5f, hit.Value.Point.X, 3);
        Assert.Equal(0.25f, hit.Value.Point.Y, 3);
        Assert.Equal(-1f, hit.Value.Normal.X, 3);
        Assert.Equal(2.5f, hit.Value.Distance, 3);
        Assert.Equal(0.25f, hit.Value.Fraction, 3);
        // The ray ends at x = 2, short of the face at 2.5. The next call has no direction at all
        // and must give null too.
        Assert.Null(Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, LayerMask.Everything));
        Assert.Null(Physics.Raycast(Vector2.Zero, Vector2.Zero, 10f, LayerMask.Everything));
    }

    [Theory]
    [InlineData(ColliderKind.Box)]
    [InlineData(ColliderKind.Circle)]
    [InlineData(ColliderKind.Polygon)]
    public void Ray_ignores_a_collider_it_starts_inside_and_finds_the_next(ColliderKind kind)
    {
        var around = Make("Around", 0f, 0f);
        switch (kind)
        {
            case ColliderKind.Box: Box(around, 2f, 2f); break;
            case ColliderKind.Circle: around.AddComponent<CircleCollider>().Radius = 1f; break;
            default:
                // Concave (an L), so it is made of several convex parts; the ray crosses from one into another.
                around.AddComponent<PolygonCollider>().Points = new[] { new Vector2(-1, -1), new Vector2(3, -1), new Vector2(3, 0), new Vector2(0, 0), new Vector2(0, 1), new Vector2(-1, 1) };
                break;
        }
        Box(Make("Beyond", 5f, 0f));
        Step();

        // The start point lies inside all three shapes; for the circle it is about 0.71 from the
        // centre against a radius of 1. The ray also leaves each shape on its way, and that must
        // not count as a hit.
        var hit = Physics.Raycast(new Vector2(-0.5f, -0.5f), Vector2.UnitX, 10f, LayerMask.Everything);

        Assert.Equal("Beyond", hit?.GameObject.Name);
    }

    [Fact]
    public void Ray_mask_filters_by_the_objects_layer()
    {
        Box(Make("Ground", 2f, 0f, Ground));
        Box(Make("Other", 4f, 0f, HumanWorld));

        // The Ground box is nearer but outside the mask, so it neither counts nor blocks the ray.
        Assert.Equal("Other", Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Of(HumanWorld))?.GameObject.Name);
        Assert.Equal("Ground", Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Of(HumanWorld, Ground))?.GameObject.Name);
        Assert.Null(Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Of(SpiritWorld)));
    }

    [Theory]
    [InlineData(true, "Zone")]
    [InlineData(false, "Wall")]
    public void Rays_see_zones_unless_the_setting_says_not(bool seeZones, string expected)
    {
        // The zone stands in front of the wall, so the name that comes back shows whether the ray
        // saw it.
        Box(Make("Zone", 2f, 0f), 1f, 1f, zone: true);
        Box(Make("Wall", 4f, 0f));
        Physics.QueriesSeeZones = seeZones;

        Assert.Equal(expected, Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Everything)?.GameObject.Name);
    }

    [Fact]
    public void Ray_through_everything_lists_each_collider_once_nearest_first()
    {
        var zigzag = Make("Zigzag", 0f, 0f);
        // The ray along y = 0 crosses this line twice, at x = 1.5 and x = 2.5. One hit may be
        // listed for it, and it must be the nearer.
        zigzag.AddComponent<EdgeCollider>().Points = new[] { new Vector2(1, -1), new Vector2(2, 1), new Vector2(3, -1) };
        Box(Make("Wall", 5f, 0f));
        var edge = Make("Edge", 8f, 0f);
        edge.AddComponent<EdgeCollider>().Points = new[] { new Vector2(0, -1), new Vector2(0, 1) };
        var hits = new List<RaycastHit>();

        var count = Physics.RaycastAll(new Vector2(-1f, 0f), Vector2.UnitX, 20f, LayerMask.Everything, hits);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "Zigzag", "Wall", "Edge" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(1.5f, hits[0].Point.X, 3);
    }

    [Fact]
    public void Overlap_queries_find_colliders_by_point_circle_and_box_within_the_mask()
    {
        var a = Box(Make("A", 0f, 0f, Ground));
        Make("B", 3f, 0f, HumanWorld).AddComponent<CircleCollider>();
        var found = new List<Collider>();

        Assert.Same(a, Physics.OverlapPoint(new Vector2(0.4f, 0.4f), LayerMask.Everything));
        Assert.Null(Physics.OverlapPoint(new Vector2(0.6f, 0f), LayerMask.Everything));
        Assert.Null(Physics.OverlapPoint(Vector2.Zero, LayerMask.Of(HumanWorld)));
        // The circle spans x from 0.4 to 2.6 and so reaches past A's right side at 0.5.
        Assert.Equal(2, Physics.OverlapCircleAll(new Vector2(1.5f, 0f), 1.1f, LayerMask.Everything, found));
        Assert.Equal("B", Physics.OverlapCircle(new Vector2(1.5f, 0f), 1.1f, LayerMask.Of(HumanWorld))?.GameObject.Name);
        Assert.Null(Physics.OverlapBox(new Vector2(1.5f, 0f), new Vector2(1.6f, 1.6f), 0f, LayerMask.Everything));
        // Unrotated, the box spans 0.7 to 2.3 and falls into the gap between A and B. Turned by 45
        // degrees its corners reach 0.8 × 1.414 = 1.13 from the centre, about 0.37 to 2.63, and
        // touch both.
        Assert.Equal(2, Physics.OverlapBoxAll(new Vector2(1.5f, 0f), new Vector2(1.6f, 1.6f), 45f, LayerMask.Everything, found));
    }
}
