using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>A state the machine knows but never enters; level data names it on every zombie.</summary>
public sealed class ZombieReturnState : Component
{
}
