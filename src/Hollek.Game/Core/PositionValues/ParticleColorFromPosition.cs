using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Starts a particle system the first time the wanderer enters the zone, then tints its new particles as he crosses it.</summary>
public sealed class ParticleColorFromPosition : PositionDrivenComponent
{
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public ParticleSystem? particleSystem;
    private bool started;

    protected override void Apply(float v)
    {
        if (particleSystem is null) return;
        if (!started)
        {
            started = true;
            particleSystem.Play();
        }
        particleSystem.startColor = Color.Lerp(startColor, endColor, v);
    }
}
