using CsCheck;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Engine.Storage;
using Hollek.Game.Collection;
using Hollek.Game.Flow;

namespace Hollek.Game.Tests.Flow;

/// <summary>Generated and mutated streams put in the data folder as each of the three save files, then read by the save service.</summary>
public sealed class SaveFuzzTests : IDisposable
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

    private readonly ThreadLocal<Reader> readers = new(() => new Reader(), trackAllValues: true);

    public void Dispose()
    {
        foreach (var reader in readers.Values) reader.Dispose();
        readers.Dispose();
    }

    [Fact]
    public void No_stream_in_the_save_files_makes_reading_throw_or_write_anything()
    {
        Gen.Frequency((3, Mutated), (1, Records), (1, Garbage)).Sample(stream =>
        {
            var reader = readers.Value!;
            reader.Begin();
            foreach (var name in FileNames) File.WriteAllBytes(Path.Combine(reader.Folder, name.TrimStart('/')), stream);
            var persistence = reader.Persistence;
            persistence.LoadGameData();
            persistence.LoadCollectibles();
            persistence.SavedGameReadable();
            persistence.LoadOptions();
            var files = Directory.GetFiles(reader.Folder);
            Assert.Equal(FileNames.Length, files.Length);
            foreach (var file in files) Assert.Equal(stream, File.ReadAllBytes(file));
        }, iter: 100_000, threads: 4);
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
        private readonly HeadlessHost host;

        public Reader()
        {
            var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
            Folder = Path.Combine(root, "hollek-fuzz-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Folder);
            host = new HeadlessHost(dataFolder: Folder);
            Persistence = new GameObject(host.Runtime, "Saves").AddComponent<DataPersistence>();
            new GameObject(host.Runtime, "Collection").AddComponent<CollectibleManager>();
        }

        public string Folder { get; }

        public DataPersistence Persistence { get; }

        public void Begin()
        {
            host.Runtime.MakeCurrent();
            host.Log.Clear();
        }

        public void Dispose()
        {
            host.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }
}
