using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>
/// Eyes that open when the wanderer comes within <see cref="distance"/> of them in the spirit
/// world (in either world with <see cref="allWorlds"/>) and close once he is 0.4 further away, so
/// they do not blink open and shut at the edge; without <see cref="allWorlds"/> they also close
/// when he goes back to the human world.
/// </summary>
public sealed class EyesSpirit : Component
{
    private const float CloseMargin = 0.4f;

    public Animator? animator;
    public float distance = 2f;
    public bool allWorlds;

    private bool entered;
    [NotCopied] private HollekSpiritWorld? world;

    public bool Open => entered;

    protected override void OnStart()
    {
        animator ??= GetComponent<Animator>();
        world = HollekSpiritWorld.Instance;
    }

    protected override void OnFrame()
    {
        var inSpirit = world is { inSpiritWorld: true };
        if (InCenter(0f) && !entered && (inSpirit || allWorlds)) OpenEye();
        if (entered && (!InCenter(CloseMargin) || (!allWorlds && !inSpirit))) CloseEye();
    }

    public void OpenEye()
    {
        entered = true;
        if (animator is not null && !HollekUtil.PlayingAnimationClip(animator, AnimationNames.AWAKE)) animator.SetTrigger(AnimationNames.AWAKE);
    }

    public void CloseEye()
    {
        entered = false;
        if (animator is not null && !HollekUtil.PlayingAnimationClip(animator, AnimationNames.TO_SLEEP)) animator.SetTrigger(AnimationNames.TO_SLEEP);
    }

    /// <summary>Whether the wanderer stands strictly within <see cref="distance"/> + <paramref name="eps"/> of the eyes, sideways.</summary>
    public bool InCenter(float eps)
    {
        var marker = HollekMarker.Instance;
        return marker is not null && MathF.Abs(marker.Transform.Position.X - Transform.Position.X) < distance + eps;
    }
}
