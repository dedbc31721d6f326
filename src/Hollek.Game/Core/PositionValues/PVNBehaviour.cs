using Hollek.Game.Worlds;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// A position-driven component that can be limited to one world: it skips frames in the other one
/// (with both flags set it never acts) and otherwise runs <see cref="Interpolation"/>, which its
/// subclasses fill in.
/// </summary>
public abstract class PVNBehaviour : PositionDrivenComponent
{
    public bool onlyInSpiritWorld;
    public bool onlyInHumanWorld;

    protected override void OnFrame()
    {
        var inSpiritWorld = HollekSpiritWorld.Instance is { inSpiritWorld: true };
        if (onlyInSpiritWorld && !inSpiritWorld) return;
        if (onlyInHumanWorld && inSpiritWorld) return;
        Interpolation();
    }

    public virtual void Interpolation()
    {
    }

    protected sealed override void Apply(float v)
    {
    }
}
