using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Puzzles.Prompts;

/// <summary>While the wanderer stands in it, the touch screen's spirit button is highlighted.</summary>
public sealed class HoldSpaceTrigger : DoubleEndedTriggerBehaviour
{
    public override void TriggerEnterAction() => MobileInputHud.Instance?.ShowSpiritTutorial();

    public override void TriggerExitAction() => MobileInputHud.Instance?.HideSpiritTutorial();
}
