using Hollek.Engine.Rendering;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Starts a particle system each time the wanderer walks in.</summary>
public sealed class ParticleTrigger : DoubleEndedTriggerBehaviour
{
    public ParticleSystem? particleSystem;

    public override void TriggerEnterAction() => particleSystem?.Play();
}
