using Hollek.Engine;
using Hollek.Game.Collection;
using Hollek.Game.Core;
using Hollek.Game.Player.Death;
using Hollek.Game.Player.Presentation;

namespace Hollek.Game.Flow;

/// <summary>
/// Reads and writes the three save files and resumes play from them. Reaching a spawn point saves
/// the scene and the furthest spawn point ever reached, then the collected set; Continue, the
/// chapter buttons and the ways into another scene's checkpoint load a scene whose loaded action
/// puts the wanderer at a spawn point behind the timed loading screen, which he reaches there. While
/// such a load is pending no save is written, from this scene or the next.
/// </summary>
public sealed class DataPersistence : SingletonBehaviour<DataPersistence>
{
    public const string FILE_NAME = "/hollek_v3.save";
    public const string COLLECTIBLE_FILE_NAME = "/hollek_collectibles_v3.save";
    public const string OPTIONS_FILE_NAME = "/hollek_options_v3.save";

    /// <summary>How long the timed loading screen hides the placing of the wanderer.</summary>
    private const float FakeLoadSeconds = 8f;

    public GameData gameData = new();
    public CollectibleData collectibleData = new();
    public int spawnId;

    /// <summary>True from the start of a saved-game or chapter load until its loaded action has placed the wanderer.</summary>
    public bool loading => PendingLoad.Current.LoadedAction is { } pending && pending == PendingLoad.Current.Placement;

    private static SaveFiles Files
    {
        get
        {
            var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is current.");
            return new SaveFiles(runtime.Data, runtime.Log);
        }
    }

    public string GetPath() => Files.Path;

    public bool SaveFileExists(string filename) => Files.Exists(filename);

    public bool SaveDataExists() => SaveFileExists(FILE_NAME);

    /// <summary>True when the game file holds a saved game that Continue can resume: its scene is one this build has.</summary>
    public bool SavedGameReadable() =>
        SaveDataExists() && Files.Load<GameData>(FILE_NAME) is { sceneName: { Length: > 0 } scene } && Runtime.Scenes.Exists(scene);

    public static void SaveData<T>(string filename, T record) where T : class, ISaveRecord<T> => Files.Save(filename, record);

    public T? LoadData<T>(string filename) where T : class, ISaveRecord<T> => Files.Load<T>(filename);

    /// <summary>
    /// A checkpoint: the scene, the spawn point reached and the collected set are taken now, and at
    /// the end of the frame (at once between frames) the data folder's writer is handed the rest:
    /// reading the game file, writing it and then the collectibles file, so that neither the physics
    /// step that reached the checkpoint nor the frame waits on the disk.
    /// </summary>
    public void SaveAll()
    {
        if (loading) return;
        var scene = Runtime.Scenes.ActiveScene.Name;
        var reached = HollekDeath.Instance?.lastSpawnPoint?.id;
        var collected = Collected();
        var unsaved = new GameData { sceneName = gameData.sceneName, spawnPointId = gameData.spawnPointId };
        // The game kept here takes the checkpoint as the file will, without reading the file the writer may be replacing.
        Checkpoint(gameData, scene, reached);
        Runtime.AtEndOfFrame(() => Files.Queue(files => WriteCheckpoint(files, unsaved, scene, reached, collected), FILE_NAME, COLLECTIBLE_FILE_NAME));
    }

    public void SaveCollectibles()
    {
        var collected = Collected();
        Runtime.AtEndOfFrame(() =>
        {
            collectibleData.collectibles = collected;
            SaveData(COLLECTIBLE_FILE_NAME, collectibleData);
        });
    }

    public static void SaveCollectibles(CollectibleData data) => Deferred(() => SaveData(COLLECTIBLE_FILE_NAME, data));

    public static void SaveGameData(GameData data) => Deferred(() => SaveData(FILE_NAME, data));

    /// <summary>The furthest checkpoint of the whole game that the save file holds; 0 without one.</summary>
    public static int SavedFurthestCheckpoint() => Files.Load<GameData>(FILE_NAME)?.spawnPointId ?? 0;

    public GameData LoadGameData()
    {
        gameData = Files.Load<GameData>(FILE_NAME) ?? new GameData();
        return gameData;
    }

    public void LoadCollectibles()
    {
        var record = Files.Load<CollectibleData>(COLLECTIBLE_FILE_NAME);
        if (record is null) return;
        collectibleData = record;
        CollectibleManager.Instance?.SetCollected(record.collectibles);
    }

