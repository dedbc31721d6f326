using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Dims or brightens a light as the wanderer crosses the zone.</summary>
public sealed class LightIntensityFromPosition : PositionDrivenComponent
{
    public float startIntensity;
    public float endIntensity;
    public Light2D? light;

    protected override void Apply(float v)
    {
        if (light is not null) light.intensity = Mathf.LerpUnclamped(startIntensity, endIntensity, v);
    }
}
