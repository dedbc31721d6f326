using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Names the parts of the menu scene that the pause menu works: its main screen, the two collections and the backdrop shown with it.</summary>
public sealed class ESCMenuDefault : Component
{
    public GameObject? defaultMenu;
    public CloseButtonScreenController? collectibleMenu;
    public CloseButtonScreenController? mythMenu;
    public GameObject? back;
}
