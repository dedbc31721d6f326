using Hollek.Engine.Mathematics;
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
/// zone he starts in does not cover the title. Its texts, drawn over whatever the level shows
/// behind them (stalactites, bright sky, foliage), get the soft <see cref="backing"/> plate unless
/// they set one of their own.
/// </summary>
public sealed class PlayHints : Component
{
    public bool hideWithoutControl = true;
    public Color backing = new(0.02f, 0.03f, 0.04f, 0.72f);

    [NotCopied] private CanvasGroup? group;
    [NotCopied] private PlayHints[] captions = Array.Empty<PlayHints>();

    /// <summary>A caption canvas with one of its texts up.</summary>
    public bool ShowsCaption => !hideWithoutControl && Transform.Children.Any(child => child.GameObject.ActiveSelf);

    protected override void OnStart()
    {
        group = GetComponent<CanvasGroup>();
        if (group is null) Log.Error($"{GameObject.Path}: PlayHints needs a CanvasGroup on the same object");
        if (hideWithoutControl) captions = Runtime.FindObjectsOfType<PlayHints>().Where(other => !other.hideWithoutControl).ToArray();
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
            if (text.backing.A <= 0f) text.backing = backing;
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
