using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// A collection screen's way out: back to the main screen when it was reached from there, or a close
/// button that leaves the whole menu when the collection was opened directly (F1, F2, a find indicator).
/// </summary>
public sealed class CloseButtonScreenController : Component
{
    public GameObject? switchScreenButton;
    public GameObject? closeButton;

    public void DeactivateCloseButton()
    {
        switchScreenButton?.SetActive(true);
        closeButton?.SetActive(false);
    }

    public void ActivateCloseButton()
    {
        switchScreenButton?.SetActive(false);
        closeButton?.SetActive(true);
    }
}
