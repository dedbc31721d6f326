using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting;

/// <summary>Removes its object once its particle system has finished: no particles left and none to come.</summary>
public sealed class ParticleSystemDestroyer : Component
{
    public ParticleSystem? particleSystem;

    protected override void OnFrame()
    {
        if (particleSystem is not null && !particleSystem.Alive) GameObject.Destroy();
    }
}
