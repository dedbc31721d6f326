using CsCheck;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Engine.Storage;
using Hollek.Game.Collection;
using Hollek.Game.Flow;
using Xunit.Abstractions;

namespace Hollek.Game.Tests.Fuzzing;

/// <summary>
/// Generated and mutated streams put in the data folder as the three save files, read by the
/// game's loaders and then saved over by a checkpoint: reading writes nothing, and the checkpoint
/// never lowers what a good file held nor loses the bytes of an unreadable one.
/// </summary>
[Trait("Category", FuzzBudget.Category)]
public sealed class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] FileNames = { DataPersistence.FILE_NAME, DataPersistence.COLLECTIBLE_FILE_NAME, DataPersistence.OPTIONS_FILE_NAME };

    private static readonly Gen<string> Text = Gen.String[Gen.Char, 0, 300];

    private static readonly Gen<byte[]> Records = Gen.OneOf(
        from scene in Text.Null()
        from id in Gen.Int
        select NrbfWriter.Write(new GameData { sceneName = scene, spawnPointId = id }.ToRecord()),
        from ids in Text.Null().Array[0, 6].Null()
        select NrbfWriter.Write(new CollectibleData { collectibles = ids }.ToRecord()),
        from language in Text.Null()
        from volume in Gen.Single
        select NrbfWriter.Write(new OptionsData { language = language, volume = volume }.ToRecord()));

    private static readonly Gen<byte[]> Mutated =
        from seed in Records
        from steps in Gen.Select(Gen.Int[0, 6], Gen.Int[0, int.MaxValue], Gen.Int[0, 7], Gen.Byte.Array[1, 8]).Array[1, 3]
        select steps.Aggregate(seed, (bytes, s) => Mutate(bytes, s.Item1, s.Item2, s.Item3, s.Item4));

    /// <summary>Garbage, and garbage behind a valid header and library record.</summary>
    private static readonly Gen<byte[]> Garbage =
        from head in Gen.Int[0, 29]
        from tail in Gen.Byte.Array[0, 128]
        select NrbfWriter.Write(new GameData { sceneName = "game" }.ToRecord())[..head].Concat(tail).ToArray();

    private static readonly Gen<byte[]> Stream = Gen.Frequency((3, Mutated), (1, Records), (1, Garbage));

    /// <summary>What stands in each of the three files: a stream, or no file at all.</summary>
    private static readonly Gen<byte[]?[]> Folders = Stream.Null().Array[FileNames.Length];

    private readonly ThreadLocal<Reader> readers = new(() => new Reader(), trackAllValues: true);

    public void Dispose()
    {
        foreach (var reader in readers.Values) reader.Dispose();
        readers.Dispose();
    }

    [Fact]
    public void No_stream_in_the_save_files_makes_reading_throw_or_write_anything()
    {
        FuzzBudget.Check(Stream, stream =>
        {
            var reader = readers.Value!;
            reader.Begin();
            foreach (var name in FileNames) File.WriteAllBytes(reader.PathOf(name), stream);
            var persistence = reader.Persistence;
            persistence.LoadGameData();
            persistence.LoadCollectibles();
            persistence.SavedGameReadable();
            persistence.LoadOptions();
            var files = Directory.GetFiles(reader.Folder);
            Assert.Equal(FileNames.Length, files.Length);
            foreach (var file in files) Assert.Equal(stream, File.ReadAllBytes(file));
        }, output, "save files read");
    }

    [Fact]
    public void A_checkpoint_after_any_save_files_keeps_what_was_good_and_the_bytes_of_what_was_not()
    {
        FuzzBudget.Check(Folders, streams =>
        {
            var reader = readers.Value!;
            reader.Begin();
            for (var i = 0; i < FileNames.Length; i++)
                if (streams[i] is { } stream) File.WriteAllBytes(reader.PathOf(FileNames[i]), stream);
            var files = reader.Files;
            var game = files.Load<GameData>(DataPersistence.FILE_NAME, out var gameState);
            var found = files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME, out var foundState);
            var options = files.Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME, out var optionsState);

            // As the game does: the title reads the files, a checkpoint saves, the options screen saves what it read.
            var persistence = reader.Persistence;
            persistence.LoadGameData();
            persistence.LoadCollectibles();
            persistence.SaveAll();
            persistence.SaveOptions(persistence.LoadOptions());

            Kept(reader, 0, streams, gameState);
            Kept(reader, 1, streams, foundState);
            Kept(reader, 2, streams, optionsState);
            var savedGame = files.Load<GameData>(DataPersistence.FILE_NAME)!;
            Assert.Equal(Reader.Scene, savedGame.sceneName);
            Assert.Equal(game?.spawnPointId ?? 0, savedGame.spawnPointId);
            var savedFinds = files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)!.collectibles!;
            Assert.Superset(new HashSet<string?>(savedFinds), new HashSet<string?>((found?.collectibles ?? []).Where(id => id is not null)));
            var savedOptions = files.Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME)!;
            Assert.Equal(options?.language, savedOptions.language);
            Assert.Equal(BitConverter.SingleToInt32Bits(options?.volume ?? new OptionsData().volume), BitConverter.SingleToInt32Bits(savedOptions.volume));
        }, output, "save files through a checkpoint", print: streams => string.Join(" | ", streams.Select(s => s is null ? "none" : Convert.ToHexString(s))));
    }

    /// <summary>A file that was read or missing is now a record; an unreadable one is kept byte for byte beside the new one.</summary>
    private static void Kept(Reader reader, int file, byte[]?[] streams, SaveFileState before)
    {
        var path = reader.PathOf(FileNames[file]);
        Assert.True(File.Exists(path), $"{FileNames[file]} was not written");
        if (before == SaveFileState.Corrupt) Assert.Equal(streams[file], File.ReadAllBytes(path + ".bad"));
        else Assert.False(File.Exists(path + ".bad"));
    }

    private static byte[] Mutate(byte[] seed, int kind, int where, int bit, byte[] filler)
    {
        if (seed.Length == 0) return filler;
        var bytes = (byte[])seed.Clone();
        var at = where % bytes.Length;
        switch (kind)
        {
            case 0:
                bytes[at] ^= (byte)(1 << bit);
                return bytes;
            case 1:
                return bytes[..at];
            case 2:
                // A huge, negative or off-by-one length or id where a four-byte field may stand.
                var big = BitConverter.GetBytes(bit switch { 0 => int.MaxValue, 1 => int.MinValue, 2 => -1, 3 => 0x7FFFFFF0, _ => bytes.Length + bit });
                Array.Copy(big, 0, bytes, at, Math.Min(4, bytes.Length - at));
                return bytes;
            case 3:
                // Another record or member type where one is expected.
                bytes[at] = (byte)(filler[0] % 24);
                return bytes;
            case 4:
                // A string length prefix that runs on (7-bit groups that never end).
                return bytes[..at].Concat(Enumerable.Repeat((byte)0xFF, bit + 1)).Concat(bytes[at..]).ToArray();
            case 5:
                return bytes.Concat(bytes).ToArray();
            default:
                return bytes[..at].Concat(filler).Concat(bytes[at..]).ToArray();
        }
    }

    /// <summary>
    /// One host per checking thread, made once and kept for every case it checks, with a data
    /// folder in memory where the system has one: rewriting files on disk makes the run a minute long.
    /// </summary>
    private sealed class Reader : IDisposable
    {
        public const string Scene = "cave";

        private readonly HeadlessHost host;

        public Reader()
        {
            var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
            Folder = Path.Combine(root, "hollek-fuzz-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Folder);
            host = new HeadlessHost(dataFolder: Folder);
            host.Runtime.Scenes.CreateScene(Scene);
            Persistence = new GameObject(host.Runtime, "Saves").AddComponent<DataPersistence>();
            new GameObject(host.Runtime, "Collection").AddComponent<CollectibleManager>();
            Files = new SaveFiles(host.Runtime.Data, host.Runtime.Log);
        }

        public string Folder { get; }

        public DataPersistence Persistence { get; }

        public SaveFiles Files { get; }

        public string PathOf(string fileName) => Path.Combine(Folder, fileName.TrimStart('/'));

        /// <summary>An empty folder, an empty log and nothing found: each case starts as a first run.</summary>
        public void Begin()
        {
            host.Runtime.MakeCurrent();
            host.Log.Clear();
            foreach (var file in Directory.GetFiles(Folder)) File.Delete(file);
            CollectibleManager.collected.Clear();
            Persistence.gameData = new GameData();
            Persistence.collectibleData = new CollectibleData();
        }

        public void Dispose()
        {
            host.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }
}
