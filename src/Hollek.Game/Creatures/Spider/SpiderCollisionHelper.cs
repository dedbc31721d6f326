using Hollek.Game.Core.Triggers;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The force field on a leg's tip: the field takes the hit without a shake of its own and the tip
/// draws back from where it is. Fires once until the leg re-arms it. Only a tip on its way to him
/// hits the field: one swaying, rising or drawing back passes it, or a field raised under a
/// hanging leg would fall at once.
/// </summary>
public sealed class SpiderCollisionHelper : TriggerForceFieldBehaviour
{
    public SpiderAttackRoutine? spiderAttack;

    public override void TriggerAction()
    {
        if (spiderAttack is not { Attacking: true, WindingUp: false, DrawingBack: false })
        {
            ResetTrigger();
            return;
        }
        ForceFieldCollision.Instance?.Play(Transform.Position, false);
        spiderAttack.ImmediateReverse();
        spiderAttack.PlayCollisionEffect(Transform.Position);
    }
}
