using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Spider;

/// <summary>Keeps the legs that come later hidden from the start until an animation event brings them in.</summary>
public sealed class SpiderLegAttackActivator : Component
{
    public List<GameObject> otherLegs = new();

    protected override void OnCreate()
    {
        foreach (var leg in otherLegs) leg.SetActive(false);
    }

    /// <summary>Entry point for animation events.</summary>
    public void ActivateOtherLegs()
    {
        foreach (var leg in otherLegs) leg.SetActive(true);
    }
}
