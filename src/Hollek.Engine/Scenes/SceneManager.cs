using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Every loaded scene goes; the new one becomes the active scene.</summary>
    Single,

    /// <summary>The new scene joins the loaded ones; the active scene stays.</summary>
    Additive,
}

/// <summary>
/// Loads scenes from content/scenes/NAME.yaml by name or by build index. A load asked for while a
/// frame is running takes effect at the end of that frame, after the destroy queue and before
/// drawing; asked for between frames (set-up code, tests) it takes effect at once. A single load
/// destroys every object of the loaded scenes, raises <see cref="ActiveSceneChanged"/>, then
/// builds the new scene's objects and brings them up. An unknown scene is an error that names it,
/// and nothing is unloaded.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The loaded scenes, for the runtime's searches: walked as a list, not through the interface, so a search allocates nothing.</summary>
    internal readonly List<Scene> loaded = new();
    private readonly Runtime runtime;
    private readonly List<SceneLoadOperation> pending = new();
    private bool runningPending;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene(runtime, "untitled", -1);
        loaded.Add(ActiveScene);
    }

    /// <summary>Raised with the old and the new active scene, after the old scene's objects are gone and before the new scene's exist.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised when a scene asked for cannot be read: its name and the level-data error (file and line) that says why.</summary>
    public event Action<string, ContentError>? LoadFailed;

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>
    /// Whether asynchronous loads read their file on a worker thread. Headless runs turn it off,
    /// so that a load's progress depends on frames alone and a test sees the same thing every run.
    /// </summary>
    public bool ReadInBackground { get; set; } = true;

    /// <summary>True while a load has been asked for and has not yet happened.</summary>
    public bool IsLoading => pending.Count > 0;

    public static string FileOf(string name) => $"scenes/{name}.yaml";

    public bool Exists(string name) => IsSafeName(name) && runtime.Content.Exists(FileOf(name));

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!CheckExists(name)) return;
        Queue(new SceneLoadOperation(name, mode, ParseNow(name)));
    }

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var name = NameOf(buildIndex);
        if (name is not null) LoadScene(name, mode);
    }

    /// <summary>
    /// Starts reading a scene in the background. Its progress reaches 0.9 once it is read and
    /// stays there while <see cref="SceneLoadOperation.AllowActivation"/> is false; the scene
    /// comes up at the end of the first frame after both, and the progress becomes 1.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!CheckExists(name)) return SceneLoadOperation.Failure(name, mode);
        var reading = ReadInBackground ? ReadLater(name) : ParseNow(name);
        var operation = new SceneLoadOperation(name, mode, reading);
        operation.OnFailure(ReportFailure);
        pending.Add(operation);
        return operation;
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var name = NameOf(buildIndex);
        return name is null ? SceneLoadOperation.Failure($"#{buildIndex}", mode) : LoadSceneAsync(name, mode);
    }

    /// <summary>An empty scene built by code (tests, tools); it joins the loaded scenes and becomes active.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(runtime, name, runtime.Project.BuildIndexOf(name));
        loaded.Add(scene);
        SetActiveScene(scene);
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == ActiveScene) return;
        var old = ActiveScene;
        ActiveScene = scene;
        RaiseChanged(old, scene);
    }

    /// <summary>Unloads a scene and destroys its objects, at the same point of the frame as a load.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded) return;
        if (runtime.InFrame) runtime.AtEndOfFrame(() => Unload(scene));
        else Unload(scene);
    }

    /// <summary>Runs the loads whose time has come; called by the frame loop after the destroy queue.</summary>
    internal void RunPending()
    {
        // A failure handler or a scene coming up may ask for another load: it joins the queue and
        // this loop reaches it, instead of a nested run taking the operation this one holds.
        if (runningPending) return;
        runningPending = true;
        try
        {
            while (pending.Count > 0)
            {
                var op = pending[0];
                if (!op.Advance()) return;
                pending.RemoveAt(0);
                if (op.Document is { } document) Activate(op, document);
            }
        }
        finally
        {
            runningPending = false;
        }
    }

    private void Queue(SceneLoadOperation op)
    {
        op.OnFailure(ReportFailure);
        pending.Add(op);
        if (!runtime.InFrame) RunPending();
    }

    private void Activate(SceneLoadOperation op, YamlNode document)
    {
        var file = FileOf(op.SceneName);
        var scene = new Scene(runtime, op.SceneName, runtime.Project.BuildIndexOf(op.SceneName));
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray()) DestroyObjects(old);
            loaded.Clear();
            loaded.Add(scene);
            var previous = ActiveScene;
            ActiveScene = scene;
            RaiseChanged(previous, scene);
        }
        else
        {
            loaded.Add(scene);
        }
        scene.files.Add(file);
        var builder = new SceneBuilder(new BuildContext(runtime, scene, file), runtime.Templates);
        using (LoadProbe.Time("build " + op.SceneName))
        {
            builder.BuildScene(document);
            builder.Finish();
        }
        foreach (var error in builder.Errors) runtime.Log.Error(error.ToString());
        foreach (var error in SceneChecks.Run(runtime, scene, file)) runtime.Log.Error(error.ToString());
        op.Complete(scene);
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded) return;
        DestroyObjects(scene);
        loaded.Remove(scene);
        if (scene != ActiveScene) return;
        var next = loaded.Count > 0 ? loaded[0] : new Scene(runtime, "untitled", -1);
        if (loaded.Count == 0) loaded.Add(next);
        ActiveScene = next;
        RaiseChanged(scene, next);
    }

    private void DestroyObjects(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
        scene.roots.Clear();
        scene.IsLoaded = false;
    }

    private void RaiseChanged(Scene old, Scene next)
    {
        if (ActiveSceneChanged is not { } handlers) return;
        // One by one: a handler that throws must not keep the others (run-wide state that resets itself) from hearing of the change.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene, Scene>)handler)(old, next);
            }
            catch (Exception e)
            {
                runtime.Log.Error($"active scene changed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    private Task<YamlNode> ParseNow(string name)
    {
        try
        {
            YamlNode document;
            using (LoadProbe.Time("parse " + name)) document = YamlFiles.Parse(runtime.Content.ReadText(FileOf(name)));
            // The build wants the document now; its assets load beside it, and the build waits for one it reaches while it is still being read.
            if (ReadInBackground) Task.Run(() => LoadAssets(document, beside: true));
            else LoadAssets(document, beside: false);
            return Task.FromResult(document);
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            return Task.FromException<YamlNode>(e);
        }
    }

    private Task<YamlNode> ReadLater(string name)
    {
        var text = runtime.Content.ReadText(FileOf(name));
        return Task.Run(() =>
        {
            YamlNode document;
            using (LoadProbe.Time("parse " + name)) document = YamlFiles.Parse(text);
            LoadAssets(document, beside: true);
            return document;
        });
    }

    /// <summary>Reads the assets the scene names, which sets its pictures decoding.</summary>
    private void LoadAssets(YamlNode document, bool beside) => SceneAssets.Load(runtime.Content, runtime.Templates, document, beside);

    private bool CheckExists(string name)
    {
        if (Exists(name)) return true;
        runtime.Log.Error($"Scene not found: \"{name}\" (no content/{FileOf(name)})");
        RaiseLoadFailed(name, new ContentError(FileOf(name), "", "", "the scene does not exist"));
        return false;
    }

    private string? NameOf(int buildIndex)
    {
        var build = runtime.Project.BuildScenes;
        if (buildIndex >= 0 && buildIndex < build.Count) return build[buildIndex];
        runtime.Log.Error($"Scene not found: no scene has build index {buildIndex} (the build list has {build.Count})");
        return null;
    }

    private static bool IsSafeName(string name) =>
        name.Length > 0 && !name.Contains('/') && !name.Contains('\\') && !name.Contains("..") && !name.Contains('\0');

    private void ReportFailure(SceneLoadOperation op, Exception e)
    {
        var error = new ContentError(FileOf(op.SceneName), "", "", "the scene could not be read: " + e.Message, e is ContentException ce ? ce.Line : 0);
        runtime.Log.Error(error.ToString());
        RaiseLoadFailed(op.SceneName, error);
    }

    private void RaiseLoadFailed(string name, ContentError error)
    {
        try
        {
            LoadFailed?.Invoke(name, error);
        }
        catch (Exception handlerFault)
        {
            runtime.Log.Error($"scene load failed: {handlerFault.GetType().Name}: {handlerFault.Message}\n{handlerFault.StackTrace}");
        }
    }
}
