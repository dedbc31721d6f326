using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Starts its object's animation part-way through, as the scene begins.</summary>
public sealed class AnimationStartTimeConfig : Component
{
    public string animationName = "";
    public float startTime;

    protected override void OnStart() => GetComponent<Animator>()?.Play(animationName, 0, startTime);
}
