using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Flow;

namespace Hollek.Game.Player.Death;

/// <summary>A checkpoint: passing it makes it the respawn point, saves the game and lights its flame.</summary>
public class SpawnPoint : TriggerBehaviour
{
    public int id;
    public GameObject? flame;
    public GameObject? loadGameActionObject;

    protected override void OnCreate()
    {
        try
        {
            SpawnPointManager.Instance?.RegisterSpawnPoint(id, this);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
        }
    }

    public override void TriggerAction()
    {
        var death = HollekDeath.Instance;
        if (death is not null) death.lastSpawnPoint = this;
        DataPersistence.Instance?.SaveAll();
        flame?.SetActive(true);
    }

    /// <summary>
    /// Reached without walking in: a load that put him here passes it there and then, its one shot
    /// spent, so the arrival is saved without waiting for a physics step to see him in the zone
    /// (a game paused as the scene comes up, the window left behind the loading screen, runs none).
    /// </summary>
    public void Reach()
    {
        if (triggered) return;
        Trigger();
        TriggerAction();
    }

    public Vector3 SpawnPosition() => Transform.Position;

    /// <summary>Called after a loaded game has placed the wanderer here; checkpoints that need to restore more extend it.</summary>
    public virtual void ExecuteLoadAction()
    {
    }
}
