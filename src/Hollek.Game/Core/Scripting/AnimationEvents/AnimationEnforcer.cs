using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>A scene the wanderer has already passed shows its end: resumed beyond it, its animation starts at its last frame.</summary>
public sealed class AnimationEnforcer : Component
{
    public string animationName = "";
    public Animator? animator;

    protected override void OnStart()
    {
        var hollek = HollekMarker.Instance;
        if (animator is not null && hollek is not null && hollek.Transform.Position.X > Transform.Position.X)
            animator.Play(animationName, 0, 1f);
    }
}
