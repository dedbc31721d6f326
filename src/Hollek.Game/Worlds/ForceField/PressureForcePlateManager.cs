using Hollek.Game.Puzzles.Plates;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>Opens a door once exactly <see cref="requiredCount"/> plates are pressed; any release closes it again.</summary>
public sealed class PressureForcePlateManager : PressurePlateAction
{
    public int requiredCount;
    public PressurePlateAction? door;
    public int pressedCount;
    public bool opened;

    public override void PressedAction()
    {
        pressedCount++;
        if (pressedCount != requiredCount) return;
        door?.PressedAction();
        opened = true;
    }

    public override void ReleasedAction()
    {
        pressedCount--;
        if (!opened) return;
        door?.ReleasedAction();
        opened = false;
    }
}
