using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Sets an animator trigger each time the wanderer leaves.</summary>
public sealed class AnimationTriggerExitTrigger : DoubleEndedTriggerBehaviour
{
    public string triggerName = "";
    public Animator? animator;

    public override void TriggerExitAction() => animator?.SetTrigger(triggerName);
}
