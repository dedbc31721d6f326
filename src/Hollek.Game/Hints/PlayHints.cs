using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Player;

namespace Hollek.Game.Hints;

/// <summary>
/// The canvas of the chapter's hints (with a canvas group on the same object): the hints are about
/// what he can do, so they are hidden while a menu is open over the game and while control is taken
/// away from the player (the opening, climbs, cut-scenes), and come back as they were afterwards.
/// A chapter's title is shown while he arrives, when control is often still taken: its canvas
/// turns <see cref="hideWithoutControl"/> off and hides under menus only. Such a caption has the
/// top of the screen to itself: the hints wait while one of its texts is up, so that a hint whose
/// zone he starts in does not cover the title.
/// </summary>
public sealed class PlayHints : Component
{
    public bool hideWithoutControl = true;

    [NotCopied] private CanvasGroup? group;
    [NotCopied] private PlayHints[] captions = Array.Empty<PlayHints>();

    /// <summary>A caption canvas with one of its texts up.</summary>
    public bool ShowsCaption => !hideWithoutControl && Transform.Children.Any(child => child.GameObject.ActiveSelf);

    protected override void OnStart()
    {
        group = GetComponent<CanvasGroup>();
        if (group is null) Log.Error($"{GameObject.Path}: PlayHints needs a CanvasGroup on the same object");
        if (hideWithoutControl) captions = Runtime.FindObjectsOfType<PlayHints>().Where(other => !other.hideWithoutControl).ToArray();
        Apply();
    }

    protected override void OnFrame() => Apply();

    /// <summary>Whether the player can act on a hint now.</summary>
    public static bool PlayerInControl()
    {
        if (MenuOpen()) return false;
        if (InputManager.Instance is { DisabledControls: true }) return false;
        return HollekController.Instance is not { Enabled: false };
    }

    private static bool MenuOpen() => ESCMenu.Instance is { } menu && menu.ESCMenuActive();

    private void Apply()
    {
        if (group is null) return;
        var shown = hideWithoutControl ? PlayerInControl() && !captions.Any(caption => caption.ShowsCaption) : !MenuOpen();
        group.alpha = shown ? 1f : 0f;
    }
}
