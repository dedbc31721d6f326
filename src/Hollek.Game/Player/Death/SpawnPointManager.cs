using Hollek.Game.Core;

namespace Hollek.Game.Player.Death;

/// <summary>The scene's spawn points by id.</summary>
public sealed class SpawnPointManager : SingletonBehaviour<SpawnPointManager>
{
    private readonly Dictionary<int, SpawnPoint> spawnPoints = new();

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
}
