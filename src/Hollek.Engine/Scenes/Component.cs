using System.Collections;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Timing;

namespace Hollek.Engine.Scenes;

/// <summary>
/// Base of every behaviour attached to an object. The engine calls the hooks below, each only
/// while the object is active in the hierarchy, in this order over a component's life:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active (also for a disabled component);</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object;</item>
/// <item><see cref="OnStart"/> once, before its first physics step or frame step, and never for a
/// component destroyed before then;</item>
/// <item><see cref="OnPhysicsStep"/> at every fixed physics step, before the simulation;</item>
/// <item><see cref="OnFrame"/> once a frame;</item>
/// <item><see cref="OnEndOfFrame"/> once a frame, after every frame step and routine;</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active;</item>
/// <item><see cref="OnDestroy"/> once, when it or its object is destroyed, if it was ever created.</item>
/// </list>
/// Hooks a class does not override cost nothing: the engine looks once per type at which it overrides.
/// An exception escaping a hook is logged as an error and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    internal GameObject? owner;
    internal bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool pendingDestroy;
    internal ComponentHooks? hooks;
    internal int frameSlot = -1;
    internal int physicsSlot = -1;
    internal int endOfFrameSlot = -1;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    /// <summary>Whether the component takes part in the frame. Toggling runs <see cref="OnEnable"/> or <see cref="OnDisable"/> at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is not null && !destroyed) owner.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && owner is { ActiveInHierarchy: true } && !destroyed;

    public string Name => GameObject.Name;

    protected Clock Time => Runtime.Clock;

    protected RandomSource Random => Runtime.Random;

    protected Log Log => Runtime.Log;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnEndOfFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called on every component of an object whose parent (or an ancestor's parent) changed.</summary>
    protected internal virtual void OnTransformParentChanged()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Marks the component for destruction at the end of the frame. Calling it again does nothing.</summary>
    public void Destroy() => Runtime.Lifecycle.QueueDestroy(this);

    /// <summary>Starts a routine; it runs at once up to its first wait. It stops when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time when unscaled).</summary>
    public DelayedCall Invoke(Action action, float seconds, bool unscaled = false) =>
        Runtime.Routines.Delay(this, action, seconds, unscaled);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvokes() => Runtime.Routines.CancelDelays(this);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Path}#{GetType().Name}";
}
