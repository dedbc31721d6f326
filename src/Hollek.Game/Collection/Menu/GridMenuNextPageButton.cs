using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>A page button of a <see cref="GridMenu"/>; its button calls <see cref="NextPage"/> or <see cref="PreviousPage"/>.</summary>
public sealed class GridMenuNextPageButton : Component
{
    public GridMenu? gridMenu;

    public void NextPage() => gridMenu?.NextPage();

    public void PreviousPage() => gridMenu?.PreviousPage();
}
