using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds;

namespace Hollek.Game.Flow;

/// <summary>
/// Keeps the wanderer where he stands when the level designer reloads the chapter's level data
/// (F5 or a saved file): his position is noted before the reload and given back before the new
/// scene's first physics step. If the new level has no ground under that spot any more, he goes
/// to the nearest spawn point instead of falling out of the world. The checkpoint he had reached
/// stays his respawn point, and he stays in the world he was in.
/// </summary>
public sealed class LevelReloadKeeper : Component
{
    public float groundSearchDepth = 30f;

    [NotCopied] private readonly List<RaycastHit> hits = new();
    private (bool inSpiritWorld, bool canEnter)? world;

    protected override void OnEnable() => Runtime.GetSystem<LiveReload>().Reloading += Remember;

    protected override void OnStart()
    {
        var carry = Runtime.GetSystem<ReloadCarry>();
        world = carry.World;
        carry.World = null;
        if (carry.SpawnPointId is { } id) KeepCheckpoint(id);
        carry.SpawnPointId = null;
        if (carry.WandererPosition is not { } position) return;
        carry.WandererPosition = null;
        Place(position);
    }

    // The world's other objects hear of a switch once they have started: the first frame is the earliest.
    protected override void OnFrame()
    {
        if (world is not { } kept) return;
        world = null;
        if (HollekSpiritWorld.Instance is not { } spiritWorld) return;
        spiritWorld.CanEnter = true;
        if (kept.inSpiritWorld != spiritWorld.inSpiritWorld)
        {
            if (kept.inSpiritWorld) spiritWorld.EnterSpiritWorld();
            else spiritWorld.ExitSpiritWorld();
        }
        spiritWorld.CanEnter = kept.canEnter;
    }

    protected override void OnDisable() => Runtime.GetSystem<LiveReload>().Reloading -= Remember;

    private void Remember()
    {
        var carry = Runtime.GetSystem<ReloadCarry>();
        var marker = HollekMarker.Instance;
        if (marker is not null) carry.WandererPosition = marker.Transform.Position;
        var reached = HollekDeath.Instance?.lastSpawnPoint;
        if (EngineObject.IsLive(reached)) carry.SpawnPointId = reached.id;
        if (HollekSpiritWorld.Instance is { } spiritWorld) carry.World = (spiritWorld.inSpiritWorld, spiritWorld.CanEnter);
    }

    private void KeepCheckpoint(int id)
    {
        var death = HollekDeath.Instance;
        var point = SpawnPointManager.Instance?.GetSpawnPoint(id);
        if (death is null) return;
        if (point is null)
        {
            Log.Warning($"Live reload: the reloaded scene has no spawn point {id}; a death sends Hollek to the scene's start");
            return;
        }
        death.lastSpawnPoint = point;
        point.flame?.SetActive(true);
    }

    private void Place(Vector3 position)
    {
        var marker = HollekMarker.Instance;
        if (marker is null) return;
        var target = HasGroundUnder(marker.GameObject, position) ? position : NearestSpawnPoint(position);
        if (target is not { } at)
        {
            Log.Warning($"Live reload: no ground under ({position.X:0.##}, {position.Y:0.##}) and no spawn point; Hollek stays at the scene's start");
            return;
        }
        marker.Transform.Position = at;
        if (marker.Rigidbody is { } body) body.Velocity = Vector2.Zero;
        Log.Info(at == position
            ? $"Live reload: Hollek kept at ({at.X:0.##}, {at.Y:0.##})"
            : $"Live reload: no ground under ({position.X:0.##}, {position.Y:0.##}); Hollek placed at the nearest spawn point ({at.X:0.##}, {at.Y:0.##})");
    }

    private bool HasGroundUnder(GameObject hollek, Vector3 position)
    {
        var physics = Runtime.GetSystem<PhysicsWorld>();
        physics.SyncTransforms();
        var from = new Vector2(position.X, position.Y + 0.5f);
        physics.RaycastAll(from, -Vector2.UnitY, groundSearchDepth, physics.CollisionMaskOf(hollek.Layer), hits);
        foreach (var hit in hits)
            if (!hit.Collider.IsTrigger && !hit.Collider.Transform.IsChildOf(hollek.Transform)) return true;
        return false;
    }

    private Vector3? NearestSpawnPoint(Vector3 position)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var point in Runtime.FindObjectsOfType<SpawnPoint>())
        {
            var at = point.SpawnPosition();
            var distance = Vector3.DistanceSquared(at, position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = at;
        }
        return best;
    }
}
