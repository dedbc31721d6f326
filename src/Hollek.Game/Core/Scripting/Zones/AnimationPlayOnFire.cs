using Hollek.Engine.Animation;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Plays an animation whenever the player presses the spirit button inside the zone (a bell to ring, a drum to strike).</summary>
public sealed class AnimationPlayOnFire : DoubleEndedTriggerBehaviour
{
    public Animator? animator;
    public string animationName = "";

    protected override void OnFrame()
    {
        if (entered && animator is not null && InputManager.FirePressed()) animator.Play(animationName, 0);
    }
}
