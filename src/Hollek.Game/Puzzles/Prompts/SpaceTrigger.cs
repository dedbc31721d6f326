using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Puzzles.Prompts;

/// <summary>A zone that asks for the spirit button: inside it the touch button is highlighted and its ritual, if any, listens for the press.</summary>
public sealed class SpaceTrigger : DoubleEndedTriggerBehaviour
{
    public RitualBehaviourBase? ritualBehaviour;

    public override void TriggerEnterAction()
    {
        MobileInputHud.Instance?.ShowSpiritTutorial();
        if (ritualBehaviour is not null) ritualBehaviour.Enabled = true;
    }

    public override void TriggerExitAction()
    {
        MobileInputHud.Instance?.HideSpiritTutorial();
        if (ritualBehaviour is not null) ritualBehaviour.Enabled = false;
    }
}
