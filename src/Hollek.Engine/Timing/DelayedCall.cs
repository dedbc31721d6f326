using Hollek.Engine.Scenes;

namespace Hollek.Engine.Timing;

/// <summary>A call that runs once after a delay, unless cancelled first.</summary>
[NotCopied]
public sealed class DelayedCall
{
    private readonly Routine routine;

    internal DelayedCall(Routine routine)
    {
        this.routine = routine;
    }

    /// <summary>True until the call has run or been cancelled.</summary>
    public bool IsPending => routine.IsRunning;

    public void Cancel() => routine.Stop();
}
