using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Draws the particles of its object in the spirits' layer "BG", in front of the backdrop and behind the road.</summary>
public sealed class ParticleSortingOrder : Component
{
    public const string SortingLayer = "BG";
    public const int Order = 82;

    protected override void OnStart()
    {
        if (GetComponent<ParticleSystem>() is not { } particles) return;
        particles.sortingLayer = SortingLayer;
        particles.orderInLayer = Order;
    }
}
