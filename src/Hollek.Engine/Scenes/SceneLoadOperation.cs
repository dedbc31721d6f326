using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Scenes;

/// <summary>A scene load under way: its progress from 0 to 1, whether it may come up, and the scene once it has.</summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress at which a read scene waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Task<YamlNode>? reading;
    private Action<SceneLoadOperation, Exception>? onFailure;

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, Task<YamlNode>? reading)
    {
        SceneName = sceneName;
        Mode = mode;
        this.reading = reading;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0 while reading, 0.9 once read, 1 once the scene is up (or the load failed).</summary>
    public float Progress { get; private set; }

    /// <summary>While false, a read scene waits at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>True when the scene could not be found or read.</summary>
    public bool Failed { get; private set; }

    /// <summary>The loaded scene, once it is up.</summary>
    public Scene? Scene { get; private set; }

    internal YamlNode? Document { get; private set; }

    internal static SceneLoadOperation Failure(string sceneName, LoadSceneMode mode) =>
        new(sceneName, mode, null) { IsDone = true, Failed = true, Progress = 1f };

    internal void OnFailure(Action<SceneLoadOperation, Exception> report) => onFailure = report;

    /// <summary>True when the operation can leave the queue: activated next, or failed.</summary>
    internal bool Advance()
    {
        if (IsDone) return true;
        if (reading is null || !reading.IsCompleted) return false;
        if (!reading.IsCompletedSuccessfully)
        {
            Failed = true;
            IsDone = true;
            Progress = 1f;
            onFailure?.Invoke(this, reading.Exception?.InnerException ?? new InvalidOperationException("cancelled"));
            return true;
        }
        Progress = Math.Max(Progress, ReadyProgress);
        if (!AllowActivation) return false;
        Document = reading.Result;
        return true;
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Document = null;
        Progress = 1f;
        IsDone = true;
    }
}
