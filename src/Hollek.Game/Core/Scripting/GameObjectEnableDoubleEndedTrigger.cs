using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting;

/// <summary>Shows an object (a hint, a light) while the wanderer is inside the zone.</summary>
public sealed class GameObjectEnableDoubleEndedTrigger : DoubleEndedTriggerBehaviour
{
    public GameObject? target;

    public override void TriggerEnterAction() => target?.SetActive(true);

    public override void TriggerExitAction() => target?.SetActive(false);
}
