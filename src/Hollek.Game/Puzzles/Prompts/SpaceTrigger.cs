using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Puzzles.Prompts;

/// <summary>While the wanderer stands in it, the touch screen's spirit button is highlighted and its ritual can be performed.</summary>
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
