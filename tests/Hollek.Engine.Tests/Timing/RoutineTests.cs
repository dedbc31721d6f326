/*
 * Checks when routines and delayed calls run, wait and stop. Most tests start the Steps iterator
 * on a component from Owner, advance the host by frames or seconds, and compare the log with the
 * steps expected by then. Absence is checked as well as presence, so the number of frames run
 * matters: it must be enough for a routine that wrongly kept going to show itself.
 */
using System.Collections;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;
using Hollek.Engine.Timing;

namespace Hollek.Engine.Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// An empty component, there only to own routines. A nested type named Host would hide the
    /// inherited Host property that the tests use.
    /// </summary>
    private sealed class Host_ : Component
    {
    }

    /// <summary>
    /// Each call makes a new game object, so disabling, deactivating or destroying one owner leaves
    /// the others alone.
    /// </summary>
    private Component Owner() => new GameObject(Runtime, "owner").AddComponent<Host_>();

    /// <summary>
    /// Logs step i before handing out wait i, and "done" only when resumed after the last wait. Two
    /// waits therefore need two resumptions: step0 at the start, step1 after the first, done after
    /// the second.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            log.Add($"step{i}");
            yield return waits[i];
        }
        log.Add("done");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_then_once_a_frame()
    {
        var log = new List<string>();
        Owner().StartRoutine(Steps(log, null, null));
        Assert.Equal(new[] { "step0" }, log);
        Host.RunFrames(1);
        Assert.Equal(new[] { "step0", "step1" }, log);
        Host.RunFrames(1);
        Assert.Equal("done", log[^1]);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_unscaled_waits_and_delays_go_on()
    {
        var owner = Owner();
        var scaled = new List<string>();
        var unscaled = new List<string>();
        owner.StartRoutine(Steps(scaled, Wait.Seconds(0.5f)));
        owner.StartRoutine(Steps(unscaled, Wait.SecondsUnscaled(0.5f)));
        var delayedScaled = false;
        var delayedUnscaled = false;
        owner.Invoke(() => delayedScaled = true, 0.5f);
        owner.Invoke(() => delayedUnscaled = true, 0.5f, unscaled: true);
        // The waits and delays are already running when time freezes, but no frame has passed, so
        // the scaled ones still have their full 0.5 s ahead.
        Runtime.Clock.TimeScale = 0f;
        Host.RunSeconds(1f);
        Assert.DoesNotContain("done", scaled);
        Assert.Contains("done", unscaled);
        Assert.False(delayedScaled);
        Assert.True(delayedUnscaled);
        Runtime.Clock.TimeScale = 1f;
        // Slightly more than the 0.5 s still owed, so the result does not hang on the rounding of
        // a frame.
        Host.RunSeconds(0.55f);
        Assert.Contains("done", scaled);
        Assert.True(delayedScaled);
    }

    [Fact]
    public void Wait_seconds_resumes_on_the_first_frame_at_or_after_the_time()
    {
        var log = new List<string>();
        Owner().StartRoutine(Steps(log, Wait.Seconds(0.1f)));
        // This fits frames of 1/60 s: five make about 0.083 s, too early, and the sixth reaches
        // 0.1 s.
        Host.RunFrames(5);
        Assert.DoesNotContain("done", log);
        Host.RunFrames(1);
        Assert.Contains("done", log);
    }

    [Fact]
    public void Nested_routines_run_inside_and_the_outer_goes_on_after_them()
    {
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer-start");
            // The null is wrapped in an array because a bare null would be taken as the waits
            // array itself, and reading its Length would throw.
            yield return Steps(log, new object?[] { null });
            log.Add("outer-end");
        }
        Owner().StartRoutine(Outer());
        Assert.Equal(new[] { "outer-start", "step0" }, log);
        // One frame both ends the inner routine and resumes the outer one; no extra frame is lost
        // on the way back.
        Host.RunFrames(1);
        Assert.Equal(new[] { "outer-start", "step0", "done", "outer-end" }, log);
    }

    [Fact]
    public void Waiting_for_another_routine_physics_step_end_of_frame_and_condition()
    {
        var owner = Owner();
        var log = new List<string>();
        var flag = false;
        var first = owner.StartRoutine(Steps(log, null, null));
        IEnumerator Waiter()
        {
            // Yields the handle of a routine that is already running, so this only waits for its
            // end, unlike a yielded iterator, which is run inside the outer routine.
            yield return first;
            log.Add("after-first");
            yield return Wait.NextPhysicsStep;
            // Read at the moment of resumption, which proves that the code runs within the physics
            // step and not merely after it.
            log.Add($"physics:{Runtime.Clock.InPhysicsStep}");
            yield return Wait.EndOfFrame;
            log.Add("end-of-frame");
            yield return Wait.Until(() => flag);
            log.Add("flag");
        }
        owner.StartRoutine(Waiter());
        // Two frames bring the first routine to its end, and the rest leave room for the physics
        // and end-of-frame waits. The flag is still false, so "flag" must be missing from the log.
        Host.RunFrames(4);
        Assert.Equal(new[] { "step0", "step1", "done", "after-first", "physics:True", "end-of-frame" }, log);
        flag = true;
        Host.RunFrames(1);
        Assert.Equal("flag", log[^1]);
    }

    [Fact]
    public void Routines_stop_with_deactivation_and_destruction_but_not_when_the_owner_is_disabled()
    {
        var a = Owner();
        var b = Owner();
        var c = Owner();
        var la = new List<string>();
        var lb = new List<string>();
        var lc = new List<string>();
        a.StartRoutine(Steps(la, null, null));
        b.StartRoutine(Steps(lb, null, null));
        var delayed = false;
        c.Invoke(() => delayed = true, 0.1f);
        c.StartRoutine(Steps(lc, null, null));
        // The three owners part here: a is only disabled and its routine goes on, b is deactivated
        // and c destroyed, which stops theirs.
        a.Enabled = false;
        b.GameObject.SetActive(false);
        c.Destroy();
        // Two frames would finish the steps, so a missing "done" after three means stopped, not
        // late.
        Host.RunFrames(3);
        Assert.Contains("done", la);
        Assert.DoesNotContain("done", lb);
        // Activating the object again does not revive its routine. These frames also carry the run
        // to six, about 0.1 s, when the delayed call of the destroyed owner would have been due.
        b.GameObject.SetActive(true);
        Host.RunFrames(3);
        Assert.DoesNotContain("done", lb);
        Assert.False(delayed);
        Assert.DoesNotContain("done", lc);
    }

    [Fact]
    public void Cancelled_delayed_calls_never_run()
    {
        var owner = Owner();
        // Each call adds a different amount, so the sum tells which ones ran: 10 means the second
        // alone, not the one cancelled by its handle (1) or the one dropped by CancelInvokes
        // (100).
        var ran = 0;
        var call = owner.Invoke(() => ran++, 0.1f);
        owner.Invoke(() => ran += 10, 0.1f);
        call.Cancel();
        Assert.False(call.IsPending);
        Host.RunSeconds(0.2f);
        Assert.Equal(10, ran);
        owner.Invoke(() => ran += 100, 0.1f);
        owner.CancelInvokes();
        Host.RunSeconds(0.2f);
        Assert.Equal(10, ran);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_throws_is_logged_and_stopped_and_the_frame_goes_on(bool inItsWaitCondition)
    {
        // Throws either from its own body when resumed or from the condition it waits on, which
        // runs while the routine itself is suspended. Both must end the same way.
        IEnumerator Faulty()
        {
            yield return null;
            if (!inItsWaitCondition) throw new InvalidOperationException("broken routine");
            yield return Wait.Until(() => throw new InvalidOperationException("broken routine"));
        }
        var routine = Owner().StartRoutine(Faulty());
        var later = new List<string>();
        // Started after the faulty routine and in need of all three frames, so it would fall
        // behind if the exception cut a frame short.
        Owner().StartRoutine(Steps(later, null, null, null));
        Host.RunFrames(3);
        Assert.False(routine.IsRunning);
        Assert.Contains(Host.Log.Lines(Diagnostics.LogLevel.Error), l => l.Contains("broken routine"));
        Assert.Equal(new[] { "step0", "step1", "step2", "done" }, later);
    }
}
