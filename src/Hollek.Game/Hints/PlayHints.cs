using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Player;

namespace Hollek.Game.Hints;

/// <summary>
/// The canvas of the chapter's hints (with a canvas group on the same object): the hints are about
/// what he can do, so they are hidden while a menu is open over the game and while control is taken
/// away from the player (the opening, climbs, cut-scenes), and come back as they were afterwards.
/// </summary>
public sealed class PlayHints : Component
{
    [NotCopied] private CanvasGroup? group;

    protected override void OnStart()
    {
        group = GetComponent<CanvasGroup>();
        if (group is null) Log.Error($"{GameObject.Path}: PlayHints needs a CanvasGroup on the same object");
        Apply();
    }

    protected override void OnFrame() => Apply();

    /// <summary>Whether the player can act on a hint now.</summary>
    public static bool PlayerInControl()
    {
        if (ESCMenu.Instance is { } menu && menu.ESCMenuActive()) return false;
        if (InputManager.Instance is { DisabledControls: true }) return false;
        return HollekController.Instance is not { Enabled: false };
    }

    private void Apply()
    {
        if (group is not null) group.alpha = PlayerInControl() ? 1f : 0f;
    }
}
