using Hollek.Engine.Scenes;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>Particles of the spirit world: the particles emitted from now on take the world's fade as their alpha.</summary>
[RequiresComponent(typeof(ParticleSystem))]
public sealed class ParticleSpirit : Incarnation
{
    private ParticleSystem? particles;

    protected override void StartUp()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles is null) ReportMissing("a ParticleSystem");
        RegisterAsSpirit();
    }

    protected override void SetColor(float alpha)
    {
        if (particles is not null) particles.startColor = particles.startColor.WithAlpha(alpha);
    }

    protected override Color GetColor() => particles?.startColor ?? Color.Clear;
}
