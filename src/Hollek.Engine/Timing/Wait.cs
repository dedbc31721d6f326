namespace Hollek.Engine.Timing;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits for the next frame; an
/// <see cref="System.Collections.IEnumerator"/> runs as a nested routine and the outer one goes on when it ends;
/// a <see cref="Routine"/> waits until that routine has finished.
/// </summary>
public static class Wait
{
    /// <summary>Waits this many seconds of game time (frozen while the time scale is 0).</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);

    /// <summary>Waits this many real seconds, also while the game is paused.</summary>
    public static WaitInstruction SecondsUnscaled(float seconds) => new WaitSeconds(seconds, unscaled: true);

    /// <summary>Resumes after the next physics step's simulation and zone callbacks.</summary>
    public static WaitInstruction NextPhysicsStep { get; } = new WaitPhase(RoutinePhase.PhysicsStep);

    /// <summary>Resumes at the end of this frame, after the end-of-frame steps.</summary>
    public static WaitInstruction EndOfFrame { get; } = new WaitPhase(RoutinePhase.EndOfFrame);

    /// <summary>Checks the condition once a frame and resumes on the first frame it holds.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, expected: true);

    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, expected: false);
}

/// <summary>Base of the things a routine may yield to wait.</summary>
public abstract class WaitInstruction
{
    internal virtual RoutinePhase Phase => RoutinePhase.Frame;

    /// <summary>Called when the routine yields this; returns the state the routine keeps while it waits.</summary>
    internal virtual double Begin(Clock clock) => 0;

    internal virtual bool IsOver(Clock clock, double state) => true;
}

internal sealed class WaitSeconds(float seconds, bool unscaled) : WaitInstruction
{
    internal override double Begin(Clock clock) => (unscaled ? clock.unscaledTime : clock.gameTime) + seconds;

    internal override bool IsOver(Clock clock, double state) => (unscaled ? clock.unscaledTime : clock.gameTime) >= state - 1e-9;
}

internal sealed class WaitPhase(RoutinePhase phase) : WaitInstruction
{
    internal override RoutinePhase Phase => phase;
}

internal sealed class WaitCondition(Func<bool> condition, bool expected) : WaitInstruction
{
    internal override bool IsOver(Clock clock, double state) => condition() == expected;
}

internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}
