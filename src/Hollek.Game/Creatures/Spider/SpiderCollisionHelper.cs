using Hollek.Game.Core.Triggers;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Creatures.Spider;

/// <summary>The force field on a leg's tip: the field takes the hit without a shake of its own and the tip draws back from where it is. Fires once until the leg re-arms it.</summary>
public sealed class SpiderCollisionHelper : TriggerForceFieldBehaviour
{
    public SpiderAttackRoutine? spiderAttack;

    public override void TriggerAction()
    {
        ForceFieldCollision.Instance?.Play(Transform.Position, false);
        if (spiderAttack is null) return;
        spiderAttack.ImmediateReverse();
        spiderAttack.PlayCollisionEffect(Transform.Position);
    }
}
