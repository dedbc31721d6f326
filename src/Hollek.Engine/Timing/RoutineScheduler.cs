/*
 * Keeps a flat list of routines, each holding a stack of enumerators and what it currently waits
 * for. Start runs a body at once up to its first wait; each Resume call then passes over the list
 * for one phase, asks Ready whether a wait is over and lets Advance run to the next one. Stopping
 * only clears a flag on the routine, and the next Resume sweeps out what has stopped. Delayed
 * calls are ordinary routines with an extra entry, so they can be cancelled by owner apart from
 * the other routines.
 */
using System.Collections;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Timing;

/// <summary>
/// Steps routines and delayed calls. Frame routines (next frame, seconds, conditions) resume after
/// the frame steps; physics-step routines after each physics step; end-of-frame routines after the
/// end-of-frame steps. A routine stops when its owner is destroyed or its owner's object is
/// deactivated; disabling the owner alone does not stop it.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCallEntry> delays = new();
    private readonly Clock clock;
    private readonly Log log;

    public RoutineScheduler(Clock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    private readonly record struct DelayedCallEntry(Component? Owner, Routine Routine);

    public int Count => routines.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);
        // A body that ends without waiting is never listed.
        if (routine.IsRunning) routines.Add(routine);
        return routine;
    }

    public DelayedCall Delay(Component? owner, Action action, float seconds, bool unscaled)
    {
        // Even with zero seconds the action waits for a later Frame pass, because Start only runs
        // to the yield.
        var routine = Start(owner, DelayThen(action, seconds, unscaled));
        delays.Add(new DelayedCallEntry(owner, routine));
        return new DelayedCall(routine);
    }

    public void CancelDelays(Component owner)
    {
        foreach (var d in delays)
            if (ReferenceEquals(d.Owner, owner)) d.Routine.Stop();
        delays.RemoveAll(static d => !d.Routine.IsRunning);
    }

    public void StopAll(Component owner)
    {
        // Only flags change here, so the list stays intact when a routine calls this during
        // Resume.
        foreach (var r in routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    public void StopAll(GameObject owner)
    {
        foreach (var r in routines)
            if (r.Owner is not null && ReferenceEquals(r.Owner.owner, owner)) r.Stop();
    }

    internal void Resume(RoutinePhase phase)
    {
        // Routines started during this pass land beyond count and are first checked in a later
        // pass.
        var count = routines.Count;
        var finished = 0;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.Phase == phase && Ready(r)) Advance(r);
            if (!r.IsRunning) finished++;
        }
        if (finished > 0)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            if (delays.Count > 0) delays.RemoveAll(static d => !d.Routine.IsRunning);
        }
    }

    private bool Ready(Routine r)
    {
        if (r.Owner is { } owner && (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy))
        {
            r.Stop();
            return false;
        }
        // List order matters: if the awaited routine ends earlier in this pass, the waiter goes on
        // in the same pass, otherwise in the next Frame pass.
        if (r.awaited is not null) return !r.awaited.IsRunning;
        if (r.wait is null) return true;
        try
        {
            return r.wait.IsOver(clock, r.waitState);
        }
        catch (Exception e)
        {
            // A wait condition is the routine's own code: its fault stops the routine, not the frame.
            Fail(r, e);
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait, descending into nested routines as they come.</summary>
    private void Advance(Routine r)
    {
        r.wait = null;
        r.awaited = null;
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }
            // The body may have stopped its own routine, in which case what it yielded is ignored.
            if (!r.IsRunning) return;
            if (!moved)
            {
                // The outer enumerator goes on immediately, without losing a frame.
                r.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitInstruction w:
                    r.wait = w;
                    // For a timed wait this is the deadline: Seconds(2) begun at game time 10
                    // stores 12.
                    r.waitState = w.Begin(clock);
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Routine other:
                    r.awaited = other;
                    return;
                default:
                    // Any other yielded value waits for the next Frame pass, like null.
                    return;
            }
        }
        r.Stop();
    }

    private void Fail(Routine r, Exception e)
    {
        log.Error($"{r.Owner?.ToString() ?? "routine"}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        // The whole stack ends, so an outer enumerator cannot catch a nested one's exception.
        r.Stop();
    }

    private static IEnumerator DelayThen(Action action, float seconds, bool unscaled)
    {
        yield return unscaled ? Wait.SecondsUnscaled(seconds) : Wait.Seconds(seconds);
        action();
    }
}
