using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Continue, and the close button of a collection opened directly: closes the pause menu.</summary>
public sealed class CloseMenuButton : Component
{
    public void CloseMenu() => ESCMenu.Instance?.EnableMenu(false, ESCMenu.DEFAULT);
}
