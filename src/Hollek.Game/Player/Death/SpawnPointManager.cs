using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Player.Death;

/// <summary>
/// The scene's spawn points by id. It also sees to the wanderer's arrival: a spawn point he came
/// up standing in is reached by the scene's first frame even when no physics step has run to find
/// him in its zone.
/// </summary>
public sealed class SpawnPointManager : SingletonBehaviour<SpawnPointManager>
{
    private readonly Dictionary<int, SpawnPoint> spawnPoints = new();
    [NotCopied] private readonly List<Collider> hollekColliders = new();
    [NotCopied] private long stepsBeforeArrival;

    protected override void OnCreate() => stepsBeforeArrival = Runtime.Clock.PhysicsStepCount;

    /// <summary>
    /// The scene's first frame runs its physics steps before its starts: a step since the scene came
    /// up has scanned the zones and found him where he stood. Without one (the game paused as the
    /// scene came up, the window left behind the loading screen) the spawn point he arrived in, the
    /// first checkpoint past a chapter's end, is reached here, so that closing the game then still
    /// resumes there.
    /// </summary>
    protected override void OnStart()
    {
        if (Runtime.Clock.PhysicsStepCount == stepsBeforeArrival) ReachWhereHeStands();
    }

    public void RegisterSpawnPoint(int id, SpawnPoint point)
    {
        if (spawnPoints.TryGetValue(id, out var existing) && existing != null)
            throw new InvalidOperationException("Spawn point with id " + id + " already exists in the scene!");
        spawnPoints[id] = point;
    }

    /// <summary>The point with that id; one that has not registered yet is searched for among the scene's active spawn points.</summary>
    public SpawnPoint? GetSpawnPoint(int id)
    {
        if (spawnPoints.TryGetValue(id, out var point) && point != null) return point;
        foreach (var candidate in Runtime.FindObjectsOfType<SpawnPoint>())
            if (candidate.id == id) return candidate;
        return null;
    }

    /// <summary>The point with the highest id below <paramref name="id"/>, registered or not: the furthest checkpoint of this scene short of it.</summary>
    public SpawnPoint? GetHighestSpawnPointBelow(int id)
    {
        SpawnPoint? best = null;
        foreach (var candidate in spawnPoints.Values.Concat(Runtime.FindObjectsOfType<SpawnPoint>()))
            if (candidate != null && candidate.id < id && (best is null || candidate.id > best.id)) best = candidate;
        return best;
    }

    /// <summary>Reaches every spawn point not yet passed whose zone holds his main collider where he stands now.</summary>
    private void ReachWhereHeStands()
    {
        if (HollekMarker.Instance is not { } hollek) return;
        var physics = Runtime.GetSystem<PhysicsWorld>();
        physics.SyncTransforms();
        hollekColliders.Clear();
        hollek.GameObject.GetComponentsInChildren(hollekColliders);
        hollekColliders.RemoveAll(c => !HollekUtil.IsHollekCollider(c));
        foreach (var point in Runtime.FindObjectsOfType<SpawnPoint>())
            if (!point.triggered && point.Holds(hollekColliders, physics)) point.Reach();
        hollekColliders.Clear();
    }
}
