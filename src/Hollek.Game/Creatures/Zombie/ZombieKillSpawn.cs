using Hollek.Game.Player.Death;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>The deadly zone in front of a chasing zombie; all zombie zones count their deaths together.</summary>
public sealed class ZombieKillSpawn : KillSpawn
{
    public ZombieRoamingArea? zombieRoamingArea;

    private ZombieKillCount Shared => Runtime.GetSystem<ZombieKillCount>();

    protected override void OnCreate() => Shared.Count = 0;

    public override void TriggerAction()
    {
        killCount = Shared.Count;
        base.TriggerAction();
        Shared.Count = killCount;
    }
}
