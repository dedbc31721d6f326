using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Starts its object's animation at a random point each time it is switched on, so that copies never move in step.</summary>
public sealed class AnimationStartTimeRandomizer : Component
{
    public string animationName = "";

    protected override void OnEnable() => GetComponent<Animator>()?.Play(animationName, 0, Random.Range(0f, 1f));
}
