/*
 * Checks when presses, releases and touches become visible and for how long. Input queued on the
 * host between frames is taken in by the next frame and then stays the same for the physics steps
 * and the frame callback of that frame. The tests therefore queue input first, run frames and
 * compare what can be read after each.
 */
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Input;

public sealed class InputFrameTests : InputTest
{
    /// <summary>
    /// Notes the key and axis state from inside both callbacks, so the list also proves that
    /// physics steps come before OnFrame.
    /// </summary>
    private sealed class SpaceProbe : Component
    {
        public readonly List<string> seen = new();

        protected internal override void OnPhysicsStep() => Note("step");

        protected internal override void OnFrame() => Note("frame");

        private void Note(string where)
        {
            var input = Runtime.GetSystem<InputSystem>();
            seen.Add($"{Time.FrameCount} {where} down:{input.GetKeyDown(Key.Space)} held:{input.GetKey(Key.Space)} up:{input.GetKeyUp(Key.Space)} axis:{input.GetAxisPressed("SpiritWorld")}");
        }
    }

    [Fact]
    public void A_tap_is_pressed_in_every_physics_step_of_its_frame_and_released_in_the_next()
    {
        Host.FrameTime = 2f / 60f; // two physics steps a frame
        var probe = new GameObject(Runtime, "probe").AddComponent<SpaceProbe>();
        Host.Tap("Space");
        Host.RunFrames(2);
        // The tap lasts one frame. Both steps of frame 1 see it go down, and the release shows
        // throughout frame 2.
        Assert.Equal(new[]
        {
            "1 step down:True held:True up:False axis:True",
            "1 step down:True held:True up:False axis:True",
            "1 frame down:True held:True up:False axis:True",
            "2 step down:False held:False up:True axis:False",
            "2 step down:False held:False up:True axis:False",
            "2 frame down:False held:False up:True axis:False",
        }, probe.seen);
    }

    [Fact]
    public void A_held_axis_is_pressed_once_and_released_once()
    {
        Host.Hold("SpiritWorld");
        Host.RunFrames(1);
        Assert.True(Input.GetAxisPressed("SpiritWorld"));
        Host.RunFrames(3);
        Assert.False(Input.GetAxisPressed("SpiritWorld"));
        // SpiritWorld's sensitivity and gravity of 1000 cover the range from 0 to 1 within one
        // frame, so the smoothed value is already at its end here and again after the release.
        Assert.Equal(1f, Input.GetAxis("SpiritWorld"));
        Host.Release("SpiritWorld");
        Host.RunFrames(1);
        Assert.True(Input.GetAxisReleased("SpiritWorld"));
        Assert.Equal(0f, Input.GetAxis("SpiritWorld"));
    }

    [Fact]
    public void Fingers_begin_move_rest_and_end_for_one_frame()
    {
        Host.TouchDown(7, 100, 50);
        Host.TouchDown(2, 900, 50);
        Host.RunFrames(1);
        // Touches are listed by id and not by arrival: finger 2 comes first although finger 7 went
        // down earlier.
        Assert.Equal(new[] { new Touch(2, new(900, 50), default, TouchPhase.Began), new Touch(7, new(100, 50), default, TouchPhase.Began) }, Input.Touches);
        Assert.True(Input.PointerPressedThisFrame);

        Host.TouchMove(7, 130, 90);
        Host.RunFrames(1);
        // The delta is the move since the last frame: (130 - 100, 90 - 50) = (30, 40). The resting
        // finger stays listed with no delta.
        Assert.Equal(new[] { new Touch(2, new(900, 50), default, TouchPhase.Stationary), new Touch(7, new(130, 90), new(30, 40), TouchPhase.Moved) }, Input.Touches);
        Assert.False(Input.PointerPressedThisFrame);

        Host.TouchUp(7);
        Host.RunFrames(1);
        Assert.Equal(TouchPhase.Ended, Input.Touches.Single(t => t.Id == 7).Phase);
        // An ended touch is listed for one frame and is gone in the next.
        Host.RunFrames(1);
        Assert.Equal(new[] { 2 }, Input.Touches.Select(t => t.Id));
    }

    [Fact]
    public void A_finger_down_and_up_between_two_frames_still_touches_for_one()
    {
        // Both changes arrive before a frame runs. The release is held back one frame, so the game
        // sees Began and then Ended instead of missing the tap.
        Host.TouchDown(1, 10, 10);
        Host.TouchUp(1);
        Host.RunFrames(1);
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        Host.RunFrames(1);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
    }
}
