/*
 * Puts damaged, oversized or unopenable files where the saves belong and checks what the save code
 * returns, logs and leaves on disk. Most tests write bytes or a folder at PathOf, build a scene
 * with CheckpointScene and save through DataPersistence, then read back through a SaveFiles on the
 * same data folder. Others look at timing: a save is queued and written later, either by the frame
 * or by the writer thread, which has to be started before the save is asked for.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Storage;
using Hollek.Game.Collection;
using Hollek.Game.Flow;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Flow;

/// <summary>Hostile, huge, unreadable and unopenable save files, and when a checkpoint's writes reach the disk.</summary>
public sealed class SaveFaultTests : GameTest
{
    private SaveFiles Files => new(Runtime.Data, Runtime.Log);

    /// <summary>
    /// The file names begin with a slash, and Path.Combine would drop the data folder in front of a
    /// rooted path, so the slash is trimmed first.
    /// </summary>
    private string PathOf(string fileName) => Path.Combine(Host.DataFolder, fileName.TrimStart('/'));

    /// <summary>A collectibles stream whose array declares <paramref name="count"/> entries and holds them as one run of nulls.</summary>
    private static byte[] DeclaringNulls(int count)
    {
        var stream = NrbfWriter.Write(new CollectibleData { collectibles = new string?[1] }.ToRecord());
        // The array record (tag, id, length), one null entry, the end: the null becomes a run of count nulls.
        var array = stream.Length - 1 - 1 - 4 - 4 - 1;
        // The length follows the tag byte and the four-byte id, hence array + 5. The slice up to
        // array + 9 keeps tag, id and patched length; the run of nulls then takes five bytes
        // however large count is, and the last byte ends the stream.
        BitConverter.GetBytes(count).CopyTo(stream, array + 5);
        return stream[..(array + 9)].Concat(new byte[] { 0x0E }).Concat(BitConverter.GetBytes(count)).Append((byte)0x0B).ToArray();
    }

    private DataPersistence CheckpointScene()
    {
        // SaveAll records the name of the active scene, so the scene has to exist before anything
        // is saved; "cave" is the name the tests look for.
        Runtime.Scenes.CreateScene("cave");
        var persistence = Make<DataPersistence>("Saves");
        Make<CollectibleManager>("Collection").SetCollected("Collectible7");
        return persistence;
    }

    /// <summary>
    /// The rows are the largest int, a large but ordinary count, and the reader's own limit, which
    /// a check against that limit alone would let through.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(100_000_000)]
    [InlineData(NrbfReader.MaxLength)]
    public void An_array_declaring_more_entries_than_the_file_holds_is_refused_before_anything_is_allocated(int declared)
    {
        var hostile = DeclaringNulls(declared);
        Assert.True(hostile.Length < 100);
        File.WriteAllBytes(PathOf(DataPersistence.COLLECTIBLE_FILE_NAME), hostile);
        // This counter covers only the calling thread. The bound of 1 MiB is far below what
        // 100,000,000 references would take, 800 MB at eight bytes each, so an array made before
        // the check would show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME, out var state));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal(SaveFileState.Corrupt, state);
        Assert.Contains("Error loading file: " + DataPersistence.COLLECTIBLE_FILE_NAME, Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_file_larger_than_any_record_is_refused_by_its_size_without_being_read()
    {
        using (var huge = File.Create(PathOf(DataPersistence.FILE_NAME)))
            huge.SetLength(1_500_000_000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Files.Load<GameData>(DataPersistence.FILE_NAME, out var state));
        // Reading the content would allocate far more than this 1 MiB, so the refusal must come
        // from the size alone.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal(SaveFileState.Corrupt, state);
        Assert.Contains("the file is 1500000000 bytes, more than a save record can be", Host.Log.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(DataPersistence.COLLECTIBLE_FILE_NAME)]
    [InlineData(DataPersistence.OPTIONS_FILE_NAME)]
    [InlineData(DataPersistence.FILE_NAME)]
    public void Every_unreadable_file_is_kept_aside_and_a_later_one_never_replaces_an_earlier_copy(string fileName)
    {
        var persistence = CheckpointScene();
        var path = PathOf(fileName);
        // Two rounds more than are kept, so that the oldest copies have to be pushed out. The
        // third byte carries the round: with five kept, rounds 1 to 7 leave 7, 6, 5, 4, 3.
        for (var i = 1; i <= UnreadableCopies.Kept + 2; i++)
        {
            // Overwrites the good file that the previous round's save left, so that each save
            // meets an unreadable one.
            File.WriteAllBytes(path, new byte[] { 0xBA, 0xD0, (byte)i });
            if (fileName == DataPersistence.OPTIONS_FILE_NAME) persistence.SaveOptions(new OptionsData { language = "de-DE" });
            else persistence.SaveAll();
        }
        // Newest first: NAME.bad, NAME.bad.1 … the oldest two went.
        var kept = Enumerable.Range(0, UnreadableCopies.Kept).Select(n => File.ReadAllBytes(path + ".bad" + (n == 0 ? "" : "." + n))[2]);
        Assert.Equal(new byte[] { 7, 6, 5, 4, 3 }, kept);
        Assert.False(File.Exists(path + ".bad." + UnreadableCopies.Kept));
        // The last save still landed: the bad file was moved away and a readable one took its
        // place.
        Assert.Equal(SaveFileState.Read, ReadState(fileName));
    }

    [Fact]
    public void A_game_file_that_cannot_be_opened_is_reported_kept_where_it_is_and_not_saved_over()
    {
        // A folder in the file's place cannot be opened, as a file without read permission cannot (also for the superuser).
        var path = PathOf(DataPersistence.FILE_NAME);
        Directory.CreateDirectory(path);
        var persistence = CheckpointScene();
        Assert.False(persistence.SavedGameReadable());
        persistence.SaveAll();
        Assert.True(Directory.Exists(path));
        // Unlike an unreadable file, one that cannot be opened is not moved aside, since its
        // content may be good.
        Assert.False(File.Exists(path + ".bad"));
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.StartsWith("The save file /hollek_v3.save cannot be opened", StringComparison.Ordinal));
        Assert.Contains("The game was not saved", Host.Log.Lines(LogLevel.Error));
        // A failed game file stops the whole checkpoint save, so the collected set is not written
        // without it.
        Assert.False(File.Exists(PathOf(DataPersistence.COLLECTIBLE_FILE_NAME)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_checkpoint_reached_in_a_physics_step_is_written_at_the_end_of_that_frame_with_the_usual_log(bool onTheWriterThread)
    {
        if (onTheWriterThread) Runtime.Data.Writer.StartWorker();
        var persistence = CheckpointScene();
        // Starts as true so that the test fails if the physics step never runs the hook.
        var onDiskInStep = true;
        Make<PhysicsStepHook>("Step").onStep = () =>
        {
            persistence.SaveAll();
            onDiskInStep = File.Exists(PathOf(DataPersistence.FILE_NAME));
        };
        Host.RunFrames(1);
        Assert.False(onDiskInStep);
        Assert.Equal("cave", persistence.LoadGameData().sceneName);
        Assert.Equal(new[] { "Collectible7" }, Files.Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)!.collectibles);
        // Compares the whole list, so it checks the order, game file before collectibles, and that
        // neither was written twice.
        Assert.Equal(
            new[] { "Saving... " + Host.DataFolder + DataPersistence.FILE_NAME, "Saving... " + Host.DataFolder + DataPersistence.COLLECTIBLE_FILE_NAME },
            Host.Log.Lines(LogLevel.Information).Where(l => l.StartsWith("Saving... ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_still_queued_when_the_game_shuts_down_reaches_the_disk(bool onTheWriterThread)
    {
        // The test needs a folder that outlives its first host, because the second host has to
        // read what the first one wrote while shutting down.
        var folder = Path.Combine(Path.GetTempPath(), "hollek-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new Engine.Hosting.HeadlessHost(dataFolder: folder))
            {
                if (onTheWriterThread) host.Runtime.Data.Writer.StartWorker();
                host.Runtime.Scenes.CreateScene("cave");
                var persistence = new Engine.Scenes.GameObject(host.Runtime, "Saves").AddComponent<DataPersistence>();
                // Asked for while the scene goes, after the frame's queued writes ran: it waits for a next frame that never comes.
                new Engine.Scenes.GameObject(host.Runtime, "Leaving").AddComponent<DestroyHook>().onDestroy =
                    () => persistence.SaveOptions(new OptionsData { language = "fr-FR" });
                // Loading the title from inside a frame destroys the "Leaving" object, whose hook
                // then asks for the save.
                new Engine.Scenes.GameObject(host.Runtime, "Hook").AddComponent<FrameHook>().onFrame = () => host.Runtime.Scenes.LoadScene("title_ru");
                host.RunFrames(1);
                // Shows that the save was still waiting at this point, so the file found below was
                // written by the host's disposal.
                Assert.False(File.Exists(Path.Combine(folder, DataPersistence.OPTIONS_FILE_NAME.TrimStart('/'))));
            }
            using var again = new Engine.Hosting.HeadlessHost(dataFolder: folder);
            Assert.Equal("fr-FR", new SaveFiles(again.Runtime.Data, again.Runtime.Log).Load<OptionsData>(DataPersistence.OPTIONS_FILE_NAME)!.language);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void On_the_writer_thread_a_checkpoint_that_cannot_be_saved_is_reported_and_the_next_save_still_lands_for_its_reader()
    {
        Runtime.Data.Writer.StartWorker();
        Directory.CreateDirectory(PathOf(DataPersistence.FILE_NAME));
        var persistence = CheckpointScene();
        persistence.SaveAll();
        persistence.SaveOptions(new OptionsData { language = "de-DE", volume = 0.5f });
        // No frame runs between the save and this read, so the load itself has to see the queued
        // write. By then the earlier checkpoint save has failed too, and its errors can be looked
        // up in the log.
        Assert.Equal("de-DE", persistence.LoadOptions().language);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.StartsWith("The save file /hollek_v3.save cannot be opened", StringComparison.Ordinal));
        Assert.Contains("The game was not saved", Host.Log.Lines(LogLevel.Error));
        Assert.False(File.Exists(PathOf(DataPersistence.COLLECTIBLE_FILE_NAME)));
    }

    private SaveFileState ReadState(string fileName)
    {
        // The type must match the file, because a record of another kind reads as Corrupt even
        // when the stream is whole.
        SaveFileState state;
        if (fileName == DataPersistence.OPTIONS_FILE_NAME) Files.Load<OptionsData>(fileName, out state);
        else if (fileName == DataPersistence.FILE_NAME) Files.Load<GameData>(fileName, out state);
        else Files.Load<CollectibleData>(fileName, out state);
        return state;
    }
}
