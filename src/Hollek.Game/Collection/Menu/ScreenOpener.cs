using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// Kept on a menu screen: the button that opened it, so that going back from the screen puts the
/// focus on that button again instead of on the first entry of the screen below.
/// </summary>
public sealed class ScreenOpener : Component
{
    [NotCopied] private GameObject? opener;

    public static void Opened(GameObject screen, GameObject by) =>
        (screen.GetComponent<ScreenOpener>() ?? screen.AddComponent<ScreenOpener>()).opener = by;

    /// <summary>
    /// After <paramref name="screen"/> has closed: when the button that opened it is in view and
    /// usable again, it takes the focus. Says whether it did (the change was a step back).
    /// </summary>
    public static bool ReturnFocus(GameObject screen)
    {
        if (screen.GetComponent<ScreenOpener>() is not { } record) return false;
        var by = record.opener;
        record.opener = null;
        if (!EngineObject.IsLive(by) || !by.ActiveInHierarchy || by.GetComponent<Selectable>() is not { IsInteractable: true } selectable) return false;
        selectable.Select();
        return true;
    }
}
