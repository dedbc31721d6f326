using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player.Presentation;

/// <summary>After the wanderer has stood still for a while with control in hand, plays one of his idle fidgets.</summary>
public sealed class IdleAnimationStarter : Component
{
    public Animator? animator;
    public string regularIdleName = "";
    public List<string> idleTriggers = new();
    public float startDelta;
    public HollekShadow? shadow;
    private float elapsed;

    /// <summary>The shadow names itself when it is made; a shadow made before the starter is found here instead.</summary>
    protected override void OnStart() => shadow ??= HollekShadow.Instance;

    protected override void OnFrame()
    {
        if (animator is null || !animator.IsInState(regularIdleName))
        {
            elapsed = 0f;
            return;
        }
        elapsed += Time.DeltaTime;
        if (elapsed < startDelta || HollekController.Instance is not { Enabled: true }) return;
        elapsed = 0f;
        PlayRandomIdleAnimation();
    }

    public void Reset() => elapsed = 0f;

    public void PlayRandomIdleAnimation()
    {
        if (animator is null || idleTriggers.Count == 0) return;
        var trigger = idleTriggers[Random.Range(0, idleTriggers.Count)];
        animator.SetTrigger(trigger);
        if (shadow is not null) shadow.Animator?.SetTrigger(trigger);
    }
}
