/*
 * Checks the spline's points, directions, handle rules and stepping against values worked out by
 * hand, then the way faulty level data is handled. Most tests build a spline from the seven points
 * of TwoCurves, change it through its setters and read it back with GetPoint, GetDirection or
 * GetControlPoint. Points 0, 3 and 6 are joints that the curve passes through, and the rest are
 * handles beside them. The last test instead loads a scene from temporary content into its own
 * headless host, so that faults travel through the loader and the log.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Game.Core.Splines;
using Hollek.Game.Tests.Support;
using Hollek.Testing;

namespace Hollek.Game.Tests.Core;

public sealed class BezierSplineTests : GameTest
{
    /// <summary>
    /// A non-zero origin makes GetPoint's answers differ from the raw control points, so an answer
    /// left in local space fails the test.
    /// </summary>
    private static readonly Vector3 Offset = new(10f, 2f, 0f);

    // An arch from (0, 0) to (1, 0), then a dip from (1, 0) to (2, 0).
    private static readonly Vector3[] TwoCurves =
    {
        new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0),
        new(1, -1, 0), new(2, -1, 0), new(2, 0, 0),
    };

    /// <summary>
    /// Each curve takes half of t, so 0.75 is the middle of the dip: x = 1/8 + 3/8 + 3/8 · 2 + 1/8
    /// · 2 = 1.5 and y = −3/8 − 3/8 = −0.75. The values −1 and 1.7 lie outside 0 to 1 and must give
    /// the two ends.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.75f)]   // the arch's middle: 3/8 (0, 1) + 3/8 (1, 1) + 1/8 (1, 0)
    [InlineData(0.5f, 1f, 0f)]         // the joint between the curves
    [InlineData(0.75f, 1.5f, -0.75f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(1.7f, 2f, 0f)]
    public void GetPoint_lands_on_the_hand_computed_curve_in_world_space(float t, float x, float y)
    {
        var spline = Splines.Make(Runtime, Offset, TwoCurves);
        var p = spline.GetPoint(t);
        Assert.Equal(x + Offset.X, p.X, 4);
        Assert.Equal(y + Offset.Y, p.Y, 4);
    }

    /// <summary>
    /// At 0.49 the first curve is 98 % done and its direction is about (0.04, −1), which is why one
    /// decimal is compared. The offset must not show up here, because a direction does not depend
    /// on where the spline stands.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 0f)]    // over the top of the arch, heading right
    [InlineData(0.75f, 1f, 0f)]    // through the bottom of the dip, heading right
    [InlineData(0.49f, 0.0f, -1f)] // coming down into the joint
    [InlineData(0.5f, 0.0f, -1f)]  // leaving the joint downwards: the second curve's start
    public void GetDirection_follows_the_curve_that_holds_t(float t, float x, float y)
    {
        var spline = Splines.Make(Runtime, Offset, TwoCurves);
        var d = spline.GetDirection(t);
        Assert.Equal(x, d.X, 1);
        Assert.Equal(y, d.Y, 1);
    }

    [Fact]
    public void Moving_the_first_joint_drags_its_handle_and_on_a_loop_the_last_handle_and_joint_too()
    {
        // Joint 0 rises by 3, so its handle goes from (0, 1) to (0, 4). Points 5 and 6 must keep
        // their places, since nothing ties the ends of an open spline together.
        var open = Splines.Make(Runtime, Vector3.Zero, TwoCurves);
        open.SetControlPoint(0, new Vector3(0f, 3f, 0f));
        Assert.Equal(new Vector3(0f, 4f, 0f), open.GetControlPoint(1));
        Assert.Equal(new Vector3(2f, -1f, 0f), open.GetControlPoint(5));
        Assert.Equal(new Vector3(2f, 0f, 0f), open.GetControlPoint(6));

        var looped = Splines.Make(Runtime, Vector3.Zero, TwoCurves);
        looped.Loop = true;
        Assert.Equal(looped.GetControlPoint(0), looped.GetControlPoint(6));
        // Read after Loop is set, because closing the loop may itself adjust the handles; only the
        // shift caused by moving the joint is to be measured.
        var handleBefore = looped.GetControlPoint(5);
        looped.SetControlPoint(0, new Vector3(0f, 3f, 0f));
        Assert.Equal(new Vector3(0f, 4f, 0f), looped.GetControlPoint(1));
        Assert.Equal(handleBefore + new Vector3(0f, 3f, 0f), looped.GetControlPoint(5));
        Assert.Equal(new Vector3(0f, 3f, 0f), looped.GetControlPoint(6));
    }

    [Fact]
    public void Aligned_keeps_the_opposite_handles_length_and_Mirrored_mirrors_it()
    {
        var spline = Splines.Make(Runtime, Vector3.Zero, TwoCurves);
        spline.SetControlPointMode(3, BezierControlPointMode.Aligned);
        // Handle 4 starts at (1, −1), 1 unit from the joint. Aligned turns it to face away from
        // handle 2 and keeps that length, which gives (1, 0) + (1, 0) = (2, 0).
        spline.SetControlPoint(2, new Vector3(0f, 0f, 0f));  // the handle before the joint at (1, 0) now points 1 left
        var aligned = spline.GetControlPoint(4) - spline.GetControlPoint(3);
        Assert.Equal(1f, aligned.Length(), 4);
        Assert.Equal(new Vector3(1f, 0f, 0f), aligned);

        spline.SetControlPoint(2, new Vector3(-1f, 0f, 0f));
        // Handle 2 is now 2 units left of the joint, and changing the mode must already apply the
        // new rule without another point being moved. Handle 2 stays and handle 4 becomes 2 · 1 −
        // (−1) = 3.
        spline.SetControlPointMode(3, BezierControlPointMode.Mirrored);
        Assert.Equal(new Vector3(3f, 0f, 0f), spline.GetControlPoint(4));
    }

    [Fact]
    public void An_aligned_handle_opposite_one_sitting_on_its_joint_sits_there_too_instead_of_becoming_NaN()
    {
        var spline = Splines.Make(Runtime, Vector3.Zero, TwoCurves);
        spline.SetControlPointMode(3, BezierControlPointMode.Aligned);
        // With the handle on its joint there is no direction to align to, and normalizing a zero
        // vector would divide 0 by 0. The point at 0.6 is read because it lies on the second
        // curve, which handle 4 shapes.
        spline.SetControlPoint(2, spline.GetControlPoint(3));
        Assert.Equal(spline.GetControlPoint(3), spline.GetControlPoint(4));
        Assert.False(float.IsNaN(spline.GetPoint(0.6f).X));
    }

    /// <summary>
    /// Worked through: Loop 0.9 + 0.15 = 1.05 wraps to 0.05; PingPong 0.9 + 0.13 = 1.03 reflects to
    /// 0.97 and turns back; 0.03 − 0.05 = −0.02 reflects to 0.02 and turns forward; Once stops at 1
    /// and keeps its direction.
    /// </summary>
    [Theory]
    [InlineData(SplineWalkerMode.Loop, true, 0.9f, 0.15f, 0.05f, true)]
    [InlineData(SplineWalkerMode.PingPong, true, 0.9f, 0.13f, 0.97f, false)]
    [InlineData(SplineWalkerMode.PingPong, false, 0.03f, 0.05f, 0.02f, true)]
    [InlineData(SplineWalkerMode.Once, true, 0.9f, 0.3f, 1f, true)]
    public void A_step_past_an_end_wraps_keeping_the_overshoot_reflects_or_stops(
        SplineWalkerMode mode, bool forward, float progress, float step, float expected, bool forwardAfter)
    {
        var goingForward = forward;
        Assert.Equal(expected, SplineProgress.Step(progress, ref goingForward, step, mode), 5);
        Assert.Equal(forwardAfter, goingForward);
    }

    /// <summary>
    /// A path of n points has (n − 1) / 3 curves and one joint more, so 7 points need 3 modes and 4
    /// need 2. Nine points are cut to 7, for which the three given modes fit, so that case names
    /// only the points.
    /// </summary>
    [Theory]
    [InlineData(7, "", false, "modes", "2 modes for 3 joints (one a joint); the joints without one are Free")]
    [InlineData(4, ", modes: [Mirrored]", false, "modes", "1 modes for 2 joints (one a joint); the joints without one are Free")]
    [InlineData(4, ", modes: [0, 0, 0, 0]", false, "modes", "4 modes for 2 joints (one a joint); the last 2 are left out")]
    [InlineData(7, ", modes: [Mirrored, 0]", true, "modes", "2 modes for 3 joints (one a joint); the joints without one are Free")]
    [InlineData(9, ", modes: [0, 0, 0]", false, "points", "9 points do not end on a joint (3 a curve and 1 more); the last 2 are left out")]
    public void Level_data_whose_modes_or_points_do_not_fit_is_named_once_and_the_path_is_still_walked(
        int count, string modes, bool loop, string field, string fault)
    {
        var points = string.Join(", ", Enumerable.Range(0, count).Select(i => $"[{i}, {i % 2}]"));
        using var content = new TempContent().Scene("first", $$"""
            objects:
              - name: Path
                components:
                  - BezierSpline: { points: [{{points}}]{{modes}}, loop: {{(loop ? "true" : "false")}} }
              - name: Wisp
                components:
                  - SimpleSplineWalker: { spline: /Path#BezierSpline, duration: 2, mode: PingPong }
            """);
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("first");
        host.RunSeconds(0.5f);
        var wisp = host.Runtime.FindObjectOfType<SimpleSplineWalker>()!;
        var early = wisp.Transform.Position;
        wisp.SetZeroPoint(new Vector3(0f, 3f, 0f));
        host.RunSeconds(0.5f);

        // Comparing the whole list of errors catches a repeated message as well as an unexpected
        // one.
        Assert.Equal(new[] { $"scenes/first.yaml: object /Path: field BezierSpline.{field}: {fault}" }, host.Log.Lines(LogLevel.Error));
        Assert.True(wisp.Enabled);
        Assert.NotEqual(early, wisp.Transform.Position);
        var spline = host.Runtime.FindObjectOfType<BezierSpline>()!;
        // Whatever was left out, the points kept must still form whole curves, and the path must
        // end exactly on the last of them.
        Assert.Equal(0, (spline.ControlPointCount - 1) % 3);
        Assert.Equal(spline.GetControlPoint(spline.ControlPointCount - 1), spline.GetPoint(1f));
    }
}
