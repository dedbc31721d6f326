using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// Base of the components that follow the <see cref="PositionValueNormalizer"/> on their own object:
/// it is looked up once before the first frame, and every frame <see cref="Apply"/> gets its value,
/// only while the wanderer is inside the zone unless <see cref="ActsWhileOutside"/> says otherwise.
/// </summary>
public abstract class PositionDrivenComponent : Component
{
    [NotCopied] protected PositionValueNormalizer? pvn;

    /// <summary>Whether the held value keeps being applied after the wanderer has left the zone.</summary>
    protected virtual bool ActsWhileOutside => false;

    protected override void OnStart()
    {
        pvn = GetComponent<PositionValueNormalizer>();
        if (pvn is null) LevelDataFault.Report(this, "pvn", "needs a PositionValueNormalizer on its object");
    }

    protected override void OnFrame()
    {
        if (pvn is null || (!pvn.entered && !ActsWhileOutside)) return;
        Apply(pvn.value);
    }

    /// <summary>Writes the driven property for the normalizer's value v (0 … 1).</summary>
    protected abstract void Apply(float v);
}
