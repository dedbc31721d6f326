using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Storage;
using Hollek.Engine.Timing;

namespace Hollek.Engine;

/// <summary>
/// One running engine: its content, data folder, log, clock, randomness, scenes and the frame
/// loop. Everything a component reaches hangs off its runtime, so two runtimes (two tests) never
/// share state. <see cref="Current"/> is the runtime last made current on this thread, for the
/// few static entry points (services, shared helpers) that have no object in hand.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;

    static Runtime() => Physics.LayerMaskReader.Register();

    private readonly List<Action> endOfFrameActions = new();
    private readonly Dictionary<Type, IEngineSystem> systems = new();
    private readonly FileLogSink? fileLog;
    private float physicsAccumulator;

    public Runtime(RuntimeOptions options)
    {
        Clock = new Clock();
        Log = new Log(() => Clock.FrameCount);
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        if (options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        Data = new DataFolder(options.DataFolder ?? DataFolder.Resolve(Environment.GetCommandLineArgs()));
        if (options.LogToFile)
        {
            fileLog = new FileLogSink(Data.File("hollek.log"));
            Log.AddSink(fileLog);
        }
        if (!Data.IsWritable)
        {
            Log.Warning($"The data folder {Data.Path} is read-only ({Data.WhyNotWritable}): progress cannot be saved");
        }
        else
        {
            var stale = AtomicFile.RemoveStaleTemporaries(Data.Path);
            if (stale > 0) Log.Info($"Removed {stale} temporary files left by interrupted writes");
        }
        Content = new ContentStore(options.ContentRoot ?? ContentStore.Locate());
        var errors = new List<ContentError>();
        Project = ProjectSettings.Load(Content, errors);
        foreach (var e in errors) Log.Error(e.ToString());
        Clock.FixedDeltaTime = Project.FixedStep;
        Random = new RandomSource(options.Seed ?? Environment.TickCount);
        Preferences = new Preferences(Data, Log);
        Routines = new RoutineScheduler(Clock, Log);
        Lifecycle = new Lifecycle(this);
        Templates = new TemplateLibrary(Content);
        TypeNames.WarmUp();
        Stages = new FrameStages(Log);
        current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The runtime made current on this thread (by construction, <see cref="MakeCurrent"/> or a frame).</summary>
    public static Runtime? Current => current;

    public Clock Clock { get; }

    public Log Log { get; }

    public RandomSource Random { get; }

    public ContentStore Content { get; }

    public ProjectSettings Project { get; }

    public DataFolder Data { get; }

    public Preferences Preferences { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Where subsystems (input, pointer events, physics, animation) plug into the frame.</summary>
    public FrameStages Stages { get; }

    /// <summary>True from the start of <see cref="Tick"/> until it returns.</summary>
    public bool InFrame { get; private set; }

    /// <summary>
    /// Grows whenever a component joins an object, objects are switched on or off in the hierarchy,
    /// or an object or component is destroyed. While it stays the same, a search of the loaded scenes
    /// that found nothing would find nothing again, so code that remembers an absence (a service
    /// the scene lacks) knows when to look again.
    /// </summary>
    public int HierarchyVersion => Lifecycle.Version;

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal TemplateLibrary Templates { get; }

    public void MakeCurrent() => current = this;

    /// <summary>
    /// The runtime's one instance of a subsystem (physics world, input, audio mixer…), made on first
    /// use through its constructor that takes the runtime; the constructor plugs its stages into the frame.
    /// </summary>
    public T GetSystem<T>() where T : class, IEngineSystem
    {
        if (systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = (T)Activator.CreateInstance(typeof(T), this)!;
        systems[typeof(T)] = made;
        return made;
    }

    /// <summary>The subsystem if it has been made, else null; for code that must not bring it into being.</summary>
    public T? FindSystem<T>() where T : class, IEngineSystem =>
        systems.TryGetValue(typeof(T), out var existing) ? (T)existing : null;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: input, pointer events, as many fixed
    /// physics steps as the scaled time asks (each: starts, physics-step hooks, the physics stage,
    /// then physics-step routines), starts, frame hooks, the animation stage, frame routines, starts,
    /// end-of-frame hooks and routines, the end-of-frame stage, the destroy queue, then the actions
    /// asked for the end of the frame, pending scene loads (and what they destroyed) and preference writes.
    /// </summary>
    public void Tick(float realDelta)
    {
        current = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(realDelta);
            Stages.Run(FramePhase.Input);
            Stages.Run(FramePhase.PointerEvents);
            RunPhysicsSteps();
            Lifecycle.RunStarts();
            Lifecycle.RunFrameSteps();
            Stages.Run(FramePhase.Animation);
            Routines.Resume(RoutinePhase.Frame);
            Lifecycle.RunStarts();
            Lifecycle.RunEndOfFrameSteps();
            Routines.Resume(RoutinePhase.EndOfFrame);
            Stages.Run(FramePhase.EndOfFrame);
            Lifecycle.RunDestroyQueue();
            RunEndOfFrameActions();
            Scenes.RunPending();
            Lifecycle.RunDestroyQueue();
            Preferences.Save();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Runs an action after this frame's destroy queue (at once between frames).</summary>
    public void AtEndOfFrame(Action action)
    {
        if (InFrame) endOfFrameActions.Add(action);
        else action();
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.loaded)
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends every T of the loaded scenes (on active objects unless <paramref name="includeInactive"/>), disabled components included.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.loaded)
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first active object of that name in the loaded scenes, depth first.</summary>
    public GameObject? FindGameObject(string name)
    {
        foreach (var scene in Scenes.loaded)
            foreach (var root in scene.roots)
            {
                var found = FindByName(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in Scenes.loaded)
            foreach (var root in scene.roots)
                CollectTagged(root, tag, list);
        return list.ToArray();
    }

    /// <summary>A deep copy of <paramref name="original"/> under <paramref name="parent"/>, keeping its local position, rotation and scale.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var copy = new ObjectCopier(this).Copy(original, parent);
        BringUp(copy, original.activeSelf);
        return copy;
    }

    /// <summary>A deep copy of <paramref name="original"/> at a world position and rotation, under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = new ObjectCopier(this).Copy(original, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        BringUp(copy, original.activeSelf);
        return copy;
    }

    /// <summary>A deep copy that stays switched off until activated: none of its components is created or enabled before then (a spare kept for later).</summary>
    public GameObject InstantiateInactive(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = new ObjectCopier(this).Copy(original, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        BringUp(copy, active: false);
        return copy;
    }

    /// <summary>Builds one object from a template in content/templates, under a parent or at the active scene's root; its faults are logged.</summary>
    public GameObject? Spawn(string template, Transform? parent = null)
    {
        var go = Templates.Instantiate(this, template, parent, out var errors);
        foreach (var e in errors) Log.Error(e.ToString());
        return go;
    }

    public void Dispose()
    {
        // What was asked for the end of a frame that never ended (saves among it) still runs, against this runtime.
        var previous = current;
        current = this;
        RunEndOfFrameActions();
        foreach (var scene in Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.roots.ToArray())
                Lifecycle.DestroyNow(root);
        Preferences.Save();
        Data.Writer.Dispose();
        foreach (var system in systems.Values)
            if (system is IDisposable disposable) disposable.Dispose();
        systems.Clear();
        fileLog?.Dispose();
        current = previous == this ? null : previous;
    }

    private void RunPhysicsSteps()
    {
        physicsAccumulator += Clock.DeltaTime;
        var step = Clock.FixedDeltaTime;
        var steps = 0;
        while (physicsAccumulator >= step - 1e-6f && steps < Project.MaxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= step;
            steps++;
            Clock.BeginPhysicsStep();
            try
            {
                Lifecycle.RunStarts();
                Lifecycle.RunPhysicsSteps();
                Stages.Run(FramePhase.PhysicsSimulation);
                Routines.Resume(RoutinePhase.PhysicsStep);
            }
            finally
            {
                Clock.EndPhysicsStep();
            }
        }
        // After a stall, drop what could not be caught up rather than spiral.
        if (steps == Project.MaxPhysicsStepsPerFrame) physicsAccumulator = Math.Min(physicsAccumulator, step);
    }

    private void RunEndOfFrameActions()
    {
        for (var i = 0; i < endOfFrameActions.Count; i++)
        {
            try
            {
                endOfFrameActions[i]();
            }
            catch (Exception e)
            {
                Log.Error($"end of frame: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        endOfFrameActions.Clear();
    }

    /// <summary>Brings a freshly built or copied object up in one go, as a scene load does.</summary>
    internal void BringUp(GameObject copy, bool active)
    {
        copy.activeSelf = false;
        copy.SetActive(active);
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.children)
        {
            var found = FindByName(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectTagged(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.Tag == tag) results.Add(go);
        foreach (var child in go.Transform.children) CollectTagged(child.GameObject, tag, results);
    }
}
