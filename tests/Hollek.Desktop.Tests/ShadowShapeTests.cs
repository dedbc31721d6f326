/*
 * Casts shadows of one box from lights at chosen places and checks the two corners that bound the
 * shadow, its depth and the softness of its edges. TryCast returns false when there is no shadow
 * to describe.
 */
using System.Numerics;
using Hollek.Desktop.Rendering;

namespace Hollek.Desktop.Tests;

public sealed class ShadowShapeTests
{
    // A box from (2, 0) to (3, 1), going round from its lower-left corner.
    private static readonly Vector2[] Box = { new(2, 0), new(3, 0), new(3, 1), new(2, 1) };

    /// <summary>
    /// Right and left are as seen from the light facing the box: from below, the right corner is
    /// (3, 0) and the left (2, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 2f, 0f, 2f, 1f)]   // level with the box: its near edge
    [InlineData(0f, 3f, 2f, 0f, 3f, 1f)]     // above and to the left: across its diagonal
    [InlineData(2.5f, -2f, 3f, 0f, 2f, 0f)]  // right below it: its bottom edge
    public void The_shadow_falls_between_the_two_corners_the_light_grazes(float lx, float ly, float rx, float ry, float leftX, float leftY)
    {
        var light = new Vector2(lx, ly);
        Assert.True(ShadowShape.TryCast(light, 0.25f, Box, out var shape));
        Assert.Equal(new Vector2(rx, ry), shape.Right);
        Assert.Equal(new Vector2(leftX, leftY), shape.Left);
        Assert.Equal(Vector2.Normalize(shape.Right - light), shape.RightRay);
        // The depth is the diagonal of the 1 by 1 box in all three cases, whichever side faces the
        // light.
        Assert.Equal(MathF.Sqrt(2f), shape.Depth, 4);
    }

    [Fact]
    public void A_light_inside_its_caster_casts_nothing()
    {
        Assert.False(ShadowShape.TryCast(new Vector2(2.5f, 0.5f), 0.25f, Box, out _));
        // A light exactly on the box's edge counts as inside.
        Assert.False(ShadowShape.TryCast(new Vector2(2f, 0.5f), 0.25f, Box, out _));
    }

    [Fact]
    public void The_soft_edge_widens_with_the_size_of_the_source_and_narrows_with_distance_up_to_a_limit()
    {
        ShadowShape.TryCast(new Vector2(0, 0.5f), 0.1f, Box, out var small);
        ShadowShape.TryCast(new Vector2(0, 0.5f), 0.5f, Box, out var large);
        // This light is 8 from the near edge instead of 2, with the same size as the large one.
        ShadowShape.TryCast(new Vector2(-6, 0.5f), 0.5f, Box, out var far);
        // A source of 50 at a distance of 2 is far past the limit, so the softness must equal the
        // maximum exactly; a source of 0 gives a hard edge.
        ShadowShape.TryCast(new Vector2(0, 0.5f), 50f, Box, out var huge);
        ShadowShape.TryCast(new Vector2(0, 0.5f), 0f, Box, out var point);
        Assert.True(small.LeftSoftness < large.LeftSoftness);
        Assert.True(far.LeftSoftness < large.LeftSoftness);
        Assert.Equal(ShadowShape.MaxSoftness, huge.RightSoftness);
        Assert.Equal(0f, point.RightSoftness);
    }
}
