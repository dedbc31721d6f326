using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Flow;

/// <summary>A chapter button: open once the furthest saved spawn point has reached the chapter's first.</summary>
public sealed class LevelLoadButton : Component
{
    public int id;
    public string sceneName = "";
    public Button? button;

    protected override void OnEnable()
    {
        var persistence = DataPersistence.Instance;
        if (persistence is null || button is null) return;
        button.interactable = persistence.LoadGameData().spawnPointId >= id;
    }

    public void LoadLevel() => DataPersistence.Instance?.LoadGame(id, sceneName);
}
