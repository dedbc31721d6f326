using System.Text.Json;
using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Storage;

namespace Hollek.Game.Achievements;

/// <summary>
/// The game's achievements, kept by the game itself: fifteen ids, "ACHIEVEMENT_1" to
/// "ACHIEVEMENT_15", and a record of those unlocked in "achievements.json" in the data folder
/// (<c>{ "unlocked": ["ACHIEVEMENT_3"] }</c>, written whole and atomically at every new unlock, on the data folder's writer).
/// It is initialised on first need (an unlock, or the menu's achievements button); a file that is
/// not such a record is kept aside as achievements.json.bad (an earlier one moving on to
/// achievements.json.bad.1) and the game goes on with none unlocked; one that cannot be opened at
/// all is left where it is and never written over.
/// </summary>
public sealed class AchievementService : IEngineSystem
{
    public const string FileName = "achievements.json";
    public const string PREFIX = "ACHIEVEMENT_";
    public const int COUNT = 15;

    /// <summary>Fifteen ids take a few hundred bytes; a larger file is not the record.</summary>
    public const int MaxLength = 64 * 1024;

    private readonly Runtime runtime;
    private readonly HashSet<string> unlocked = new(StringComparer.Ordinal);
    private bool recordUnopenable;

    public AchievementService(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public static AchievementService Current =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<AchievementService>();

    public bool IsInitialized { get; private set; }

    /// <summary>Raised with the id of each achievement unlocked for the first time.</summary>
    public event Action<string>? Unlocked;

    /// <summary>Every id, in order.</summary>
    public static IEnumerable<string> Ids => Enumerable.Range(1, COUNT).Select(Id);

    public static string Id(int number) => PREFIX + number;

    public static bool IsKnown(string id) => Ids.Contains(id);

    /// <summary>The ids unlocked so far, in id order.</summary>
    public IReadOnlyList<string> UnlockedIds
    {
        get
        {
            Initialize();
            return Ids.Where(unlocked.Contains).ToArray();
        }
    }

    /// <summary>Reads the record; after the first call, does nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        var path = runtime.Data.File(FileName);
        runtime.Data.Writer.Flush(path);
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        byte[]? bytes;
        long length;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxLength, out length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            recordUnopenable = true;
            runtime.Log.Error($"{FileName} cannot be opened ({e.Message}); it is left as it is, and achievements unlocked now count for this run only");
            return;
        }
        try
        {
            if (bytes is null) throw new JsonException($"the file is {length} bytes, more than the record can be");
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("unlocked", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new JsonException("it holds no \"unlocked\" list");
            foreach (var entry in list.EnumerateArray())
            {
                var id = entry.ValueKind == JsonValueKind.String ? entry.GetString()! : entry.ToString();
                if (IsKnown(id)) unlocked.Add(id);
                else runtime.Log.Warning($"{FileName}: \"{id}\" is no achievement; left out");
            }
        }
        catch (JsonException e)
        {
            runtime.Log.Warning($"{FileName} could not be read ({e.Message}); it is kept as {FileName}.bad and no achievement counts as unlocked");
            KeepAside(path);
        }
    }

    public bool IsUnlocked(string id)
    {
        Initialize();
        return unlocked.Contains(id);
    }

    /// <summary>
    /// Unlocks an achievement and logs it, once: asking again for one already unlocked (a zone walked
    /// into again, a watcher made anew in each scene) is answered quietly. False for an id that is
    /// not one of the fifteen.
    /// </summary>
    public bool Unlock(string id)
    {
        if (!IsKnown(id))
        {
            runtime.Log.Error($"There is no achievement \"{id}\" (the ids are {PREFIX}1 to {PREFIX}{COUNT})");
            return false;
        }
        Initialize();
        if (!unlocked.Add(id)) return true;
        runtime.Log.Info("Get achievement: " + id);
        Save();
        Unlocked?.Invoke(id);
        return true;
    }

    private void Save()
    {
        if (recordUnopenable) return;
        var path = runtime.Data.File(FileName);
        var ids = Ids.Where(unlocked.Contains).ToArray();
        var log = runtime.Log;
        runtime.Data.Writer.Queue(() => AtomicFile.WriteAllText(path, JsonSerializer.Serialize(new { unlocked = ids }, new JsonSerializerOptions { WriteIndented = true })),
            e => log.Error($"Cannot write {path}: {e.Message}; the achievement counts for this run only"), path);
    }

    private void KeepAside(string path)
    {
        try
        {
            UnreadableCopies.Keep(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Cannot keep {path} aside: {e.Message}");
        }
    }
}
