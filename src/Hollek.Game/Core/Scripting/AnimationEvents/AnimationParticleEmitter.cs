using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Starts and stops a particle system at frames of an animation.</summary>
public sealed class AnimationParticleEmitter : Component
{
    public ParticleSystem? particleSystem;

    public void PlayParticles() => particleSystem?.Play();

    public void StopParticles() => particleSystem?.Stop();
}
