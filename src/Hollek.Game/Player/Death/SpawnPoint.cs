using System.Numerics;
using Hollek.Engine.Physics;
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
    /// Reached without walking in, its one shot spent: where a load put him (at once), or where he
    /// came up standing when no physics step has seen him in the zone yet, so the arrival is saved
    /// without waiting for one (a game paused as the scene comes up, the window left behind the
    /// loading screen, runs none).
    /// </summary>
    public void Reach()
    {
        if (triggered) return;
        Trigger();
        TriggerAction();
    }

    /// <summary>Whether its zone holds one of <paramref name="colliders"/> as the next physics step would find it.</summary>
    public bool Holds(List<Collider> colliders, PhysicsWorld physics)
    {
        foreach (var zone in GameObject.GetComponents<Collider>())
            foreach (var other in colliders)
                if (physics.ZoneHolds(zone, other)) return true;
        return false;
    }

    public Vector3 SpawnPosition() => Transform.Position;

    /// <summary>Called after a loaded game has placed the wanderer here; checkpoints that need to restore more extend it.</summary>
    public virtual void ExecuteLoadAction()
    {
    }
}
