/*
 * Checks how the input manager turns two quick taps into a walk that goes on with no key held, and
 * what ends it. The constructor fixes the two time limits the tests count on, and the helpers
 * replay key presses in game time. The walk's direction is the static InputManager.hold, which the
 * tests read directly, often without running a frame first, to show that a change takes effect at
 * once.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Player;

public sealed class InputManagerTests : GameTest
{
    private readonly InputManager manager;

    public InputManagerTests()
    {
        manager = Make<InputManager>("Input");
        // With these limits the second tap must come within 0.3 seconds, and a hold walk ignores
        // its own direction for the first 0.5 seconds.
        manager.doubleClickDelay = 0.3f;
        manager.walkEps = 0.5f;
        Host.RunFrames(1);
    }

    /// <summary>
    /// Ends right after the release without running a frame, so a caller that needs the manager to
    /// see the release runs one itself.
    /// </summary>
    private void Press(string axis, float value, float seconds)
    {
        Host.Hold(axis, value);
        Host.RunSeconds(seconds);
        Host.Release(axis);
    }

    /// <summary>
    /// The second press begins 0.2 seconds after the first one began, inside the 0.3 allowed.
    /// </summary>
    private void DoubleTapRight()
    {
        Press("Horizontal", 1, 0.1f);
        Host.RunSeconds(0.1f);
        Press("Horizontal", 1, 0.05f);
        Host.RunFrames(1);
    }

    [Fact]
    public void A_quick_double_tap_starts_the_hold_walk_which_walks_with_no_key_held()
    {
        DoubleTapRight();
        Assert.Equal(1, InputManager.hold);
        Host.RunSeconds(1f);
        Assert.Equal(1f, InputManager.HorizontalAxisInput());
    }

    /// <summary>
    /// Both rows put 0.6 seconds between the starts of the presses. In the first the gap is just
    /// 0.1, so the length of the first press must count too.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0.1f, 0.5f)]
    public void A_long_first_press_or_a_long_gap_is_no_double_tap(float firstPress, float gap)
    {
        Press("Horizontal", 1, firstPress);
        Host.RunSeconds(gap);
        Press("Horizontal", 1, 0.05f);
        Host.RunFrames(1);
        Assert.Equal(0, InputManager.hold);
    }

    [Fact]
    public void The_hold_walk_ends_on_the_other_direction_at_once_and_on_its_own_direction_after_walkEps()
    {
        DoubleTapRight();
        Host.Hold("Horizontal", -1);
        Host.RunFrames(1);
        Assert.Equal(0, InputManager.hold);
        Host.Release("Horizontal");
        // Outlasts the double tap limit, so the press to the left cannot pair with the taps that
        // follow.
        Host.RunSeconds(1f);

        DoubleTapRight();
        // Passes the 0.5 seconds of walkEps; before that, a press to the right would not end the
        // walk.
        Host.RunSeconds(0.6f);
        Press("Horizontal", 1, 0.05f);
        Assert.Equal(0, InputManager.hold);
    }

    [Fact]
    public void A_partial_stick_deflection_never_starts_a_hold_walk()
    {
        // The timing is that of DoubleTapRight, so the deflection of 0.6 is what prevents the
        // walk.
        Press("Horizontal", 0.6f, 0.1f);
        Host.RunSeconds(0.1f);
        Press("Horizontal", 0.6f, 0.05f);
        Host.RunFrames(1);
        Assert.Equal(0, InputManager.hold);
        Assert.Equal(0, manager.HorizontalAxisSnapped());
    }

    [Fact]
    public void Disabled_controls_mask_every_query_but_the_bypassing_spirit_press_and_end_the_hold_walk()
    {
        DoubleTapRight();
        Host.Hold("SpiritWorld");
        Host.Hold("Fire");
        Host.Hold("Vertical");
        Host.RunFrames(5);
        Assert.True(InputManager.SpiritPressed());
        Assert.True(InputManager.ForceFieldPressed());
        manager.DisableControls();
        // No frame has run since the controls went off and the keys are still held, so the zeros
        // and falses come from the mask itself.
        Assert.Equal(0f, InputManager.HorizontalAxisInput());
        Assert.Equal(0f, InputManager.VerticalAxisInput());
        Assert.False(InputManager.SpiritPressed());
        Assert.False(InputManager.FirePressed());
        Assert.False(InputManager.FireReleased());
        Assert.False(InputManager.ForceFieldPressed());
        Assert.True(InputManager.SpiritPressed(true));
        // Letting go while the controls are still off leaves the release of Fire to be reported in
        // the first frame after they return.
        Host.Input.ReleaseAll();
        manager.EnableControls();
        Host.RunFrames(1);
        Assert.Equal(0, InputManager.hold);
        Assert.Equal(0f, InputManager.HorizontalAxisInput());
        Assert.True(InputManager.FireReleased());
    }

    [Theory]
    [InlineData("DisableInput")]
    [InlineData("controller off")]
    [InlineData("death")]
    public void Every_loss_of_control_and_every_death_ends_the_hold_walk(string how)
    {
        LevelPieces.Slope(Runtime, 0f);
        var hollek = LevelPieces.Wanderer(Runtime, Vector2.Zero);
        var animator = hollek.GetComponent<Animator>()!;
        Host.RunSeconds(0.3f);
        DoubleTapRight();
        Host.RunSeconds(0.3f);
        // Proves the walk was under way, so the zeros at the end mean something.
        Assert.Equal(1f, animator.GetFloat("Speed"));
        switch (how)
        {
            case "DisableInput":
                HollekUtil.DisableInput();
                Assert.Equal(0f, animator.GetFloat("Speed"));
                // Control comes back before the final checks, so a walk that was merely masked
                // would show up again.
                HollekUtil.EnableInput();
                break;
            case "controller off":
                hollek.GetComponent<HollekController>()!.Enabled = false;
                hollek.GetComponent<HollekController>()!.Enabled = true;
                break;
            default:
                hollek.GetComponent<HollekDeath>()!.Reap();
                break;
        }
        Assert.Equal(0, InputManager.hold);
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, InputManager.HorizontalAxisInput());
        Assert.Equal(0f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void A_scene_change_cancels_the_hold_walk()
    {
        DoubleTapRight();
        Runtime.Scenes.CreateScene("elsewhere");
        // The field is static and would otherwise outlive the scene in which the walk began.
        Assert.Equal(0, InputManager.hold);
    }
}
