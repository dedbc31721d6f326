using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Plays an animation state the first time the wanderer walks in.</summary>
public sealed class AnimationEnterTrigger : TriggerBehaviour
{
    public string animationName = "";
    public Animator? animator;

    public override void TriggerAction() => animator?.Play(animationName, 0);
}
