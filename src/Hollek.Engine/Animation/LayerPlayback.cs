namespace Hollek.Engine.Animation;

/// <summary>Where one layer of an animator is: its current state and, during a cross-fade, the state it fades into.</summary>
internal sealed class LayerPlayback
{
    private StatePlayback current = new();
    private StatePlayback next = new();

    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        current.Begin(layer.DefaultState, 0);
    }

    public AnimatorLayer Layer { get; }

    /// <summary>The state playing; during a cross-fade, the one fading out.</summary>
    public StatePlayback Current => current;

    /// <summary>The state fading in; meaningful only while <see cref="InTransition"/>.</summary>
    public StatePlayback Next => next;

    public bool InTransition { get; private set; }

    public float TransitionDuration { get; private set; }

    public float TransitionElapsed { get; set; }

    /// <summary>How far the cross-fade has come, 0 to 1.</summary>
    public float Weight => InTransition ? Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f) : 0f;

    /// <summary>Grows whenever the layer is sent somewhere from outside (play, cross-fade, reset), so that a pass cut short by an event stops firing.</summary>
    public int Version { get; private set; }

    /// <summary>Goes to a state at once, at a time in seconds of its clip.</summary>
    public void Enter(AnimatorState state, double time)
    {
        InTransition = false;
        current.Begin(state, time);
    }

    /// <summary>Starts fading from the current state into another over <paramref name="duration"/> seconds.</summary>
    public void FadeInto(AnimatorState state, double time, float duration)
    {
        if (InTransition && Weight >= 0.5f) (current, next) = (next, current);
        next.Begin(state, time);
        InTransition = true;
        TransitionDuration = duration;
        TransitionElapsed = 0f;
    }

    public void FinishTransition()
    {
        (current, next) = (next, current);
        InTransition = false;
    }

    public void Interrupt() => Version++;

    /// <summary>
    /// Play or cross-fade from outside: a non-finite time (NaN) keeps a state that is already
    /// playing where it is and starts any other at its beginning; otherwise the state goes to
    /// that normalised time. Played at once during a cross-fade, a state on either side of it
    /// becomes the only one, at the time it had.
    /// </summary>
    public void Send(AnimatorState state, float normalizedTime, float duration)
    {
        var keep = !float.IsFinite(normalizedTime);
        if (keep && Keeps(state, fading: duration > 0f)) return;
        var time = keep ? 0d : Math.Max(0f, normalizedTime) * (double)state.Length;
        if (duration > 0f) FadeInto(state, time, duration);
        else Enter(state, time);
        Interrupt();
    }

    private bool Keeps(AnimatorState state, bool fading)
    {
        if (!InTransition) return current.State == state;
        if (next.State == state)
        {
            if (!fading) FinishTransition();
        }
        else if (current.State == state && !fading)
        {
            InTransition = false;
        }
        else
        {
            return false;
        }
        Interrupt();
        return true;
    }

    public void Reset()
    {
        Enter(Layer.DefaultState, 0);
        Interrupt();
    }
}
