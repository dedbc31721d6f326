namespace Hollek.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state): taken when all its conditions hold and, if it has
/// an exit time, when the source state's normalised time reaches it. Below 1 the exit time is met
/// once per pass; from 1 on it is met from then on.
/// </summary>
internal sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState to, AnimatorCondition[] conditions, float? exitTime, float duration, float offset, bool canTransitionToSelf)
    {
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
        Duration = duration;
        Offset = offset;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public AnimatorState To { get; }

    public AnimatorCondition[] Conditions { get; }

    /// <summary>Normalised time of the source state, or null for a transition that waits for its conditions only.</summary>
    public float? ExitTime { get; }

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }

    public bool ConditionsHold(float[] parameters)
    {
        foreach (var c in Conditions)
            if (!c.Holds(parameters[c.Parameter])) return false;
        return true;
    }
}
