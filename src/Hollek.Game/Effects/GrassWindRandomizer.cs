using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Effects;

/// <summary>Whenever its animator starts the wind clip, jumps to a random point of it, so a field of grass does not sway as one.</summary>
public sealed class GrassWindRandomizer : Component
{
    public string animationName = "";

    private bool randomized;
    private Animator? animator;

    protected override void OnStart() => animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (animator is null) return;
        var playing = HollekUtil.PlayingAnimationClip(animator, animationName);
        if (playing && !randomized)
        {
            animator.Play(animationName, 0, Random.Range(0f, 1f));
            randomized = true;
        }
        else if (!playing)
        {
            randomized = false;
        }
    }
}
