using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Splines;

/// <summary>The zone in which a walker takes the wanderer as its target.</summary>
public sealed class SplineTrigger : DoubleEndedTriggerBehaviour
{
    public SplineWalker? splineWalker;

    public override void TriggerEnterAction()
    {
        if (splineWalker is not null) splineWalker.triggered = true;
    }

    public override void TriggerExitAction()
    {
        if (splineWalker is not null) splineWalker.triggered = false;
    }
}