    public OptionsData LoadOptions() => Files.Load<OptionsData>(OPTIONS_FILE_NAME) ?? new OptionsData();

    public void SaveOptions(OptionsData options) => Deferred(() => SaveData(OPTIONS_FILE_NAME, options));

    public static void DeleteSavedGame() => Files.Delete(FILE_NAME);

    public static void DeleteCollectibles() => Files.Delete(COLLECTIBLE_FILE_NAME);

    public static void DeleteOptions() => Files.Delete(OPTIONS_FILE_NAME);

    /// <summary>Continue: loads the saved scene and puts the wanderer at the saved spawn point.</summary>
    public void LoadGame()
    {
        LoadGameData();
        if (string.IsNullOrEmpty(gameData.sceneName))
        {
            Log.Error("There is no saved game to continue");
            return;
        }
        StartLoad(LoadSavedSpawn, gameData.sceneName);
    }

    /// <summary>A chapter start: loads the scene and puts the wanderer at spawn point <paramref name="spawnId"/>.</summary>
    public void LoadGame(int spawnId, string sceneName)
    {
        this.spawnId = spawnId;
        StartLoad(LoadSpawnId, sceneName);
    }

    public void StartLoad(Action action, string sceneName)
    {
        PendingLoad.Current.Placement = action;
        var loader = LevelLoader.Instance;
        if (loader is null)
        {
            Log.Error("No LevelLoader in the scene to load " + sceneName);
            return;
        }
        loader.LoadLevel(sceneName, action);
    }

    public void LoadSavedSpawn() => InitializeLoadedScene(gameData.spawnPointId);

    public void LoadSpawnId() => InitializeLoadedScene(spawnId);

    /// <summary>
    /// Runs in the newly loaded scene: the timed loading screen starts, the wanderer (or the bird)
    /// goes to the spawn point and reaches it, which saves the arrival as passing it would.
    /// </summary>
    public void InitializeLoadedScene(int spawnId)
    {
        PendingLoad.Current.Placement = null;
        LevelLoaderUI.Instance?.StartFakeLoad(FakeLoadSeconds);
        var point = SpawnPointOrFurthestBelow(spawnId);
        var mover = HollekKarsController.Instance?.Transform ?? HollekMarker.Instance?.Transform;
        if (point is null || mover is null) return;
        mover.Position = point.SpawnPosition();
        point.ExecuteLoadAction();
        point.Reach();
    }

    private static string?[] Collected() => CollectibleManager.Instance?.GetCollected() ?? CollectibleManager.collected.ToArray();

    /// <summary>Save-file writes are queued at the end of the frame, in order; the runtime runs what is left when it shuts down.</summary>
    private static void Deferred(Action write) =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).AtEndOfFrame(write);

    /// <summary>
    /// The writer's side of a checkpoint: the game file as it is on the disk (the game as it was
    /// when the checkpoint was reached, without one) takes the checkpoint.
    /// </summary>
    private static void WriteCheckpoint(SaveFiles files, GameData unsaved, string scene, int? reached, string?[] collected)
    {
        var saved = files.Exists(FILE_NAME) ? files.Load<GameData>(FILE_NAME) ?? new GameData() : unsaved;
        Checkpoint(saved, scene, reached);
        // A game file that could not be written (or kept aside) leaves the collectibles as they were too.
        if (!files.Write(FILE_NAME, saved))
        {
            files.Log.Error("The game was not saved");
            return;
        }
        files.Write(COLLECTIBLE_FILE_NAME, new CollectibleData { collectibles = collected });
    }

    private static void Checkpoint(GameData data, string scene, int? reached)
    {
        data.sceneName = scene;
        if (reached is { } id && id > data.spawnPointId) data.spawnPointId = id;
    }

    /// <summary>
    /// The saved id is the furthest checkpoint of the whole game, which may lie in a later chapter
    /// than the saved scene (walking back from it): then the scene's own furthest checkpoint short
    /// of that id is where he was.
    /// </summary>
    private SpawnPoint? SpawnPointOrFurthestBelow(int spawnId)
    {
        var manager = SpawnPointManager.Instance;
        if (manager is null) return null;
        if (manager.GetSpawnPoint(spawnId) is { } point) return point;
        var below = manager.GetHighestSpawnPointBelow(spawnId);
        if (below is not null)
            Log.Info($"Scene \"{Runtime.Scenes.ActiveScene.Name}\" has no spawn point {spawnId}: placing the wanderer at {below.id}, the highest below it");
        return below;
    }
}
