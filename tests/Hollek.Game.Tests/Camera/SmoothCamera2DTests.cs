/*
 * Checks how the following camera frames its target, when it re-frames after a change of facing,
 * and how bounds, shake and fixed mode affect its movement. Follow builds the camera; tests then
 * move the shared target, directly or through PlaceOnScreen, run the host for some time and read
 * the camera's position, currentOffsetX and Turning. currentOffsetX is the horizontal viewport
 * position at which the target is framed, from 0 at the left to 1 at the right. Tests about
 * switching use Sluggish so that camera movement does not disturb the measured drift.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Tests.Support;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Camera;

/// <summary>
/// The main camera at (0, 0, −10) on the default 1280 × 720 screen, following a bare target at
/// depth 0; camera bounds are edge chains on the camera-bounds layer placed just inside the reach
/// of the camera's rays.
/// </summary>
public sealed class SmoothCamera2DTests : GameTest
{
    /// <summary>
    /// Half the view width is orthographicSize times this, about 8.89 units at size 5.
    /// </summary>
    private const float Aspect = 1280f / 720f;

    private readonly GameObject target;

    public SmoothCamera2DTests()
    {
        target = Make("Target");
    }

    /// <summary>
    /// The object stays inactive until its size, tag, target and the test's setup are in place, so
    /// the camera starts with the final values. A setup that ran after activation would come too
    /// late for xOffset, which is taken over on enabling.
    /// </summary>
    private SmoothCamera2D Follow(float size = 5f, Action<SmoothCamera2D>? setup = null)
    {
        var go = Make("Main Camera");
        go.SetActive(false);
        go.Tag = EngineCamera.MainCameraTag;
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        go.AddComponent<EngineCamera>().orthographicSize = size;
        var camera = go.AddComponent<SmoothCamera2D>();
        camera.target = target.Transform;
        setup?.Invoke(camera);
        go.SetActive(true);
        return camera;
    }

    /// <summary>A camera that barely moves within a test, so the target stays where the test put it on screen.</summary>
    private static void Sluggish(SmoothCamera2D camera)
    {
        camera.dampTime = 10f;
        camera.turnDampTime = 10f;
        // 0.4 frames a right-facing target; for a left-facing one the point is mirrored to 1 - 0.4
        // = 0.6. The two values let a test see which framing is active.
        camera.xOffset = 0.4f;
        camera.offsetTolerance1 = camera.offsetTolerance2 = camera.offsetTolerance3 = 0.05f;
    }

    /// <summary>Puts the target at a horizontal viewport position of the camera as it stands, facing left or right.</summary>
    private void PlaceOnScreen(SmoothCamera2D camera, float viewportX, bool facingLeft)
    {
        var size = camera.GetComponent<EngineCamera>()!.orthographicSize;
        // The view is 2 * size * Aspect wide. At size 5 with the camera at x 0, viewport 0.3 gives
        // -0.2 * 17.78, about -3.56.
        var x = camera.Transform.Position.X + (viewportX - 0.5f) * 2f * size * Aspect;
        target.Transform.Position = new Vector3(x, 0f, 0f);
        // Facing is expressed by the sign of the x scale.
        target.Transform.LocalScale = new Vector3(facingLeft ? -1f : 1f, 1f, 1f);
    }

    private void Bound(params Vector2[] points)
    {
        var go = Make("CameraBounds");
        go.Layer = Layers.CAMERA_BOUNDS;
        go.AddComponent<EdgeCollider>().Points = points;
    }

    private static Vector3 Position(SmoothCamera2D camera) => camera.Transform.Position;

    [Fact]
    public void With_the_default_offsets_a_facing_switch_keeps_the_target_at_the_centre()
    {
        var camera = Follow(setup: c =>
        {
            c.cameraSwitchDelay = 0f;
            c.offsetTolerance1 = 0.05f;
        });
        Host.RunFrames(2);
        PlaceOnScreen(camera, 0.3f, facingLeft: true);
        Host.RunFrames(2);
        Assert.True(camera.Turning);
        // The default point 0.5 mirrors onto itself, so a turn begins although the offset does not
        // change.
        Assert.Equal(0.5f, camera.currentOffsetX);
        Host.RunSeconds(4f);
        Assert.Equal(target.Transform.Position.X, Position(camera).X, 3);
        Assert.Equal(0f, Position(camera).Y, 3);
        Assert.Equal(-10f, Position(camera).Z);
    }

    [Fact]
    public void A_facing_switch_waits_for_cameraSwitchDelay_since_the_last_re_framing()
    {
        var camera = Follow(setup: Sluggish);
        PlaceOnScreen(camera, 0.3f, facingLeft: true);
        // The checks at 0.9 s and 1.1 s bracket the default delay, which already runs from the
        // camera's start.
        Host.RunSeconds(0.9f);
        Assert.Equal(0.4f, camera.currentOffsetX);
        Assert.False(camera.Turning);
        Host.RunSeconds(0.2f);
        Assert.Equal(0.6f, camera.currentOffsetX);
        Assert.True(camera.Turning);

        // The wait starts afresh at the first switch: 0.8 s after this placement it is not yet
        // over, 1.1 s after it is.
        PlaceOnScreen(camera, 0.7f, facingLeft: false);
        Host.RunSeconds(0.8f);
        Assert.Equal(0.6f, camera.currentOffsetX);
        Host.RunSeconds(0.3f);
        Assert.Equal(0.4f, camera.currentOffsetX);
    }

    /// <summary>
    /// Tolerances are 0.05 up to size 6, 0.15 up to size 10 and 0.25 above. A drift of 0.1 thus
    /// switches at size 6 but not at 6.1, and 0.2 switches at 10 but not at 10.1.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.1f, true)]
    [InlineData(6f, 0.1f, true)]
    [InlineData(6.1f, 0.1f, false)]
    [InlineData(10f, 0.2f, true)]
    [InlineData(10.1f, 0.2f, false)]
    [InlineData(15f, 0.3f, true)]
    public void The_drift_is_measured_against_the_band_of_the_view_size_and_sizes_6_and_10_take_the_smaller(float size, float drift, bool switches)
    {
        var camera = Follow(size, c =>
        {
            // Sluggish sets the same tolerances, so it has to run before the values below.
            Sluggish(c);
            c.cameraSwitchDelay = 0f;
            c.offsetTolerance1 = 0.05f;
            c.offsetTolerance2 = 0.15f;
            c.offsetTolerance3 = 0.25f;
        });
        // 0.4 is the current framing point, so the target is off it by exactly the drift under
        // test.
        PlaceOnScreen(camera, 0.4f - drift, facingLeft: true);
        Host.RunFrames(3);
        Assert.Equal(switches ? 0.6f : 0.4f, camera.currentOffsetX);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_fixed_camera_or_one_without_a_target_neither_moves_nor_shakes(bool fixedPos, bool hasTarget, bool moves)
    {
        var camera = Follow(setup: c =>
        {
            c.fixedPos = fixedPos;
            if (!hasTarget) c.target = null;
        });
        target.Transform.Position = new Vector3(3f, 2f, 0f);
        // The shake alone would displace the camera, so an unchanged position rules out both
        // following and shaking.
        camera.SetShakeOffset(new Vector3(0.5f, 0.5f, 0f));
        Host.RunSeconds(0.5f);
        Assert.Equal(moves, Position(camera) != new Vector3(0f, 0f, -10f));
    }

    [Fact]
    public void A_ceiling_stops_the_camera_going_up_but_never_going_down()
    {
        // Half the view height is 5, so a ceiling at 5.05 stops the camera at y 0.05.
        Bound(new Vector2(-50f, 5.05f), new Vector2(50f, 5.05f));
        var camera = Follow();
        target.Transform.Position = new Vector3(0f, 10f, 0f);
        Host.RunSeconds(1f);
        Assert.Equal(0.05f, Position(camera).Y, 4);
        target.Transform.Position = new Vector3(0f, -10f, 0f);
        Host.RunSeconds(1f);
        Assert.True(Position(camera).Y < -9f, $"the camera stopped at y {Position(camera).Y}");
    }

    /// <summary>
    /// Distances are in half heights: 5 means 25 units past the wall. The left wall holds even with
    /// the flag set at that distance; only the right one gives way, at 5 but not at 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 5f, false, true)]
    [InlineData(-1, 5f, true, true)]
    [InlineData(1, 5f, false, true)]
    [InlineData(1, 3f, true, true)]
    [InlineData(1, 5f, true, false)]
    public void A_wall_holds_the_camera_unless_ignoreFarOffBounds_and_the_target_is_more_than_four_half_heights_past_it(
        int side, float targetPastWall, bool ignoreFarOffBounds, bool held)
    {
        const float size = 5f;
        var halfWidth = size * Aspect;
        // The wall stands 0.05 beyond the edge of the starting view, so a held camera moves just
        // that far towards it.
        var wallX = side * (halfWidth + 0.05f);
        Bound(new Vector2(wallX, -50f), new Vector2(wallX, 50f));
        var camera = Follow(size, c => c.ignoreFarOffBounds = ignoreFarOffBounds);
        target.Transform.Position = new Vector3(wallX + side * targetPastWall * size, 0f, 0f);
        Host.RunSeconds(1f);
        if (held) Assert.Equal(side * 0.05f, Position(camera).X, 4);
        else Assert.True(MathF.Abs(Position(camera).X) > 5f, $"the camera stopped at x {Position(camera).X}");
    }

    [Fact]
    public void Disabling_and_enabling_the_camera_returns_the_framing_point_to_xOffset()
    {
        var camera = Follow(setup: Sluggish);
        Host.RunFrames(2);
        // Moves the framing point to 0.6 first, so the later 0.3 can only come from enabling,
        // which reads the changed xOffset instead of resuming the old point.
        camera.RightPosition();
        Assert.Equal(0.6f, camera.currentOffsetX);
        camera.Enabled = false;
        camera.xOffset = 0.3f;
        camera.Enabled = true;
        Assert.Equal(0.3f, camera.currentOffsetX);
        Assert.False(camera.Turning);
    }
}
