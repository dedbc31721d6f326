namespace Hollek.Game.Puzzles.Plates;

/// <summary>A plate that stays down while anyone stands on it and rises, releasing its action, as the last one leaves.</summary>
public sealed class PressureReleasePlate : PressurePlate
{
    private int enterCount;

    public override void TriggerEnterAction()
    {
        enterCount++;
        Press();
    }

    public override void TriggerExitAction()
    {
        enterCount = Math.Max(0, enterCount - 1);
        if (enterCount > 0 || !pressed) return;
        action?.ReleasedAction();
        elapsed = 0f;
        pressed = false;
        PlayRelease();
    }
}
