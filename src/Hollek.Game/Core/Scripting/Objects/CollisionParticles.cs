using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Throws up particles whenever something strikes its object (dust where a rock lands).</summary>
public sealed class CollisionParticles : Component, IContactEnterHandler
{
    public ParticleSystem? particleSystem;

    public void OnContactEnter(Contact contact) => particleSystem?.Play();
}
