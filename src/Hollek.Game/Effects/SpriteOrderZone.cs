using Hollek.Engine.Rendering;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Effects;

/// <summary>
/// While the wanderer is in the zone, <see cref="sprite"/> is drawn at <see cref="newOrder"/> (he
/// passes behind or in front of it); when he leaves it gets back the order it had before he came.
/// A second entry before a leave (a spirit, when spirits may set the zone off) keeps that first order.
/// </summary>
public sealed class SpriteOrderZone : DoubleEndedTriggerBehaviour
{
    public SpriteRenderer? sprite;
    public int newOrder;

    private int originalOrder;
    private bool holding;

    public override void TriggerEnterAction()
    {
        if (sprite is null) return;
        if (!holding) originalOrder = sprite.orderInLayer;
        holding = true;
        sprite.orderInLayer = newOrder;
    }

    public override void TriggerExitAction()
    {
        if (sprite is null || !holding) return;
        sprite.orderInLayer = originalOrder;
        holding = false;
    }
}
