/*
 * Tests how a trigger zone turns the wanderer's x into a value from 0 to 1, and how components
 * beside it apply that value to cameras, transforms and sprites. Zone builds the trigger together
 * with its consumers, WalkTo teleports him and runs frames, and the assertions read the normalizer
 * or the object being driven. Two tests at the end leave the zone out and drive a timed
 * interpolation between two transforms.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Core;

/// <summary>
/// A zone 10 m wide whose left edge is at x = 100 (centre 105) and the wanderer's body, 0.5 m wide,
/// moved by teleporting; the zones see him after the next physics step.
/// </summary>
public sealed class PositionValueTests : GameTest
{
    private const float Tolerance = 1e-4f;

    private readonly GameObject hollek;

    public PositionValueTests()
    {
        // He starts 10 units left of the zone's edge, so a test that never calls WalkTo runs with
        // him outside.
        hollek = MakeWanderer(new Vector3(90f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
    }

    /// <summary>
    /// The object stays inactive until the box, the invert flag and whatever the beside callback
    /// adds are all in place, so the components first become active fully configured. Consumers go
    /// on the same object as the normalizer.
    /// </summary>
    private PositionValueNormalizer Zone(bool invert = false, Action<GameObject>? beside = null)
    {
        var go = Make("Rise");
        go.SetActive(false);
        go.Transform.Position = new Vector3(105f, 0f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(10f, 3f);
        box.IsTrigger = true;
        var pvn = go.AddComponent<PositionValueNormalizer>();
        pvn.invert = invert;
        beside?.Invoke(go);
        go.SetActive(true);
        return pvn;
    }

    /// <summary>
    /// Two frames by default give physics a step to notice the new overlap and the components a
    /// chance to react to it.
    /// </summary>
    private void WalkTo(float x, int frames = 2)
    {
        hollek.Transform.Position = new Vector3(x, 0f, 0f);
        Host.RunFrames(frames);
    }

    /// <summary>
    /// The value is (x − 100) / 10 held within 0 to 1, and invert gives 1 minus that: 102.5 gives
    /// 0.25 or 0.75. At 99.8 his right side reaches 100.05, so he is inside although his centre
    /// gives −0.02, which is held at 0; 110.2 is the same case at the other edge.
    /// </summary>
    [Theory]
    [InlineData(102.5f, false, 0.25f)]
    [InlineData(102.5f, true, 0.75f)]
    [InlineData(105f, false, 0.5f)]
    [InlineData(99.8f, false, 0f)] // his body overlaps the left edge while he stands left of it
    [InlineData(99.8f, true, 1f)]
    [InlineData(110.2f, false, 1f)]
    [InlineData(110.2f, true, 0f)]
    public void Value_runs_from_the_left_edge_to_the_right_edge(float x, bool invert, float expected)
    {
        var pvn = Zone(invert);
        WalkTo(x);
        Assert.True(pvn.entered);
        Assert.Equal(expected, pvn.value, Tolerance);
    }

    [Fact]
    public void Leaving_holds_the_value_and_only_the_always_on_consumers_keep_applying_it()
    {
        var camera = Make("Main Camera");
        camera.Tag = EngineCamera.MainCameraTag;
        var view = camera.AddComponent<EngineCamera>();
        var mover = Make("Mover");
        PositionInterpolation? interpolation = null;
        var pvn = Zone(beside: go =>
        {
            var size = go.AddComponent<CameraSizeFromPosition>();
            size.startSize = 4f;
            size.endSize = 8f;
            interpolation = go.AddComponent<PositionInterpolation>();
            interpolation.interpolatedObject = mover.Transform;
            interpolation.maxPosX = 10f;
        });
        // 107.5 gives 0.75, so the camera size is 4 + 0.75 · (8 − 4) = 7.
        WalkTo(107.5f);
        Assert.Equal(7f, view.orthographicSize, Tolerance);

        WalkTo(120f);
        Assert.False(pvn.entered);
        Assert.Equal(0.75f, pvn.value, Tolerance);
        // A size that the zone would not produce is set by hand: if the camera consumer still ran
        // after he left, it would bring back 7. The mover meanwhile must go on easing towards 0.75
        // · 10 = 7.5.
        view.orthographicSize = 5f;
        Host.RunSeconds(2f);
        Assert.Equal(5f, view.orthographicSize);
        Assert.Equal(7.5f, mover.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_zone_without_width_is_reported_once_and_never_gives_NaN()
    {
        var pvn = Zone();
        // Scaling x to zero leaves no width to divide by. The entered flag is set by hand, so the
        // check does not depend on a flat box noticing his body.
        pvn.GetComponent<BoxCollider>()!.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        pvn.entered = true;
        WalkTo(105f, frames: 3);
        Assert.Equal(0f, pvn.value);
        // Three frames have run with the fault present, so a single matching line shows that it is
        // not logged again each frame.
        var errors = Host.Log.Lines(LogLevel.Error).Where(e => e.Contains("/Rise") && e.Contains("PositionValueNormalizer.boxCollider")).ToList();
        Assert.Single(errors);
        Assert.Contains("scenes/", errors[0]);
    }

    /// <summary>
    /// The goal moves only along x: y must stay where it is, and the eased x must not depend on the
    /// frame rate (each axis keeps its own rate from frame to frame).
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void PositionInterpolation_eases_each_axis_on_its_own_at_any_frame_rate(int hz)
    {
        Host.FrameTime = 1f / hz;
        var mover = Make("Mover");
        mover.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var pvn = Zone(beside: go =>
        {
            var interpolation = go.AddComponent<PositionInterpolation>();
            interpolation.interpolatedObject = mover.Transform;
            interpolation.maxPosX = 10f;
            // Equal limits pin the y goal to 2, where the mover already stands, so any drift in y
            // would have to leak over from the x axis. That is why y and z are compared without
            // tolerance.
            interpolation.minPosY = interpolation.maxPosY = 2f;
        });
        // The value is written directly while he stands outside the zone, so the ease starts from
        // rest with its goal at the full 10. The expected x is then about 5.94; the wide tolerance
        // allows for 0.1 s not being a whole number of frames at 144 Hz.
        pvn.value = 1f;
        Host.RunSeconds(0.1f);
        var p = mover.Transform.LocalPosition;
        Assert.Equal(2f, p.Y);
        Assert.Equal(0f, p.Z);
        // One smoothing time into a critically damped ease from rest: 1 − 3e⁻² of the way.
        Assert.Equal(10f * (1f - 3f * MathF.Exp(-2f)), p.X, 0.25f);
    }

    [Fact]
    public void A_world_limited_consumer_with_both_worlds_excluded_never_acts()
    {
        var target = Make("Target");
        Zone(beside: go =>
        {
            var lift = go.AddComponent<GameObjectLocalPositionFromPosition>();
            lift.target = target;
            lift.startY = 1f;
            lift.endY = 3f;
            lift.onlyInHumanWorld = true;
            lift.onlyInSpiritWorld = true;
        });
        // At the centre the value is 0.5, and a lift that acted would sit at y = 2. Staying at 0
        // shows that the two flags together rule out both worlds.
        WalkTo(105f);
        Assert.Equal(0f, target.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_considered_sprite_far_below_its_target_is_left_to_the_world_fade_until_it_is_near()
    {
        Make<SpiritWorld>("Worlds").alphaSpeed = 1f;
        SpriteRenderer? glow = null;
        Zone(beside: go =>
        {
            glow = go.AddComponent<SpriteRenderer>();
            go.AddComponent<SpriteColorFromPositionHumanConsidered>().minAlpha = 0.5f;
        });
        WalkTo(108f); // target lerp(0.5, 1, 0.8) = 0.9
        // The walk has already run frames, so the alpha is put back to 0.5, which is 0.4 below the
        // target and outside the 0.1 band in which the zone takes over.
        glow!.color = glow.color.WithAlpha(0.5f);
        var seen = new List<float>();
        // Rising from 0.5 to 0.8 at 1/60 a frame takes about 18 frames, so 30 leave room to see
        // the handover and the steady alpha after it.
        for (var i = 0; i < 30; i++)
        {
            Host.RunFrames(1);
            seen.Add(glow.color.A);
        }
        // The handover sets exactly 0.9, so it can be found by plain equality. An index of −1
        // means it never came and 0 means it came at once without any fade; both fail the next
        // check.
        var joined = seen.FindIndex(a => a == 0.9f);
        Assert.True(joined > 0, "the sprite never took the zone's alpha: " + string.Join(", ", seen));
        // Until then it rises one fade step a frame; the step that brings it within 0.1 of the target hands over.
        Assert.Equal(0.5f + 1f / 60f, seen[0], Tolerance);
        Assert.All(seen.Take(joined), a => Assert.InRange(a, 0.5f, 0.8f + Tolerance));
        Assert.InRange(seen[joined - 1], 0.8f - 1f / 60f - Tolerance, 0.8f + Tolerance);
        Assert.All(seen.Skip(joined), a => Assert.Equal(0.9f, a, Tolerance));
    }

    [Fact]
    public void A_one_way_interpolation_stops_after_its_duration_and_destroys_nothing()
    {
        var go = Make("Ferry");
        var start = Make("Start");
        var end = Make("End");
        end.Transform.Position = new Vector3(4f, 0f, 0f);
        var boat = Make("Boat");
        var ferry = go.AddComponent<GameObjectPositionInterpolation>();
        ferry.start = start.Transform;
        ferry.end = end.Transform;
        ferry.target = boat.Transform;
        ferry.duration = 2f;
        ferry.repeat = false;
        // Half of the 2 s covers half of the 4 units. Two more seconds run well past the end, and
        // the last second must not move the boat at all.
        Host.RunSeconds(1f);
        Assert.Equal(2f, boat.Transform.Position.X, 0.1f);
        Host.RunSeconds(2f);
        var stopped = boat.Transform.Position.X;
        Assert.InRange(stopped, 3.9f, 4f);
        Host.RunSeconds(1f);
        Assert.Equal(stopped, boat.Transform.Position.X);
        Assert.True(go.ActiveInHierarchy);
    }

    [Fact]
    public void An_interpolation_without_a_positive_duration_is_reported_and_moves_nothing()
    {
        var boat = Make("Boat");
        boat.Transform.Position = new Vector3(1f, 1f, 0f);
        var go = Make("Ferry");
        go.SetActive(false);
        var ferry = go.AddComponent<GameObjectPositionInterpolation>();
        ferry.start = Make("Start").Transform;
        ferry.end = Make("End").Transform;
        ferry.target = boat.Transform;
        // The duration is left unset. The boat stands at (1, 1), away from both Start and End, so
        // even a single applied step would show in its position.
        go.SetActive(true);
        Host.RunFrames(3);
        Assert.Equal(new Vector3(1f, 1f, 0f), boat.Transform.Position);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.Contains("/Ferry") && e.Contains("GameObjectPositionInterpolation.duration"));
    }
}
