using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Pera;

/// <summary>The hunter. For now only whether he can be seen, which startles the elk; his hiding and aiming come with his chapter.</summary>
public sealed class PeraHunter : SingletonBehaviour<PeraHunter>
{
    public bool isVisible = true;
}
