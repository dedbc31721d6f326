using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Pera;

/// <summary>The hunter's bow. For now only the switch that camera reveals throw to hold his shots; the bow itself comes with his chapter.</summary>
public sealed class PeraArrowShot : SingletonBehaviour<PeraArrowShot>
{
    public bool canShoot = true;
}
