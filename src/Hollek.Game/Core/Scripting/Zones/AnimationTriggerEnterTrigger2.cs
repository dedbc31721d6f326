using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Sets an animator trigger on every entry of the wanderer.</summary>
public sealed class AnimationTriggerEnterTrigger2 : DoubleEndedTriggerBehaviour
{
    public string triggerName = "";
    public Animator? animator;

    public override void TriggerEnterAction() => animator?.SetTrigger(triggerName);
}
