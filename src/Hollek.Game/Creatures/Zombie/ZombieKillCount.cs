using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>The deaths by any zombie of a run, shared so that the hints advance whichever zombie killed.</summary>
public sealed class ZombieKillCount : IEngineSystem
{
    public ZombieKillCount(Runtime runtime)
    {
    }

    public int Count { get; set; }
}
