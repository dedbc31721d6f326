using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Each time the animator enters <see cref="stateName"/>, jumps to a random point of it.</summary>
public sealed class AnimationStateStartTimeRandomizer : Component
{
    public Animator? animator;
    public string stateName = "";

    private bool randomized;

    protected override void OnFrame()
    {
        if (animator is null) return;
        if (animator.CurrentStateName != stateName)
        {
            randomized = false;
            return;
        }
        if (randomized) return;
        randomized = true;
        animator.Play(stateName, 0, Random.Range(0f, 1f));
    }
}
