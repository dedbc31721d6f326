using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds;

/// <summary>Grants the spirit world when the wanderer first walks in.</summary>
public sealed class SpiritWorldAbilityEnablerTrigger : TriggerBehaviour
{
    public override void TriggerAction()
    {
        var world = HollekSpiritWorld.Instance;
        if (world is not null) world.CanEnter = true;
    }
}
