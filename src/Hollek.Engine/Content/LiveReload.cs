using System.Collections.Concurrent;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;

namespace Hollek.Engine.Content;

/// <summary>
/// Builds the active scene again from its level data and templates while the game runs, so a
/// level designer sees a change without restarting. A request (F5, or a change to the active
/// scene's own file or a template it uses when <see cref="Watch"/> is on; another scene changing,
/// say in a merge, leaves the game alone) is carried out between
/// frames: a scene file that cannot be read or parsed is reported and the running scene is kept;
/// otherwise <see cref="Reloading"/> lets the game note what it wants to carry over, and the
/// scene is loaded anew. The level-data errors of that load are kept in <see cref="Problems"/>
/// for the screen as well as logged. Nothing happens while <see cref="Enabled"/> is off.
/// </summary>
public sealed class LiveReload : IEngineSystem, IDisposable
{
    private const float QuietSecondsBeforeReload = 0.25f;

    private readonly Runtime runtime;
    private readonly ErrorCollector collector = new();
    private FileSystemWatcher? watcher;
    private readonly ConcurrentQueue<string> changedFiles = new();
    private float quietSince = -1f;
    private bool requested;
    private string reloadingFile = "";

    public LiveReload(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Log.AddSink(collector);
        runtime.Stages.Add(FramePhase.Input, new WatchStage(this));
    }

    /// <summary>Whether requests are carried out; off unless the host runs from a source checkout or with --dev.</summary>
    public bool Enabled { get; set; }

    /// <summary>Raised just before the active scene is built again, while the old one still stands.</summary>
    public event Action? Reloading;

    /// <summary>The faults the last reload found (its level-data errors, or why it could not read the scene); empty after a clean one.</summary>
    public IReadOnlyList<string> Problems { get; private set; } = Array.Empty<string>();

    /// <summary>How many reloads have been carried out or refused, so a screen knows when <see cref="Problems"/> is new.</summary>
    public int Generation { get; private set; }

    /// <summary>Asks for a reload at the end of this frame (at once between frames).</summary>
    public void Request()
    {
        if (!Enabled) return;
        requested = true;
        runtime.AtEndOfFrame(RunRequested);
    }

    /// <summary>Reloads whenever a scene or template file changes on disk.</summary>
    public void Watch()
    {
        if (watcher is not null) return;
        try
        {
            watcher = new FileSystemWatcher(runtime.Content.Root, "*.yaml") { IncludeSubdirectories = true };
            watcher.Changed += (_, e) => Noticed(e.FullPath);
            watcher.Created += (_, e) => Noticed(e.FullPath);
            watcher.Renamed += (_, e) => Noticed(e.FullPath);
            watcher.EnableRaisingEvents = true;
            runtime.Log.Info($"Live reload: watching {runtime.Content.Root} for changes to the active scene and its templates (F5 reloads too)");
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException)
        {
            runtime.Log.Warning($"Live reload: cannot watch {runtime.Content.Root} ({e.Message}); F5 still reloads");
            watcher = null;
        }
    }

    public void Dispose() => watcher?.Dispose();

    /// <summary>A file under the content root changed on disk (the watcher's thread calls this).</summary>
    internal void Noticed(string path) =>
        changedFiles.Enqueue(Path.GetRelativePath(runtime.Content.Root, path).Replace('\\', '/'));

    /// <summary>Editors write a file in bursts: the reload waits until the active scene's files have been quiet a moment.</summary>
    private void PollWatcher()
    {
        var touched = false;
        var files = runtime.Scenes.ActiveScene.Files;
        while (changedFiles.TryDequeue(out var file)) touched |= files.Contains(file);
        if (touched)
        {
            quietSince = runtime.Clock.UnscaledTime;
            return;
        }
        if (quietSince < 0f || runtime.Clock.UnscaledTime - quietSince < QuietSecondsBeforeReload) return;
        quietSince = -1f;
        Request();
    }

    private void RunRequested()
    {
        if (!requested) return;
        requested = false;
        var scene = runtime.Scenes.ActiveScene.Name;
        var file = $"scenes/{scene}.yaml";
        try
        {
            YamlFiles.Parse(runtime.Content.ReadText(file));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever a half-typed file makes the parser throw, the running scene must survive it.
            var line = e is ContentException { Line: > 0 } ce ? $"{file}:{ce.Line}" : file;
            var problem = $"{line}: {e.Message}";
            runtime.Log.Error($"Live reload refused, the scene keeps running: {problem}");
            Publish(new[] { problem });
            return;
        }
        runtime.Templates.Forget();
        try
        {
            Reloading?.Invoke();
        }
        catch (Exception e)
        {
            runtime.Log.Error($"Live reload: a handler failed before the reload: {e.GetType().Name}: {e.Message}");
        }
        // Asked for in a frame, the load happens at the frame's end; its errors are in by the next frame.
        reloadingFile = file;
        collector.Start();
        runtime.Scenes.LoadScene(scene);
        if (!runtime.InFrame) Finish();
    }

    private void Finish()
    {
        if (!collector.Collecting) return;
        var file = reloadingFile;
        var problems = collector.Stop();
        runtime.Log.Info(problems.Count == 0
            ? $"Live reload of {file}: reloaded"
            : $"Live reload of {file}: reloaded with {problems.Count} level-data error{(problems.Count == 1 ? "" : "s")}");
        Publish(problems);
    }

    private void Publish(IReadOnlyList<string> problems)
    {
        Problems = problems;
        Generation++;
    }

    private sealed class WatchStage(LiveReload owner) : IFrameStage
    {
        public void Run()
        {
            owner.Finish();
            if (owner.Enabled) owner.PollWatcher();
        }
    }

    /// <summary>Keeps the errors logged while a reload builds the scene.</summary>
    private sealed class ErrorCollector : ILogSink
    {
        private readonly List<string> errors = new();

        public bool Collecting { get; private set; }

        public void Start()
        {
            errors.Clear();
            Collecting = true;
        }

        public List<string> Stop()
        {
            Collecting = false;
            return new List<string>(errors);
        }

        public void Write(in LogEntry entry)
        {
            if (Collecting && entry.Level == LogLevel.Error) errors.Add(entry.Text);
        }
    }
}
