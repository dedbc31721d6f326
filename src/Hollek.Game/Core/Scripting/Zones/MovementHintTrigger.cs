using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Shows the touch controls' walking tutorial where the walk begins.</summary>
public sealed class MovementHintTrigger : TriggerBehaviour
{
    public override void TriggerAction() => MobileInputHud.Instance?.ShowMoveTutorial();
}
