using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Plays a state as the scene begins, and again whenever asked.</summary>
public sealed class AnimationOnStart : Component
{
    public string animationName = "";
    public Animator? animator;

    protected override void OnStart() => PlayAnimation();

    public void PlayAnimation() => animator?.Play(animationName, 0);
}
