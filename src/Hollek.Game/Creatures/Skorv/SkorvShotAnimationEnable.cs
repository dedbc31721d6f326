using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Skorv;

/// <summary>An arrow that reaches this zone is taken away and the elk's shot animation plays instead.</summary>
public sealed class SkorvShotAnimationEnable : Component, IZoneEnterHandler
{
    /// <summary>The name of the zone an arrow carries two levels below its root.</summary>
    public const string ARROW_TRIGGER = "ArrowTrigger";

    public GameObject? animationObject;

    public void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Name != ARROW_TRIGGER) return;
        other.Transform.Parent?.Parent?.GameObject.Destroy();
        animationObject?.SetActive(true);
    }
}
