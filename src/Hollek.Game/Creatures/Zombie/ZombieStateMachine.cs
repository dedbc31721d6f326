namespace Hollek.Game.Creatures.Zombie;

/// <summary>The zombie's states; the level data leaves the one it starts in enabled.</summary>
public sealed class ZombieStateMachine : ComponentStateMachine
{
    protected override void OnStart()
    {
        Add<ZombieRoamingState>();
        Add<ZombieReturnState>();
        Add<ZombieChasePlayerState>();
        Add<ZombieTurnAroundState>();
    }
}
