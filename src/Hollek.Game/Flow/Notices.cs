using Hollek.Engine;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Flow;

/// <summary>
/// What the player must be told once per run, waiting for a <see cref="NoticeScreen"/> to show it:
/// that a read-only data folder keeps progress from being saved, and that a level could not be
/// loaded. A level that cannot be loaded cancels the load's placing of the wanderer, and the game
/// goes back to the title instead of staying on a half-left scene behind the loading screen.
/// </summary>
public sealed class Notices : IEngineSystem
{
    public const string NO_SAVING = "NOTICE_NO_SAVING";
    public const string LEVEL_NOT_LOADED = "NOTICE_LEVEL_NOT_LOADED";
    public const string TitleScene = "title_ru";

    private readonly Runtime runtime;
    private readonly Queue<Notice> pending = new();

    public Notices(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.LoadFailed += OnLoadFailed;
        if (!runtime.Data.IsWritable) pending.Enqueue(new Notice(NO_SAVING, runtime.Data.Path));
    }

    /// <summary>Raised when a notice is posted, for a screen that is already up.</summary>
    public event Action? Posted;

    public int Count => pending.Count;

    public bool TryTake(out Notice notice) => pending.TryDequeue(out notice!);

    public void Post(Notice notice)
    {
        pending.Enqueue(notice);
        Posted?.Invoke();
    }

    private void OnLoadFailed(string scene, ContentError error)
    {
        var load = runtime.GetSystem<PendingLoad>();
        load.LoadedAction = null;
        load.Placement = null;
        LevelLoaderUI.Instance?.Load(false);
        var notice = new Notice(LEVEL_NOT_LOADED, error.ToString());
        if (scene == TitleScene || !runtime.Scenes.Exists(TitleScene))
        {
            Post(notice);
            return;
        }
        // Kept for the title's own screen: the screen of the scene being left goes with it.
        pending.Enqueue(notice);
        runtime.AtEndOfFrame(() => runtime.Scenes.LoadScene(TitleScene));
    }
}
