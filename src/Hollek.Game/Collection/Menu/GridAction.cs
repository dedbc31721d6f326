using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>What a grid button does when clicked, for menus whose buttons do more than change screen; by default nothing.</summary>
public class GridAction : Component
{
    public virtual void ClickAction()
    {
    }
}
