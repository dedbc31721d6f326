/*
 * Checks the shape a collider has in the world after its object's transform is applied, and what
 * happens when its geometry is unusable. Outlines and bounds are read straight after setup,
 * without a physics step. The second test reads the log for the errors and uses point queries to
 * tell whether a shape exists.
 */
using System.Numerics;
using Hollek.Engine.Physics;

namespace Hollek.Engine.Tests.Physics;

public sealed class ColliderShapeTests : PhysicsTest
{
    [Fact]
    public void World_outline_and_bounds_follow_position_rotation_and_scale()
    {
        var sign = Make("Sign", 2f, 1f);
        sign.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        sign.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = Box(sign, 1f, 0.5f);
        var coin = Make("Coin", -3f, 0f);
        coin.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var circle = coin.AddComponent<CircleCollider>();
        var points = new List<Vector2>();

        var outline = box.WorldOutline(points);

        Assert.Equal(ColliderKind.Box, outline.Kind);
        Assert.Equal(4, points.Count);
        // Scale comes before rotation: 1 x 0.5 becomes 2 x 0.5, and the quarter turn makes it 0.5
        // wide and 2 tall. Around (2, 1) that spans 1.75 to 2.25 in x and 0 to 2 in y.
        Assert.Equal(1.75f, points.Min(p => p.X), 3);
        Assert.Equal(2.25f, points.Max(p => p.X), 3);
        Assert.Equal(0f, points.Min(p => p.Y), 3);
        Assert.Equal(2f, points.Max(p => p.Y), 3);
        Assert.Equal(new Vector3(2f, 1f, 0f), box.Bounds.Center);
        Assert.Equal(1f, box.Bounds.Extents.Y, 3);
        // The same list is passed again, and it must come back empty: a circle is given by centre
        // and radius, and the box's corners are cleared. The uneven scale of 1 by 3 still yields a
        // circle.
        var round = circle.WorldOutline(points);
        Assert.Empty(points);
        Assert.Equal(1.5f, round.Radius, 3);
        Assert.Equal(new Vector2(-3f, 0f), round.Center);
        Assert.Equal(new[] { box, (Collider)circle }, Physics.Colliders);
    }

    [Fact]
    public void Bad_geometry_is_reported_with_the_object_and_makes_no_shape()
    {
        var flat = Make("Flat", 0f, 0f);
        flat.AddComponent<PolygonCollider>().Points = new[] { Vector2.Zero, Vector2.One };
        var box = Box(Make("Thin", 0f, 0f), 0f, 1f);

        // The errors are there before any step has run, and they start with the object's path and
        // the collider type.
        var errors = Host.Log.Entries.Where(e => e.Level == Diagnostics.LogLevel.Error).Select(e => e.Text).ToList();

        Assert.Contains(errors, e => e.StartsWith("/Flat#PolygonCollider: ") && e.Contains("at least 3 points"));
        Assert.Contains(errors, e => e.StartsWith("/Thin#BoxCollider: ") && e.Contains("size must be above 0"));
        Assert.Null(Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
        // A valid size makes the shape at once, so the query finds it without a step in between.
        box.Size = Vector2.One;
        Assert.Same(box, Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
    }
}
