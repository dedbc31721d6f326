using Hollek.Engine.Scenes;

namespace Hollek.Engine.Animation;

/// <summary>
/// The running state of one animator over one controller: parameter values, where each layer is,
/// and the pose. Each update, per layer: the first transition that is ready is taken (from any
/// state first, then from the current state, in file order; one per update), at the moment its
/// exit time is crossed or at once for transitions on conditions alone, and the time after that
/// moment goes to the new state; events fire for every pass of the time each state covered, in time
/// order, and the layers' samples are mixed and written out. Nothing here allocates once every clip
/// has been played once.
/// </summary>
internal sealed class AnimatorPlayback
{
    private readonly Animator animator;
    private readonly AnimatorParameter[] definitions;

    public AnimatorPlayback(Animator animator, AnimatorController controller)
    {
        this.animator = animator;
        Controller = controller;
        definitions = controller.Parameters.ToArray();
        Parameters = new float[definitions.Length];
        Layers = controller.Layers.Select(l => new LayerPlayback(l)).ToArray();
        Pose = new AnimationPose(animator);
        ResetParameters();
    }

    public AnimatorController Controller { get; }

    /// <summary>Values by parameter index; bools and triggers are 0 or 1.</summary>
    public float[] Parameters { get; }

    public LayerPlayback[] Layers { get; }

    public AnimationPose Pose { get; }

    public AnimatorParameterKind KindOf(int parameter) => definitions[parameter].Kind;

    /// <summary>Back to the default states and the starting parameter values.</summary>
    public void Reset()
    {
        ResetParameters();
        foreach (var layer in Layers) layer.Reset();
    }

    public void Advance(float deltaTime)
    {
        foreach (var layer in Layers)
            if (!AdvanceLayer(layer, deltaTime)) return;
        Pose.BeginFrame();
        foreach (var layer in Layers)
        {
            var pass = Pose.BeginLayer();
            Pose.Sample(layer.Current.State, layer.Current.Time, 1f, pass, blend: false);
            if (layer.InTransition) Pose.Sample(layer.Next.State, layer.Next.Time, layer.Weight, pass, blend: true);
        }
        Pose.Apply();
    }

    /// <summary>False when an event switched the animator off or replaced its controller: nothing more happens this update.</summary>
    private bool AdvanceLayer(LayerPlayback layer, float deltaTime)
    {
        var version = layer.Version;
        if (layer.InTransition) return AdvanceFade(layer, deltaTime, version);
        var current = layer.Current;
        var step = deltaTime * Speed(current.State);
        var from = current.NormalizedTime;
        var to = (current.Time + step) / current.State.Length;
        var transition = Ready(layer, current, from, to, out var at);
        if (transition is null) return Step(layer, current, step, version);
        if (!Step(layer, current, (at - from) * current.State.Length, version)) return false;
        if (layer.Version != version) return true;
        ConsumeTriggers(transition);
        var remaining = to > from ? deltaTime * (float)((to - at) / (to - from)) : deltaTime;
        var start = transition.Offset * (double)transition.To.Length;
        if (transition.Duration > 0f)
        {
            layer.FadeInto(transition.To, start, transition.Duration);
            return AdvanceFade(layer, remaining, version);
        }
        layer.Enter(transition.To, start);
        return Step(layer, layer.Current, remaining * Speed(transition.To), version);
    }

    private bool AdvanceFade(LayerPlayback layer, float deltaTime, int version)
    {
        if (!Step(layer, layer.Current, deltaTime * Speed(layer.Current.State), version)) return false;
        if (layer.Version != version) return true;
        if (!Step(layer, layer.Next, deltaTime * Speed(layer.Next.State), version)) return false;
        if (layer.Version != version) return true;
        layer.TransitionElapsed += deltaTime * Math.Max(0f, animator.speed);
        if (layer.TransitionElapsed >= layer.TransitionDuration) layer.FinishTransition();
        return true;
    }

    /// <summary>The first transition ready within this update, and the normalised time of the source state at which it is taken.</summary>
    private AnimatorTransition? Ready(LayerPlayback layer, StatePlayback current, double from, double to, out double at)
    {
        foreach (var t in layer.Layer.FromAnyState)
        {
            if (t.To == current.State && !t.CanTransitionToSelf) continue;
            if (IsReady(t, current, from, to, out at)) return t;
        }
        foreach (var t in current.State.Transitions)
            if (IsReady(t, current, from, to, out at)) return t;
        at = 0;
        return null;
    }

    private bool IsReady(AnimatorTransition t, StatePlayback current, double from, double to, out double at)
    {
        at = from;
        if (!t.ConditionsHold(Parameters)) return false;
        if (t.ExitTime is not { } exit) return true;
        if (exit >= 1f)
        {
            if (to < exit) return false;
            at = Math.Max(from, exit);
            return true;
        }
        // Below 1 the exit time comes round once per pass; the crossing at the very start counts only for a fresh start.
        var crossing = exit + Math.Max(0, Math.Ceiling(from - exit));
        if (crossing == from && !current.StartPending) crossing += 1;
        if (crossing > to) return false;
        at = crossing;
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (definitions[c.Parameter].Kind == AnimatorParameterKind.Trigger) Parameters[c.Parameter] = 0f;
    }

    /// <summary>Moves a state on by <paramref name="seconds"/> of its clip and fires the events passed.</summary>
    private bool Step(LayerPlayback layer, StatePlayback state, double seconds, int version)
    {
        if (seconds <= 0) return true;
        var from = state.Time;
        var includeFrom = state.StartPending;
        state.Time = from + seconds;
        state.StartPending = false;
        return FireEvents(layer, state.State, from, state.Time, includeFrom, version);
    }

    private bool FireEvents(LayerPlayback layer, AnimatorState state, double from, double to, bool includeFrom, int version)
    {
        if (state.Clip is not { Events.Length: > 0 } clip) return true;
        var events = clip.Events;
        var arguments = Pose.Bind(clip).EventArguments;
        var length = (double)state.Length;
        var firstPass = state.Loop ? Math.Floor(from / length) : 0;
        var lastPass = state.Loop ? Math.Floor(to / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var passStart = pass * length;
            for (var i = 0; i < events.Length; i++)
            {
                var at = passStart + events[i].Time;
                if (at > to) break;
                if (at < from || (at == from && !includeFrom)) continue;
                Messages.Send(animator.GameObject, events[i].Function, arguments[i]);
                if (!animator.IsActiveAndEnabled || !animator.IsPlaying(this)) return false;
                if (layer.Version != version) return true;
            }
        }
        return true;
    }

    private float Speed(AnimatorState state)
    {
        var speed = animator.speed * state.Speed;
        if (state.SpeedParameter >= 0) speed *= Parameters[state.SpeedParameter];
        return Math.Max(0f, speed);
    }

    private void ResetParameters()
    {
        for (var i = 0; i < definitions.Length; i++) Parameters[i] = definitions[i].DefaultValue;
    }
}
