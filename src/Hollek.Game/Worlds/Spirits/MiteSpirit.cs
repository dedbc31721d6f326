using Hollek.Engine.Animation;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A mite that wakes at once when the wanderer steps into its zone and dozes off when he leaves.</summary>
public sealed class MiteSpirit : DoubleEndedTriggerBehaviour
{
    private Animator? animator;

    protected override void OnStart() => animator = GetComponent<Animator>();

    public override void TriggerEnterAction() => animator?.CrossFade(AnimationNames.AWAKE, 0f);

    public override void TriggerExitAction() => animator?.CrossFade(AnimationNames.TO_SLEEP, 0f);
}
