namespace Hollek.Engine.Animation;

/// <summary>A state being played: which, and how far, in seconds of its clip since it began (not wrapped, in doubles so that hours of looping keep their precision).</summary>
internal sealed class StatePlayback
{
    public AnimatorState State = null!;
    public double Time;

    /// <summary>Set when the state starts at its very beginning: events at that instant are still to fire.</summary>
    public bool StartPending;

    public double NormalizedTime => Time / State.Length;

    public void Begin(AnimatorState state, double time)
    {
        State = state;
        Time = time;
        StartPending = time == 0;
    }
}
