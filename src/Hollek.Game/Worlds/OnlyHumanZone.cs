using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds;

/// <summary>An area where the spirit world is closed: walking in sends the wanderer back to the human world (if he may), leaving opens it again.</summary>
public sealed class OnlyHumanZone : DoubleEndedTriggerBehaviour
{
    public override void TriggerEnterAction()
    {
        var world = HollekSpiritWorld.Instance;
        if (world is null) return;
        if (world.inSpiritWorld) world.ExitSpiritWorld();
        world.CanEnter = false;
    }

    public override void TriggerExitAction()
    {
        var world = HollekSpiritWorld.Instance;
        if (world is not null) world.CanEnter = true;
    }
}
