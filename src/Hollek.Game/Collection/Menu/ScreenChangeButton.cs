using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>A menu button that closes some screens and opens others.</summary>
public sealed class ScreenChangeButton : Component
{
    public GameObject?[] old = Array.Empty<GameObject?>();
    public GameObject?[] newScreen = Array.Empty<GameObject?>();

    public void ChangeScreen()
    {
        foreach (var screen in old) screen?.SetActive(false);
        foreach (var screen in newScreen) screen?.SetActive(true);
    }
}
