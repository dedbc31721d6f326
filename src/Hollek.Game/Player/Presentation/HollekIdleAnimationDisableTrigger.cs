using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Player.Presentation;

/// <summary>No idle fidgets while the wanderer stands in this zone (where he should look ahead, not scratch his head).</summary>
public sealed class HollekIdleAnimationDisableTrigger : DoubleEndedTriggerBehaviour
{
    public IdleAnimationStarter? idleAnimation;
    [NotCopied] private readonly ZoneOccupancy occupancy = new();

    public override void TriggerEnterAction(Collider collider)
    {
        if (occupancy.Enter(collider) && idleAnimation is not null) idleAnimation.Enabled = false;
    }

    public override void TriggerExitAction(Collider collider)
    {
        if (occupancy.Exit(collider) && idleAnimation is not null) idleAnimation.Enabled = true;
    }
}
