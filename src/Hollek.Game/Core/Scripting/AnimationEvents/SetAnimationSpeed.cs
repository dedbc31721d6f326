using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Plays its object's animation at <see cref="Speed"/> times its normal rate (a single looping clip, such as a spinning wheel).</summary>
public sealed class SetAnimationSpeed : Component
{
    public float Speed = 20f;

    protected override void OnStart()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.speed = Speed;
    }
}
