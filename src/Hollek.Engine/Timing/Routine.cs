using System.Collections;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Timing;

/// <summary>A running routine: a method that waits by yielding, stepped by the engine clock.</summary>
[NotCopied]
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitInstruction? wait;
    internal double waitState;
    internal Routine? awaited;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component it belongs to; null for routines started by engine code.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal RoutinePhase Phase => wait?.Phase ?? RoutinePhase.Frame;
}
