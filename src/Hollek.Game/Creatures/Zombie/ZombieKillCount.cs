using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>The deaths by any zombie of a run, shared so that the hints advance whichever zombie killed.</summary>
public sealed class ZombieKillCount : IEngineSystem
{
    /// <summary>The runtime makes its systems with itself; the count needs nothing of it.</summary>
    public ZombieKillCount(Runtime runtime)
    {
    }

    public int Count { get; set; }
}
