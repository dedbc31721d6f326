using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>Where a stretch of the river begins anew: Vakul goes home, still, awake and hunting.</summary>
public sealed class VakulResetTrigger : TriggerBehaviour
{
    protected override void OnFrame() => PassedFromTheRight.Mark(this);

    public override void TriggerAction()
    {
        if (Vakul.Instance is { } vakul) vakul.TotalReset();
        else MissingService.Report<Vakul>();
    }
}
