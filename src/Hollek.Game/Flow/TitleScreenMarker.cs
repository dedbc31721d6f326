using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Menu;

namespace Hollek.Game.Flow;

/// <summary>
/// The root of the title screen. Escape goes back one level: from a screen of the title (the
/// chapters, the question before quitting) to the <see cref="menu"/>, the focus on the button that
/// opened the screen, and from the menu to the question whether to quit. Without a question set,
/// Escape on the menu quits at once.
/// </summary>
public sealed class TitleScreenMarker : Component
{
    public GameObject? menu;
    public GameObject? quitConfirmation;
    public GameObject?[] screens = Array.Empty<GameObject?>();

    protected override void OnFrame()
    {
        if (!Runtime.GetSystem<InputSystem>().GetKeyDown(Key.Escape)) return;
        if (Array.Find(screens, s => s is { ActiveSelf: true }) is { } open)
        {
            open.SetActive(false);
            menu?.SetActive(true);
            ScreenOpener.ReturnFocus(open);
        }
        else if (quitConfirmation is null)
        {
            Runtime.Quit();
        }
        else
        {
            menu?.SetActive(false);
            quitConfirmation.SetActive(true);
        }
    }
}
