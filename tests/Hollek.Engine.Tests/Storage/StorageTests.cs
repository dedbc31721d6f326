/*
 * Checks the engine's file storage against real files: atomic replacement, the ordered write
 * queue, preferences, clean-up at start-up and the choice of data folder. Each test works in the
 * data folder of the host that EngineTest made. Tests of a restart open a second HeadlessHost over
 * the same folder, so what that host knows must have come from the disk. Writes given to a running
 * worker finish at an unknown time, so a test must call Flush for the path, or dispose the host,
 * before it reads the file.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Storage;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Storage;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void An_atomic_write_that_fails_leaves_the_old_file_whole_and_no_temporary_file()
    {
        // The callback puts nine bytes out before it throws, so the failure comes in the middle of
        // the content. Writing straight into save.bin would leave "half a fi" there in place of
        // the old text.
        var path = Runtime.Data.File("save.bin");
        AtomicFile.WriteAllText(path, "good progress");
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half a fi"u8);
            throw new IOException("disk full");
        }));
        Assert.Equal("good progress", File.ReadAllText(path));
        // Log files are left out of the count. The one file that remains must be save.bin, so a
        // temporary file left behind would make two and fail the test.
        Assert.Single(Directory.GetFiles(Runtime.Data.Path), f => !f.EndsWith(".log"));
    }

    [Fact]
    public void Queued_writes_run_in_the_order_asked_and_a_reader_of_one_file_waits_only_for_its_own()
    {
        var writer = Runtime.Data.Writer;
        writer.StartWorker();
        var files = Enumerable.Range(0, 3).Select(i => Runtime.Data.File($"save{i}.bin")).ToArray();
        var ran = new List<int>();
        var failures = new List<Exception>();
        for (var i = 0; i < 200; i++)
        {
            // Each action needs its own copies, because it may run after the loop has moved on: a
            // for loop has one i for all its rounds, and a captured i would give a later number.
            var (n, path) = (i, files[i % files.Length]);
            writer.Queue(() =>
            {
                ran.Add(n);
                AtomicFile.WriteAllText(path, n.ToString());
            }, failures.Add, path);
        }
        // Holds the worker inside the write of last.bin. If Flush of another file waited for the
        // whole queue, the test would hang at the first Flush.
        using var held = new ManualResetEventSlim();
        var last = Runtime.Data.File("last.bin");
        writer.Queue(() =>
        {
            held.Wait();
            AtomicFile.WriteAllText(last, "last");
        }, failures.Add, last);
        // 199 % 3 is 1, the file of the last numbered write. As the queue keeps its order, all 200
        // actions have run when this returns, and the list can be read without a lock.
        writer.Flush(files[199 % 3]);
        Assert.Equal(Enumerable.Range(0, 200), ran);
        // The last number for each file wins: 198 % 3 = 0, 199 % 3 = 1 and 197 % 3 = 2.
        Assert.Equal(new[] { "198", "199", "197" }, files.Select(File.ReadAllText));
        Assert.False(File.Exists(last));
        // Must come before the Flush of last.bin, which would otherwise wait for a write that is
        // itself waiting for this event.
        held.Set();
        writer.Flush(last);
        Assert.Equal("last", File.ReadAllText(last));
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_goes_to_its_handler_and_the_next_one_still_runs(bool inBackground)
    {
        var data = Runtime.Data;
        if (inBackground) data.Writer.StartWorker();
        var inTheWay = data.File("save.bin");
        // A folder at the target path makes the write fail, since a file cannot take the place of
        // a folder. The inner folder keeps it from being empty and shows below that nothing was
        // deleted to make room.
        Directory.CreateDirectory(Path.Combine(inTheWay, "keep"));
        var next = data.File("next.bin");
        var failures = new List<Exception>();
        data.Writer.Queue(() => AtomicFile.WriteAllText(inTheWay, "progress"), failures.Add, inTheWay);
        // A failure that is not an I/O error must reach the handler too, and must not stop the
        // worker. It is queued under the same path as the good write, so one Flush covers both.
        data.Writer.Queue(() => throw new InvalidOperationException("a fault of ours"), failures.Add, next);
        data.Writer.Queue(() => AtomicFile.WriteAllText(next, "progress"), failures.Add, next);
        data.Writer.Flush(next);
        // The platform may throw a type derived from IOException, so the first check allows
        // subclasses, while the second wants the exact type. The order of the two is the order of
        // queueing.
        Assert.Collection(failures, e => Assert.IsAssignableFrom<IOException>(e), e => Assert.IsType<InvalidOperationException>(e));
        Assert.True(Directory.Exists(Path.Combine(inTheWay, "keep")));
        Assert.Equal("progress", File.ReadAllText(next));
        Assert.DoesNotContain(Directory.GetFiles(data.Path), f => f.EndsWith(".tmp"));
    }

    [Fact]
    public void Everything_queued_is_on_the_disk_when_the_runtime_ends_and_later_writes_run_at_once()
    {
        var folder = Host.DataFolder;
        var writes = Enumerable.Range(0, 20).Select(i => Path.Combine(folder, $"write{i}.bin")).ToArray();
        var failures = new List<Exception>();
        // Declared outside the using block because the test goes on with the writer after its
        // runtime has ended.
        OrderedWriter writer;
        using (var first = new HeadlessHost(Content.Root, dataFolder: folder))
        {
            writer = first.Runtime.Data.Writer;
            writer.StartWorker();
            first.Runtime.Preferences.SetInt("width", 1600);
            // A changed preference is saved in the course of a frame, so one frame has to run
            // after SetInt.
            first.RunFrames(1);
            // There is no Flush here on purpose: disposing the host has to finish whatever is
            // still queued.
            foreach (var path in writes) writer.Queue(() => AtomicFile.WriteAllText(path, "written"), failures.Add, path);
        }
        Assert.All(writes, path => Assert.Equal("written", File.ReadAllText(path)));
        Assert.False(writer.InBackground);
        var late = Path.Combine(folder, "late.bin");
        // With the worker gone, Queue runs the action before it returns, so the file can be
        // checked on the next line without a Flush.
        writer.Queue(() => AtomicFile.WriteAllText(late, "written"), failures.Add, late);
        Assert.True(File.Exists(late));
        Assert.Empty(failures);
        using var again = new HeadlessHost(Content.Root, dataFolder: folder);
        Assert.Equal(1600, again.Runtime.Preferences.GetInt("width"));
    }

    [Fact]
    public void Temporary_files_of_interrupted_writes_are_removed_at_start_up_and_nothing_else()
    {
        var folder = Host.DataFolder;
        // A name counts as a leftover only with a leading dot, the file's name, 32 hexadecimal
        // digits and ".tmp". The kept names below each lack the digits, and "hollek_v3.save" lacks
        // the dot and the ending as well.
        var stale = Enumerable.Range(0, 3).Select(i => Path.Combine(folder, $".hollek_v3.save.{Guid.NewGuid():N}.tmp")).ToArray();
        foreach (var file in stale) File.WriteAllText(file, "half a save");
        var kept = new[] { ".notes.tmp", "hollek_v3.save", ".hollek_v3.save.tmp" }.Select(n => Path.Combine(folder, n)).ToArray();
        foreach (var file in kept) File.WriteAllText(file, "mine");
        using var again = new HeadlessHost(Content.Root, dataFolder: folder);
        Assert.All(stale, f => Assert.False(File.Exists(f)));
        Assert.All(kept, f => Assert.True(File.Exists(f)));
        Assert.Contains("Removed 3 temporary files left by interrupted writes", again.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_corrupt_file_starts_empty()
    {
        var prefs = Runtime.Preferences;
        prefs.SetString("selectedLanguage", "ru-RU");
        prefs.SetInt("width", 1280);
        prefs.SetFloat("volume", 0.25f);
        // Set and deleted before any frame has run, so the key must be missing from the saved
        // file.
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        Host.RunFrames(1);
        Assert.False(prefs.IsDirty);

        using (var again = new HeadlessHost(Content.Root, dataFolder: Host.DataFolder))
        {
            var p = again.Runtime.Preferences;
            Assert.Equal(("ru-RU", 1280, 0.25f), (p.GetString("selectedLanguage"), p.GetInt("width"), p.GetFloat("volume")));
            Assert.False(p.HasKey("gone"));
            // The key exists but holds "ru-RU", which is not a number, so the caller's default of
            // 7 comes back.
            Assert.Equal(7, p.GetInt("selectedLanguage", 7));
        }

        File.WriteAllText(Runtime.Data.File(Preferences.FileName), "{ not json");
        using var broken = new HeadlessHost(Content.Root, dataFolder: Host.DataFolder);
        Assert.False(broken.Runtime.Preferences.HasKey("width"));
        Assert.Single(broken.Log.Lines(LogLevel.Warning), l => l.Contains("could not be read"));
    }

    [Fact]
    public void A_preference_of_the_wrong_kind_gives_the_default_and_is_reported_once_with_its_key()
    {
        // Each value is wrong for the getter that reads it: a number for text, text and 7.5 for
        // whole numbers, a list for a number.
        File.WriteAllText(Runtime.Data.File(Preferences.FileName), """{ "selectedLanguage": 3, "width": "wide", "height": 7.5, "volume": [1] }""");
        using var again = new HeadlessHost(Content.Root, dataFolder: Host.DataFolder);
        var p = again.Runtime.Preferences;
        // Reads every key twice. Four warnings after eight reads show that each key is reported
        // once.
        for (var i = 0; i < 2; i++)
            Assert.Equal(("en", 1280, 720, 0.5f), (p.GetString("selectedLanguage", "en"), p.GetInt("width", 1280), p.GetInt("height", 720), p.GetFloat("volume", 0.5f)));
        var warnings = again.Log.Lines(LogLevel.Warning).ToArray();
        Assert.Equal(4, warnings.Length);
        foreach (var (key, kind) in new[] { ("selectedLanguage", "text"), ("width", "whole number"), ("height", "whole number"), ("volume", "number") })
            Assert.Single(warnings, w => w.StartsWith($"The preference \"{key}\" in ", StringComparison.Ordinal) && w.Contains($" is not a {kind}; "));
        p.SetInt("width", 1024);
        Assert.Equal(1024, p.GetInt("width"));
    }

    [Fact]
    public void A_read_only_data_folder_runs_without_saving_and_says_so_once()
    {
        // Nobody can make files in /proc/self, the superuser included; permissions alone would not stop a test run as root.
        using var host = new HeadlessHost(Content.Root, dataFolder: "/proc/self");
        Assert.False(host.Runtime.Data.IsWritable);
        host.Runtime.Preferences.SetInt("width", 1024);
        // The changed preference cannot be saved in any of these frames, yet the log must hold one
        // warning and no errors.
        host.RunFrames(3);
        Assert.Equal(1024, host.Runtime.Preferences.GetInt("width"));
        Assert.Single(host.Log.Lines(LogLevel.Warning), l => l.StartsWith("The data folder /proc/self is read-only (", StringComparison.Ordinal) && l.EndsWith("): progress cannot be saved", StringComparison.Ordinal));
        Assert.Empty(host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_data_folder_path_that_is_a_file_says_which_and_why()
    {
        var file = Runtime.Data.File("in-the-way");
        File.WriteAllText(file, "");
        Assert.Equal($"cannot use the data folder {file}: it is a file, not a folder", Assert.Throws<DataFolderException>(() => new DataFolder(file)).Message);
        var below = Path.Combine(file, "saves");
        // The message names the parent that is in the way, not just the path that was asked for.
        Assert.Equal($"cannot use the data folder {below}: {file} is a file, not a folder", Assert.Throws<DataFolderException>(() => new DataFolder(below)).Message);
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/x/cli" }, "/env", "/xdg", "/x/cli")]
    [InlineData(new string[0], "/env", "/xdg", "/env")]
    [InlineData(new string[0], null, "/xdg", "/xdg/hollek")]
    [InlineData(new string[0], null, null, "/home/me/.local/share/hollek")]
    public void The_data_folder_comes_from_the_option_then_the_variable_then_the_user_folder(string[] args, string? env, string? xdg, string expected)
    {
        // A dictionary stands in for the environment, so the result does not depend on the
        // machine. The option and HOLLEK_DATA_DIR are used as given; "hollek" is added only below
        // XDG_DATA_HOME or the folder under HOME.
        var variables = new Dictionary<string, string?> { ["HOLLEK_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/me" };
        Assert.Equal(expected, DataFolder.Resolve(args, k => variables.GetValueOrDefault(k)));
    }

    [Fact]
    public void File_names_may_not_leave_the_data_folder()
    {
        Assert.EndsWith("hollek_v3.save", Runtime.Data.File("/hollek_v3.save"));
        // A path that climbs out is refused in two ways: the data folder throws, while the content
        // lookup gives null. A leading slash, as above, is accepted.
        Assert.Throws<ArgumentException>(() => Runtime.Data.File("../outside.save"));
        Assert.Null(Runtime.Content.FullPath("../../etc/passwd"));
    }
}
