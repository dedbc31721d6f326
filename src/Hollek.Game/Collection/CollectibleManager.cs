using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Game.Core;
using Hollek.Game.Flow;

namespace Hollek.Game.Collection;

/// <summary>
/// The collected set: every artifact, myth and secret found and every "VIEWED" mark, for the whole
/// run. Each scene's manager reads the collectibles file into it when enabled and raises
/// <see cref="OnCollectibleGet"/> for every id set, new or not.
/// </summary>
public sealed class CollectibleManager : SingletonBehaviour<CollectibleManager>
{
    public const int TOTAL_COLLECTIBLES = 52;
    public const string VIEWED = "VIEWED";
    public const string COLLECTIBLE = "Collectible";

    public delegate void GetCollectibleAction(string id);

    public event GetCollectibleAction? OnCollectibleGet;

    /// <summary>The set shared by every scene for the run.</summary>
    public static HashSet<string> collected => CollectedSet.Current.Ids;

    protected override void OnEnable() => DataPersistence.Instance?.LoadCollectibles();

    public void SetCollected(string id)
    {
        collected.Add(id);
        OnCollectibleGet?.Invoke(id);
    }

    public void SetCollected(string?[]? ids)
    {
        if (ids is null)
        {
            Log.Warning("No collectibles loaded");
            return;
        }
        foreach (var id in ids)
            if (id is not null) SetCollected(id);
    }

    public bool IsCollected(string id) => collected.Contains(id);

    public void SetViewed(string id) => SetCollected(VIEWED + id);

    public bool IsViewed(string id) => collected.Contains(VIEWED + id);

    public string[] GetCollected() => collected.ToArray();

    public int CollectedNumber() => collected.Count;

    public int TotalCollectibles() => TOTAL_COLLECTIBLES;

    public bool AllCollected()
    {
        if (CollectedNumber() < TOTAL_COLLECTIBLES) return false;
        for (var n = 1; n <= TOTAL_COLLECTIBLES; n++)
            if (!collected.Contains(COLLECTIBLE + n)) return false;
        return true;
    }

    /// <summary>The collected set of one run.</summary>
    public sealed class CollectedSet(Runtime runtime) : IEngineSystem
    {
        public Runtime Runtime { get; } = runtime;

        public HashSet<string> Ids { get; } = new(StringComparer.Ordinal);

        public static CollectedSet Current =>
            (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<CollectedSet>();
    }
}
