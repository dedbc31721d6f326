using Hollek.Game.Puzzles.Plates;

namespace Hollek.Game.Creatures.Spider;

/// <summary>A plate of the spider's puzzle: its press tells the manager its id.</summary>
public sealed class SpiderPressurePlateElement : PressurePlateAction
{
    public int id;
    public SpiderPressurePlateManager? manager;

    public override void PressedAction() => manager?.Pressed(id);
}
