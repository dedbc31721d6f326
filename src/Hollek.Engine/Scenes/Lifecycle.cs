namespace Hollek.Engine.Scenes;

/// <summary>
/// Runs the component hooks of one runtime: creation, enabling, the start queue, the per-frame
/// lists and the destroy queue. All hierarchy and flag changes of objects and components come
/// through here, so the rules of <see cref="Component"/> hold whatever a hook does.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Action<Component> CallFrame = static c => c.OnFrame();
    private static readonly Action<Component> CallPhysicsStep = static c => c.OnPhysicsStep();
    private static readonly Action<Component> CallEndOfFrame = static c => c.OnEndOfFrame();

    private readonly Runtime runtime;
    private readonly PhaseList frame = new(static c => c.frameSlot, static (c, s) => c.frameSlot = s);
    private readonly PhaseList physics = new(static c => c.physicsSlot, static (c, s) => c.physicsSlot = s);
    private readonly PhaseList endOfFrame = new(static c => c.endOfFrameSlot, static (c, s) => c.endOfFrameSlot = s);
    private readonly List<Component> startQueue = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<GameObject> subtree = new();
    private readonly Action<Component, Exception> reportHookError;

    public Lifecycle(Runtime runtime)
    {
        this.runtime = runtime;
        reportHookError = ReportHookError;
    }

    public int PendingDestroyCount => destroyQueue.Count;

    public void RunPhysicsSteps() => physics.Run(CallPhysicsStep, reportHookError);

    public void RunFrameSteps() => frame.Run(CallFrame, reportHookError);

    public void RunEndOfFrameSteps() => endOfFrame.Run(CallEndOfFrame, reportHookError);

    /// <summary>Starts every component that became enabled and active since the last call, in that order.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.started || c.pendingDestroy || c.destroyed || !c.IsActiveAndEnabled) continue;
            c.started = true;
            Guard(c, static c => c.OnStart());
            if (c.IsActiveAndEnabled) Join(c);
        }
        startQueue.Clear();
    }

    public Component Add(GameObject owner, Component c)
    {
        if (c.owner is not null) throw new InvalidOperationException($"{c} is already attached.");
        c.owner = owner;
        c.hooks = ComponentHooks.For(c.GetType());
        owner.components.Add(c);
        if (owner.ActiveInHierarchy) Bring(c);
        return c;
    }

    public void EnabledChanged(Component c)
    {
        if (!c.created || c.owner is not { ActiveInHierarchy: true }) return;
        if (c.enabled) Enable(c);
        else Disable(c);
    }

    public void ActiveSelfChanged(GameObject go)
    {
        var parentActive = go.Transform.Parent is null || go.Transform.Parent.GameObject.activeInHierarchy;
        Refresh(go, go.activeSelf && parentActive);
    }

    public void ParentChanged(GameObject go)
    {
        var parent = go.Transform.Parent;
        Refresh(go, go.activeSelf && (parent is null || parent.GameObject.activeInHierarchy));
        Collect(go, includeInactive: true);
        foreach (var o in subtree.ToArray())
            foreach (var c in o.components.ToArray())
                if (c.hooks!.ParentChanged && c.created && !c.destroyed)
                    Guard(c, static c => c.OnTransformParentChanged());
    }

    public void QueueDestroy(EngineObject o)
    {
        switch (o)
        {
            case GameObject go when !go.pendingDestroy && go.IsAlive:
                go.pendingDestroy = true;
                destroyQueue.Add(go);
                break;
            case Component c when !c.pendingDestroy && c.IsAlive:
                c.pendingDestroy = true;
                destroyQueue.Add(c);
                break;
        }
    }

    /// <summary>Destroys everything queued since the last call, including what destruction hooks queue.</summary>
    public void RunDestroyQueue()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its descendants at once, running their disable and destroy hooks.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        go.pendingDestroy = true;
        if (go.activeInHierarchy) Refresh(go, false);
        Collect(go, includeInactive: true);
        var doomed = subtree.ToArray();
        foreach (var o in doomed)
            foreach (var c in o.components.ToArray())
            {
                c.pendingDestroy = true;
                if (c.created && !c.destroyed) Guard(c, static c => c.OnDestroy());
            }
        go.Transform.Detach();
        foreach (var o in doomed)
        {
            foreach (var c in o.components) Leave(c);
            o.MarkDestroyed();
        }
    }

    private void DestroyNow(Component c)
    {
        if (c.destroyed || c.owner!.destroyed) return;
        if (c.created && c.enabled && c.owner!.ActiveInHierarchy) Disable(c);
        if (c.created) Guard(c, static c => c.OnDestroy());
        Leave(c);
        c.owner!.components.Remove(c);
    }

    /// <summary>
    /// Brings newly built root objects up together: every object among them that is switched on is
    /// active in the hierarchy before the first hook runs, so that an early object's hooks find the
    /// later objects (not yet created); the hooks then run in order, object by object.
    /// </summary>
    public void BringUpTogether(IEnumerable<GameObject> roots)
    {
        var coming = new List<GameObject>();
        foreach (var root in roots)
        {
            if (root.destroyed || !root.activeSelf || root.activeInHierarchy) continue;
            Collect(root, includeInactive: false);
            coming.AddRange(subtree);
        }
        Switch(coming.ToArray(), active: true);
    }

    /// <summary>Sets the object's subtree active or inactive in the hierarchy and runs the hooks that follow.</summary>
    private void Refresh(GameObject go, bool active)
    {
        if (go.activeInHierarchy == active) return;
        Collect(go, includeInactive: false);
        Switch(subtree.ToArray(), active);
    }

    private void Switch(GameObject[] changed, bool active)
    {
        foreach (var o in changed) o.activeInHierarchy = active;
        foreach (var o in changed)
        {
            if (o.destroyed || o.activeInHierarchy != active) continue;
            foreach (var c in o.components.ToArray())
            {
                if (c.destroyed || c.owner != o || o.activeInHierarchy != active) continue;
                if (active) Bring(c);
                else if (c.created && c.enabled) Disable(c);
            }
            if (!active) runtime.Routines.StopAll(o);
        }
    }

    /// <summary>Brings a component on an active object up: created once, then enabled if it is.</summary>
    private void Bring(Component c)
    {
        if (!c.created)
        {
            c.created = true;
            Guard(c, static c => c.OnCreate());
            if (c.destroyed || c.owner is not { ActiveInHierarchy: true }) return;
        }
        if (c.enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        Guard(c, static c => c.OnEnable());
        if (!c.IsActiveAndEnabled) return;
        if (c.started) Join(c);
        else startQueue.Add(c);
    }

    private void Disable(Component c)
    {
        Part(c);
        Guard(c, static c => c.OnDisable());
    }

    private void Join(Component c)
    {
        var hooks = c.hooks!;
        if (hooks.Frame) frame.Add(c);
        if (hooks.PhysicsStep) physics.Add(c);
        if (hooks.EndOfFrame) endOfFrame.Add(c);
    }

    private void Part(Component c)
    {
        frame.Remove(c);
        physics.Remove(c);
        endOfFrame.Remove(c);
    }

    private void Leave(Component c)
    {
        Part(c);
        runtime.Routines.StopAll(c);
        c.MarkDestroyed();
    }

    /// <summary>Fills <see cref="subtree"/> with the object and its descendants, depth first.</summary>
    private void Collect(GameObject go, bool includeInactive)
    {
        subtree.Clear();
        CollectInto(go, includeInactive, isRoot: true);
    }

    private void CollectInto(GameObject go, bool includeInactive, bool isRoot)
    {
        // Children switched off themselves do not change with their parent.
        if (!isRoot && !includeInactive && !go.activeSelf) return;
        subtree.Add(go);
        foreach (var child in go.Transform.children)
            CollectInto(child.GameObject, includeInactive, isRoot: false);
    }

    private void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportHookError(c, e);
        }
    }

    private void ReportHookError(Component c, Exception e) =>
        runtime.Log.Error($"{c}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
