using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Flow;

/// <summary>
/// A chapter button: open once the furthest saved spawn point has reached the chapter's first. A
/// canvas group on its object dims a locked chapter, plate and title alike, to
/// <see cref="lockedAlpha"/>, so that it reads as locked beside the open ones.
/// </summary>
public sealed class LevelLoadButton : Component
{
    public int id;
    public string sceneName = "";
    public Button? button;
    public float lockedAlpha = 0.4f;

    protected override void OnEnable()
    {
        var persistence = DataPersistence.Instance;
        if (persistence is null || button is null) return;
        var open = persistence.LoadGameData().spawnPointId >= id;
        button.interactable = open;
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = open ? 1f : lockedAlpha;
    }

    public void LoadLevel() => DataPersistence.Instance?.LoadGame(id, sceneName);
}
