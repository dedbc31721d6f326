using System.Collections;
using Hollek.Engine.Scenes;
using Hollek.Engine.Timing;
using Hollek.Game.Core;

namespace Hollek.Game.Flow;

/// <summary>
/// Changes scene. <see cref="LoadLevel(string, Action?)"/> shows the loading screen and loads the
/// scene, carrying an action into it; the new scene's loader runs that action once, as soon as it
/// is enabled, while the rest of the new scene may still be coming up.
/// </summary>
public sealed class LevelLoader : SingletonBehaviour<LevelLoader>
{
    public string levelName = "";
    [NotCopied] private SceneLoadOperation? async;

    /// <summary>The action waiting to run in the next scene; null when nothing is pending.</summary>
    public static Action? loadedAction
    {
        get => PendingLoad.Current.LoadedAction;
        set => PendingLoad.Current.LoadedAction = value;
    }

    protected override void OnEnable()
    {
        var action = loadedAction;
        if (action is null) return;
        loadedAction = null;
        action();
    }

    /// <summary>Loads a scene with no loaded action, which cancels any pending one.</summary>
    public void LoadLevel(string levelName) => LoadLevel(levelName, null);

    public void LoadLevel(string levelName, Action? loadedAction)
    {
        this.levelName = levelName;
        Log.Info("Load level: " + levelName);
        if (!Runtime.Scenes.Exists(levelName))
        {
            // No scene would come up to run the action or to end the loading screen: the player stays
            // where he is, able to go on, and nothing waits on a load that never comes.
            Log.Error($"Load level failed: this build has no scene \"{levelName}\"");
            LevelLoader.loadedAction = null;
            PendingLoad.Current.Placement = null;
            return;
        }
        LevelLoader.loadedAction = loadedAction;
        LevelLoaderUI.Instance?.Load(true);
        Runtime.Scenes.LoadScene(levelName);
    }

    public void LoadLevelSync() => Runtime.Scenes.LoadScene(levelName);

    /// <summary>Reads the scene in the background, hides the loading screen once it is ready, then lets it come up.</summary>
    public IEnumerator LoadLevelAsync()
    {
        async = Runtime.Scenes.LoadSceneAsync(levelName);
        async.AllowActivation = false;
        while (async.Progress < SceneLoadOperation.ReadyProgress && !async.IsDone) yield return null;
        LevelLoaderUI.Instance?.Load(false);
        async.AllowActivation = true;
    }
}
