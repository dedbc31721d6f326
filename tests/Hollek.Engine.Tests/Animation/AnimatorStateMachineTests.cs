/*
 * Drives one controller, hero, in frames of 0.125 s and checks the state, its normalised time and
 * the position it gives. The constructor writes the clips and the controller; each test makes its
 * animators with Animated, sets parameters and runs frames. Parameters move the machine only when
 * a frame runs, while Play and a cross-fade of zero length switch at once. Normalised time is a
 * share of the state's length, so one frame adds 0.125 to a 1 s state and 0.25 to a 0.5 s state.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;

namespace Hollek.Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests : AnimationTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames meet exit times without
    /// rounding.
    /// </summary>
    public AnimatorStateMachineTests()
        : base(frameTime: 0.125f)
    {
        // Idle holds x at 0 and walk holds it at 8, so x shows how much of each state is in a
        // blend.
        Clip("idle", "length: 1\nloop: true\ncurves:\n  - { property: position.x, keys: [[0, 0]] }\n");
        Clip("walk", "length: 0.5\nloop: true\ncurves:\n  - { property: position.x, keys: [[0, 8]] }\n");
        Clip("jump", "length: 0.5\n");
        // The states land and aim have no clip and are timed as if 1 s long: 0.125 s in land reads
        // as 0.125. Changing a clip length, speed or exit time here shifts the numbers in the
        // tests below.
        Controller("hero", """
            parameters:
              Walk: bool
              Jump: trigger
              Fire: trigger
              Air: bool
              Speed: { float: 1 }
            default: idle
            states:
              idle: { clip: idle }
              walk: { clip: walk, speedParameter: Speed }
              jump: { clip: jump }
              land: {}
              aim: {}
              shoot: { clip: jump }
              fall: { clip: idle }
            transitions:
              - { from: idle, to: walk, conditions: [Walk] }
              - { from: walk, to: idle, conditions: ["!Walk"], duration: 0.25 }
              - { from: any, to: jump, conditions: [Jump] }
              - { from: any, to: fall, conditions: [Air] }
              - { from: jump, to: land, exitTime: 1 }
              - { from: land, to: idle, exitTime: 0.5 }
              - { from: aim, to: shoot, conditions: [Fire] }
              - { from: shoot, to: aim, exitTime: 1 }
            """);
    }

    [Fact]
    public void Conditions_exit_times_and_any_state_move_the_machine_and_the_time_past_an_exit_goes_to_the_next_state()
    {
        var a = Animated("hero");
        Assert.Equal("idle", a.CurrentStateName);
        // The condition is met at the start of the frame, so the whole frame counts in walk: 0.125
        // / 0.5 = 0.25.
        a.SetBool("Walk", true);
        Host.RunFrames(1);
        Assert.Equal("walk", a.CurrentStateName);
        Assert.Equal(0.25f, a.NormalizedTime, 4);
        // At double speed a frame adds 0.125 * 2 / 0.5 = 0.5, which takes 0.25 to 0.75.
        a.SetFloat("Speed", 2);
        Host.RunFrames(1);
        Assert.Equal(0.75f, a.NormalizedTime, 4);

        a.SetTrigger("Jump");
        Host.RunFrames(1);
        Assert.Equal("jump", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("Jump"));
        // Cleared so that the machine stays in idle when it gets back there, instead of leaving
        // for walk again.
        a.SetBool("Walk", false);
        Host.RunFrames(2);
        Assert.Equal("jump", a.CurrentStateName);
        // 0.625 s in a 0.5 s state: it ends 0.125 s into the frame, and that 0.125 s is spent in "land".
        Host.RunFrames(2);
        Assert.Equal("land", a.CurrentStateName);
        Assert.Equal(0.125f, a.NormalizedTime, 4);
        // Land stands at 0.125 and four frames bring it to 0.625. It exits at 0.5, and the 0.125 s
        // left over is spent in idle.
        Host.RunFrames(4);
        Assert.Equal("idle", a.CurrentStateName);
        Assert.Equal(0.125f, a.NormalizedTime, 4);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states_and_reports_the_one_fading_out_as_current()
    {
        var a = Animated("hero");
        a.SetBool("Walk", true);
        Host.RunFrames(1);
        Assert.Equal(8f, a.Transform.LocalPosition.X);
        // This transition lasts 0.25 s, or two frames. After one frame both states weigh half, 8 *
        // 0.5 + 0 * 0.5 = 4; after the second only idle is left.
        a.SetBool("Walk", false);
        Host.RunFrames(1);
        Assert.True(a.IsInTransition());
        Assert.Equal("walk", a.CurrentStateName);
        Assert.Equal("idle", a.NextStateName());
        Assert.Equal(4f, a.Transform.LocalPosition.X, 4);
        Host.RunFrames(1);
        Assert.False(a.IsInTransition());
        Assert.Equal("idle", a.CurrentStateName);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);

        // A fade asked for in code blends the same way, here from 0 towards 8.
        a.CrossFade("walk", 0.25f);
        Host.RunFrames(1);
        Assert.Equal("walk", a.NextStateName());
        Assert.Equal(4f, a.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void An_animator_switched_off_while_last_enabled_plays_again_when_switched_on()
    {
        var first = Animated("hero", "first");
        var last = Animated("hero", "last");
        Host.RunFrames(1);
        // The order of these four calls is the case under test: last goes off while it is the one
        // enabled most recently, and first goes off and on before last returns. Both must still be
        // played afterwards.
        last.GameObject.SetActive(false);
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        last.GameObject.SetActive(true);
        // Set only after both are back on, because an animator that does not keep its state loses
        // its parameters when switched off.
        last.SetBool("Walk", true);
        first.SetBool("Walk", true);
        Host.RunFrames(1);
        Assert.Equal(("walk", "walk"), (first.CurrentStateName, last.CurrentStateName));
    }

    [Fact]
    public void A_stopped_animator_holds_its_state_and_time_until_a_state_is_played_again()
    {
        var a = Animated("hero");
        a.SetBool("Walk", true);
        Host.RunFrames(1);
        a.StopPlayback();
        // A trigger set during the stop is kept, not dropped: it moves nothing for three frames.
        a.SetTrigger("Jump");
        Host.RunFrames(3);
        Assert.Equal(("walk", 0.25f), (a.CurrentStateName, a.NormalizedTime));
        Assert.True(a.PlaybackStopped);

        // Playing a state ends the stop, and the waiting Jump is taken in the very next frame,
        // which is why the machine ends in jump and not in walk.
        a.Play("walk", 0, 0f);
        Host.RunFrames(1);
        Assert.False(a.PlaybackStopped);
        Assert.Equal("jump", a.CurrentStateName);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_used_up_then()
    {
        var a = Animated("hero");
        // Only aim has a transition on Fire, so in idle nothing uses the trigger up.
        a.SetTrigger("Fire");
        Host.RunFrames(4);
        Assert.Equal("idle", a.CurrentStateName);
        Assert.True(a.IsTriggerSet("Fire"));

        a.Play("aim");
        Host.RunFrames(1);
        Assert.Equal("shoot", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("Fire"));
        // Shoot has played 0.125 s and lasts 0.5 s, so these four frames carry it back to aim. The
        // four after that show that Fire was spent, or the machine would shoot again.
        Host.RunFrames(4);
        Assert.Equal("aim", a.CurrentStateName);
        Host.RunFrames(4);
        Assert.Equal("aim", a.CurrentStateName);

        a.SetTrigger("Fire");
        a.ResetTrigger("Fire");
        Host.RunFrames(2);
        Assert.Equal("aim", a.CurrentStateName);
    }

    [Fact]
    public void A_transition_from_any_state_does_not_restart_the_state_it_leads_to()
    {
        var a = Animated("hero");
        // Air stays true, so its transition from any state is met in each frame. Starting fall
        // over each time would leave 0.125 instead of 3 * 0.125 = 0.375.
        a.SetBool("Air", true);
        Host.RunFrames(3);
        Assert.Equal("fall", a.CurrentStateName);
        Assert.Equal(0.375f, a.NormalizedTime, 4);
    }

    [Fact]
    public void Play_goes_to_a_state_at_a_normalised_time_and_NaN_keeps_a_playing_state_where_it_is()
    {
        var a = Animated("hero");
        // The end of jump is also its exit time, so the next frame leaves for land.
        a.Play("jump", 0, 1f);
        Assert.Equal("jump", a.CurrentStateName);
        Assert.Equal(1f, a.NormalizedTime);
        Host.RunFrames(1);
        Assert.Equal("land", a.CurrentStateName);

        // Without Walk the frame below would start the fade from walk back to idle.
        a.SetBool("Walk", true);
        a.Play("walk", 0, 0.5f);
        Host.RunFrames(1);
        Assert.Equal(0.75f, a.NormalizedTime, 4);
        // With no time given, a state already playing goes on from 0.75; an explicit 0 rewinds it.
        a.Play("walk");
        Assert.Equal(0.75f, a.NormalizedTime, 4);
        a.Play("walk", 0, 0f);
        Assert.Equal(0f, a.NormalizedTime);
        a.CrossFade("idle", 0f);
        Assert.Equal("idle", a.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameters_and_parameters_of_another_kind_are_ignored_and_an_unknown_state_is_reported()
    {
        var a = Animated("hero");
        a.SetBool("Nope", true);
        // The kinds are not converted: a float or a trigger does not set the bool Walk, and an
        // integer leaves the float Speed at 1. Reading an unknown integer gives 0.
        a.SetFloat("Walk", 1f);
        a.SetTrigger("Walk");
        a.SetInteger("Speed", 3);
        Host.RunFrames(2);
        Assert.Equal("idle", a.CurrentStateName);
        Assert.False(a.GetBool("Walk"));
        Assert.Equal(1f, a.GetFloat("Speed"));
        Assert.Equal(0, a.GetInteger("Nope"));
        // Has to come before the unknown state is played, since that adds a warning to the same
        // log.
        Assert.Empty(Host.Log.Entries);

        a.Play("swim");
        Assert.Equal("idle", a.CurrentStateName);
        Assert.Equal(new[] { "/animated#Animator: the controller hero has no state \"swim\"" }, Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Switched_off_and_on_an_animator_starts_over_unless_it_keeps_its_state()
    {
        var a = Animated("hero", "a");
        var b = Animated("hero", "b");
        b.keepStateOnDisable = true;
        foreach (var x in new[] { a, b }) x.SetBool("Walk", true);
        Host.RunFrames(1);
        foreach (var x in new[] { a, b })
        {
            // No frame runs between off and on or before the checks, so the reset comes from the
            // switching itself. It clears parameters as well as the state.
            x.Enabled = false;
            x.Enabled = true;
        }
        Assert.Equal("idle", a.CurrentStateName);
        Assert.False(a.GetBool("Walk"));
        Assert.Equal("walk", b.CurrentStateName);
        Assert.True(b.GetBool("Walk"));
    }

    [Fact]
    public void An_animator_in_unscaled_mode_plays_on_while_the_game_is_paused()
    {
        var paused = Animated("hero", "paused");
        var menu = Animated("hero", "menu");
        menu.unscaledTime = true;
        Runtime.Clock.TimeScale = 0f;
        foreach (var x in new[] { paused, menu })
        {
            // Keeps walk from fading back to idle in the animator that goes on playing.
            x.SetBool("Walk", true);
            x.Play("walk");
        }
        Host.RunFrames(2);
        // The paused animator is in walk too, yet its x stays 0, not 8, as no time passes for it.
        // The other gets two full frames: 0.25 / 0.5 = 0.5.
        Assert.Equal(0f, paused.NormalizedTime);
        Assert.Equal(0f, paused.Transform.LocalPosition.X);
        Assert.Equal(0.5f, menu.NormalizedTime, 4);
        Assert.Equal(8f, menu.Transform.LocalPosition.X);
    }
}
