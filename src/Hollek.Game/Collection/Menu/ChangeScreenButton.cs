using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Switches one screen for another: the grid button to its item's screen, the item's back button to the grid.</summary>
public sealed class ChangeScreenButton : Component
{
    public GameObject? previousScreen;
    public GameObject? nextScreen;

    /// <summary>The button's action; with a screen unset it raises <see cref="ChangeScreenException"/> and switches nothing.</summary>
    public void ChangeScreen()
    {
        if (previousScreen is null || nextScreen is null) throw new ChangeScreenException(Name);
        previousScreen.SetActive(false);
        nextScreen.SetActive(true);
    }

    public void Set(GameObject from, GameObject to)
    {
        previousScreen = from;
        nextScreen = to;
    }
}
