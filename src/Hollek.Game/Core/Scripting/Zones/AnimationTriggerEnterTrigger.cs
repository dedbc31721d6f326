using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Sets an animator trigger the first time the wanderer walks in.</summary>
public sealed class AnimationTriggerEnterTrigger : TriggerBehaviour
{
    public string triggerName = "";
    public Animator? animator;

    public override void TriggerAction() => animator?.SetTrigger(triggerName);
}
