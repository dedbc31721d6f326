using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Scripting.AnimationEvents;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>
/// Puts the zombie back after every death of the wanderer: at the start of its roaming area,
/// standing, facing as it started, roaming, with its kill zone down and armed again a second later;
/// the start-time animations of the object around it begin again.
/// </summary>
public sealed class Zombie : Component
{
    private const float RearmDelay = 1f;

    public ZombieKillSpawn? killSpawn;

    protected override void OnCreate() => HollekDeath.SubscribeAction(Kill);

    protected override void OnStart()
    {
        if (killSpawn is null) LevelDataFault.Report(this, nameof(killSpawn), "names no ZombieKillSpawn; the zombie stays where it is after a death");
        else if (killSpawn.zombieRoamingArea is null) LevelDataFault.Report(killSpawn, nameof(ZombieKillSpawn.zombieRoamingArea), "names no roaming area; its zombie stays where it is after a death");
    }

    protected override void OnDestroy() => HollekDeath.UnsubscribeAction(Kill);

    public void Kill()
    {
        if (killSpawn is null) return;
        var zone = killSpawn;
        Invoke(zone.ResetTrigger, RearmDelay);
        if (!Enabled) return;
        if (zone.zombieRoamingArea is { } area) Transform.Position = area.StartPosition();
        // Moved home but still chasing, it would run at the wanderer from there with its zone up.
        var walk = GetComponent<ZombieWalk>();
        walk?.StopZombie();
        zone.GameObject.SetActive(false);
        walk?.ResetFacing();
        GetComponent<ZombieStateMachine>()?.ChangeState<ZombieRoamingState>();
        RestartStartTimeAnimations();
    }

    private void RestartStartTimeAnimations()
    {
        if (Transform.Parent?.GameObject is not { } parent) return;
        foreach (var component in parent.GetComponents<Component>())
        {
            if (component is not (AnimationStartTimeConfig or AnimationStartTimeRandomizer) || !component.Enabled) continue;
            component.Enabled = false;
            component.Enabled = true;
        }
    }
}
