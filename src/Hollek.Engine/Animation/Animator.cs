using Hollek.Engine.Scenes;

namespace Hollek.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the object's children. Animators
/// advance once a frame after the frame steps (see <see cref="AnimationSystem"/>), by the scaled
/// frame time, or by the real frame time with <see cref="unscaledTime"/>, so that they play on
/// while the game is paused. Parameters are written and read by name; a name the controller does
/// not have, or of another kind, is ignored. Layer 0 is the one the game asks about; during a
/// cross-fade the current state is the one fading out. Switched off (or its object deactivated),
/// an animator holds its pose; switched on again it starts over from its default states and
/// starting parameters, unless <see cref="keepStateOnDisable"/> is set. A copy starts over too.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? controller;

    /// <summary>Multiplies the speed of every state and cross-fade; 0 holds the animator where it is.</summary>
    public float speed = 1f;

    /// <summary>Advances by real time, whatever the time scale.</summary>
    public bool unscaledTime;

    public bool keepStateOnDisable;

    [NotCopied] private AnimatorPlayback? playback;
    [NotCopied] private bool startOverOnEnable;
    [NotCopied] private bool stopped;

    /// <summary>1 + the animator's place in its system's list; 0 while it is not in it.</summary>
    [NotCopied] internal int systemSlot;

    protected internal override void OnEnable()
    {
        Runtime.GetSystem<AnimationSystem>().Add(this);
        if (playback is not null)
        {
            if (startOverOnEnable)
            {
                playback.Reset();
                stopped = false;
            }
            playback.Pose.Unbind();
        }
        startOverOnEnable = false;
    }

    protected internal override void OnDisable()
    {
        Runtime.GetSystem<AnimationSystem>().Remove(this);
        startOverOnEnable = !keepStateOnDisable;
    }

    /// <summary>The parameters of the controller, with their kinds and starting values.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => controller?.Parameters ?? Array.Empty<AnimatorParameter>();

    public int LayerCount => Playback?.Layers.Length ?? 0;

    /// <summary>The name of the current state of layer 0; empty without a controller.</summary>
    public string CurrentStateName => GetCurrentStateName(0);

    /// <summary>How far layer 0's current state has played: 0 at its start, 1 at its end, and on past 1 (the whole part counts passes).</summary>
    public float NormalizedTime => GetNormalizedTime(0);

    public void SetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 0f);

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Read(name, AnimatorParameterKind.Bool) != 0f;

    /// <summary>Whether a trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterKind.Trigger) != 0f;

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterKind.Int, value);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterKind.Int);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterKind.Float, value);

    public float GetFloat(string name) => Read(name, AnimatorParameterKind.Float);

    /// <summary>
    /// Goes to a state at once. <paramref name="layer"/> −1 takes the first layer that has the state.
    /// <paramref name="normalizedTime"/> 0 is the start and 1 the end (events up to there do not
    /// fire); NaN leaves a state that is already playing as it is and starts any other from its start.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NaN) => Send(state, layer, normalizedTime, 0f);

    /// <summary>Fades from the current state into another over <paramref name="duration"/> seconds (0: at once, as <see cref="Play"/>).</summary>
    public void CrossFade(string state, float duration, int layer = -1, float normalizedTime = float.NaN) =>
        Send(state, layer, normalizedTime, duration);

    /// <summary>Holds every layer where it is, events and transitions included, until a state is played or cross-faded again.</summary>
    public void StopPlayback() => stopped = true;

    /// <summary>Whether <see cref="StopPlayback"/> holds the animator.</summary>
    public bool PlaybackStopped => stopped;

    public bool IsInState(string name, int layer = 0) => GetCurrentStateName(layer) == name;

    public bool IsInTransition(int layer = 0) => LayerAt(layer)?.InTransition ?? false;

    /// <summary>The state a cross-fade of that layer leads to, or null when none is under way.</summary>
    public string? NextStateName(int layer = 0) => LayerAt(layer) is { InTransition: true } l ? l.Next.State.Name : null;

    public string GetCurrentStateName(int layer) => LayerAt(layer)?.Current.State.Name ?? "";

    public float GetNormalizedTime(int layer) => LayerAt(layer) is { } l ? (float)l.Current.NormalizedTime : 0f;

    internal bool IsPlaying(AnimatorPlayback candidate) => ReferenceEquals(playback, candidate) && ReferenceEquals(candidate.Controller, controller);

    /// <summary>One update of <paramref name="deltaTime"/> seconds; nothing moves when no time passed.</summary>
    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f || stopped) return;
        Playback?.Advance(deltaTime);
    }

    /// <summary>The running state, made on first use and made anew when the controller changes.</summary>
    private AnimatorPlayback? Playback
    {
        get
        {
            if (controller is null) return null;
            if (playback is null || !ReferenceEquals(playback.Controller, controller)) playback = new AnimatorPlayback(this, controller);
            return playback;
        }
    }

    private LayerPlayback? LayerAt(int layer) => Playback is { } p && layer >= 0 && layer < p.Layers.Length ? p.Layers[layer] : null;

    private void Write(string name, AnimatorParameterKind kind, float value)
    {
        if (Playback is not { } p) return;
        var index = p.Controller.ParameterIndex(name);
        if (index >= 0 && p.KindOf(index) == kind) p.Parameters[index] = value;
    }

    private float Read(string name, AnimatorParameterKind kind)
    {
        if (Playback is not { } p) return 0f;
        var index = p.Controller.ParameterIndex(name);
        return index >= 0 && p.KindOf(index) == kind ? p.Parameters[index] : 0f;
    }

    private void Send(string state, int layer, float normalizedTime, float duration)
    {
        if (Playback is not { } p) return;
        stopped = false;
        for (var i = 0; i < p.Layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (p.Layers[i].Layer.Find(state) is not { } target) continue;
            p.Layers[i].Send(target, normalizedTime, duration);
            return;
        }
        var where = layer >= 0 ? $" on layer {layer}" : "";
        Log.Warning($"{this}: the controller {p.Controller.AssetName} has no state \"{state}\"{where}");
    }
}
