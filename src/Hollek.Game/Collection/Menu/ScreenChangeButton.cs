using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// A menu button that closes some screens and opens others. A step forward remembers the button on
/// the screens it opens; a step back (closing a screen whose opener is in view again) gives the
/// focus back to that opener.
/// </summary>
public sealed class ScreenChangeButton : Component
{
    public GameObject?[] old = Array.Empty<GameObject?>();
    public GameObject?[] newScreen = Array.Empty<GameObject?>();

    public void ChangeScreen()
    {
        foreach (var screen in old) screen?.SetActive(false);
        foreach (var screen in newScreen) screen?.SetActive(true);
        var back = false;
        foreach (var screen in old)
            if (screen is not null && ScreenOpener.ReturnFocus(screen)) back = true;
        if (back) return;
        foreach (var screen in newScreen)
            if (screen is not null) ScreenOpener.Opened(screen, GameObject);
    }
}
