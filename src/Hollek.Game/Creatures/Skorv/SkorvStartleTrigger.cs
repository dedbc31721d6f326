using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Skorv;

/// <summary>The elk takes fright the first time the wanderer comes this close.</summary>
public sealed class SkorvStartleTrigger : TriggerBehaviour
{
    public SkorvAwareness? skorvAwareness;

    public override void TriggerAction() => skorvAwareness?.RunAway();
}
