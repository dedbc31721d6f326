namespace Hollek.Game.Puzzles.Plates;

/// <summary>A plate of an ordered puzzle: its press tells the manager its rank in the solution.</summary>
public sealed class PressurePlateCombinationElement : PressurePlateAction
{
    public int combinationNumber;
    public PressurePlateManager? pressurePlateManager;

    public override void PressedAction() => pressurePlateManager?.Pressed(combinationNumber);
}
