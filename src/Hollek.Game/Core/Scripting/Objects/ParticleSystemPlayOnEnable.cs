using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Starts the listed particle systems each time its object is switched on.</summary>
public sealed class ParticleSystemPlayOnEnable : Component
{
    public List<ParticleSystem> particleSystems = new();

    protected override void OnEnable()
    {
        foreach (var system in particleSystems) system?.Play();
    }
}
