using Hollek.Engine.Hosting;
using Hollek.Engine.Timing;

namespace Hollek.Engine.Animation;

/// <summary>
/// Advances every enabled animator once a frame, in the animation phase (after the frame steps, so
/// that what they set this frame shows this frame), in the order the animators were enabled.
/// </summary>
public sealed class AnimationSystem : IEngineSystem, IFrameStage
{
    private readonly Runtime runtime;
    private readonly Clock clock;
    private readonly List<Animator?> animators = new();
    private bool running;
    private bool holes;

    public AnimationSystem(Runtime runtime)
    {
        this.runtime = runtime;
        clock = runtime.Clock;
        runtime.Stages.Add(FramePhase.Animation, this);
    }

    internal void Add(Animator animator)
    {
        if (animator.systemSlot != 0) return;
        animators.Add(animator);
        animator.systemSlot = animators.Count;
    }

    internal void Remove(Animator animator)
    {
        if (animator.systemSlot == 0) return;
        var index = animator.systemSlot - 1;
        animator.systemSlot = 0;
        if (running)
        {
            // The list is being walked: leave a hole and close it after the walk.
            animators[index] = null;
            holes = true;
            return;
        }
        var last = animators[^1]!;
        animators.RemoveAt(animators.Count - 1);
        // The last one moves into the gap, unless it is the one going (which must keep its slot at 0).
        if (index == animators.Count) return;
        animators[index] = last;
        last.systemSlot = index + 1;
    }

    void IFrameStage.Run()
    {
        running = true;
        try
        {
            for (var i = 0; i < animators.Count; i++)
            {
                var animator = animators[i];
                if (animator is null) continue;
                try
                {
                    animator.Advance(animator.unscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
                }
                catch (Exception e)
                {
                    runtime.Log.Error($"{animator}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                }
            }
        }
        finally
        {
            running = false;
            if (holes) CloseHoles();
        }
    }

    private void CloseHoles()
    {
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            if (animators[i] is not { } a) continue;
            animators[kept] = a;
            a.systemSlot = ++kept;
        }
        animators.RemoveRange(kept, animators.Count - kept);
        holes = false;
    }
}
