using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Shows the touch controls' shield tutorial while the wanderer is inside.</summary>
public sealed class ShieldTutorialTrigger : DoubleEndedTriggerBehaviour
{
    public override void TriggerEnterAction() => MobileInputHud.Instance?.ShowShieldTutorial();

    public override void TriggerExitAction() => Stop();

    public void Stop() => MobileInputHud.Instance?.HideShieldTutorial();
}
