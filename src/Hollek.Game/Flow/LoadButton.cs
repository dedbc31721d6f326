using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>The title's Continue: shown only when the game file holds a saved game that can be resumed.</summary>
public sealed class LoadButton : Component
{
    protected override void OnStart()
    {
        var persistence = DataPersistence.Instance;
        if (persistence is null || !persistence.SavedGameReadable()) GameObject.SetActive(false);
    }

    public void LoadGame() => DataPersistence.Instance?.LoadGame();
}
