using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// A trigger on the bank that moves Vakul: it acts once, for a wanderer who enters it from the
/// left, and is armed again by his kill.
/// </summary>
public abstract class VakulTeleportBase : TriggerBehaviour
{
    protected override void OnFrame() => PassedFromTheRight.Mark(this);

    /// <summary>Vakul, or null after reporting that the scene has none.</summary>
    protected static Vakul? TheVakul()
    {
        var vakul = Vakul.Instance;
        if (vakul is null) MissingService.Report<Vakul>();
        return vakul;
    }

    /// <summary>Reports a path that cannot be swum, by the field at fault.</summary>
    protected void CheckPath(BezierSpline? spline, float duration)
    {
        if (SplineProgress.Fault(spline, duration) is not { } fault) return;
        LevelDataFault.Report(this, spline is not null && duration <= 0f ? "duration" : "spline", $"the path {fault}; Vakul cannot swim it");
    }
}
