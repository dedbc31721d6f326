using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Sets an animator trigger each time its object is switched on.</summary>
public sealed class AnimationOnEnableTrigger : Component
{
    public Animator? animator;
    public string trigger = "";

    protected override void OnEnable()
    {
        if (animator == null) animator = GetComponent<Animator>();
        animator?.SetTrigger(trigger);
    }
}
