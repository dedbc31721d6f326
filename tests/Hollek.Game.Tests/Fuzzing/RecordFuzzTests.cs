/*
 * Feeds mutated text to four readers through FuzzBudget.Check, which runs the cases on several
 * threads and reports any exception that leaves a case. Cases that need files write them into a
 * content copy belonging to their thread, so threads never overwrite each other, but successive
 * cases on one thread share a folder and must replace or delete what the last one left.
 * Preferences and achievements are also written after the damaged read and loaded again by new
 * objects, which shows that the result reached the disk.
 */
using System.Text;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Storage;
using Hollek.Game.Achievements;
using Hollek.Game.Localization;
using Hollek.Game.Tests.Support;
using Xunit.Abstractions;

namespace Hollek.Game.Tests.Fuzzing;

/// <summary>
/// The game's other readers under mutated files: language tables, preferences, the achievements
/// record and input recordings. A table, the preferences and the record read as far as they can with
/// errors in the log; a recording refuses with a <see cref="FormatException"/> naming its line;
/// nothing else comes out, and nothing unreadable is lost to the next write.
/// </summary>
[Trait("Category", FuzzBudget.Category)]
public sealed class RecordFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Every kind of value the game keeps, under its own keys.</summary>
    private const string PreferencesSeed = """
        {
          "selectedLanguage": "fr-FR",
          "audio.master": 0.8,
          "accessibility.reducedFlashing": 1,
          "input.bindings": "{\"Jump\":[\"Space\"]}",
          "display.windowMode": "windowed"
        }
        """;

    private const string AchievementsSeed = """
        {
          "unlocked": [
            "ACHIEVEMENT_3",
            "ACHIEVEMENT_15"
          ]
        }
        """;

    /// <summary>Lines per seed cut from the recorded chapter: enough for every kind of change, small enough to check fast.</summary>
    private const int RecordingSeedLines = 120;

    /// <summary>
    /// Tracking all values is what lets Dispose reach the copies made on other threads.
    /// </summary>
    private readonly ThreadLocal<ContentCopy> contents = new(() => new ContentCopy(), trackAllValues: true);

    public void Dispose()
    {
        // The copies go first, because Values throws once the ThreadLocal itself is disposed.
        foreach (var content in contents.Values) content.Dispose();
        contents.Dispose();
    }

    [Fact]
    public void A_language_table_reads_as_far_as_it_can_with_errors_in_the_log()
    {
        var seeds = ContentCopy.Seeds(LocalizationManager.Folder, "*.json");
        FuzzBudget.Check(TextMutation.Of(seeds), text =>
        {
            var content = contents.Value!;
            content.With($"{LocalizationManager.Folder}/fu-ZZ.json", text, () =>
            {
                using var host = new HeadlessHost(content.Root, dataFolder: content.Data);
                host.Runtime.MakeCurrent();
                // Nothing is asserted afterwards: the case passes if no exception comes out and
                // the allocation bound holds.
                host.Runtime.GetSystem<LocalizationManager>().ParseWords("fu-ZZ");
            });
        }, output, "language tables");
    }

    [Fact]
    public void Preferences_read_as_far_as_they_can_and_a_write_after_them_is_read_again()
    {
        FuzzBudget.Check(TextMutation.Of(new[] { PreferencesSeed }), text =>
        {
            var folder = new DataFolder(contents.Value!.Data);
            // A mutation can insert a lone surrogate, which UTF-8 encoding replaces with U+FFFD,
            // so the file is always valid UTF-8 even when the text is not valid UTF-16.
            File.WriteAllBytes(folder.File(Preferences.FileName), Encoding.UTF8.GetBytes(text));
            var preferences = new Preferences(folder, new Log());
            // Each key is read as all three types, so a number is also asked for as a string and
            // text as a number, whatever the mutation left there.
            foreach (var key in new[] { LocalizationManager.PreferenceKey, "audio.master", "accessibility.reducedFlashing", InputSystem.BindingsPreference, "display.windowMode" })
            {
                preferences.GetString(key);
                preferences.GetInt(key);
                preferences.GetFloat(key);
            }
            preferences.SetInt("fuzz", 7);
            preferences.Save();
            // A new instance has only the file to read from, so the 7 proves the save and not the
            // value in memory.
            Assert.Equal(7, new Preferences(folder, new Log()).GetInt("fuzz"));
        }, output, "preferences");
    }

    [Fact]
    public void An_achievements_record_reads_or_is_kept_aside_and_the_next_unlock_is_written()
    {
        FuzzBudget.Check(TextMutation.Of(new[] { AchievementsSeed }), text =>
        {
            var content = contents.Value!;
            var path = Path.Combine(content.Data, AchievementService.FileName);
            // A copy kept aside by an earlier case on this thread would break the check that none
            // exists after a good read. Deleting a missing file does nothing.
            File.Delete(path + ".bad");
            var written = Encoding.UTF8.GetBytes(text);
            File.WriteAllBytes(path, written);
            using var host = new HeadlessHost(content.Root, dataFolder: content.Data);
            var achievements = new AchievementService(host.Runtime);
            achievements.Unlock(AchievementService.Id(1));
            // The logged warning decides which outcome is due: an unreadable record must be kept
            // byte for byte, and a readable one must leave no copy.
            if (host.Log.Lines(LogLevel.Warning).Any(l => l.Contains("could not be read", StringComparison.Ordinal))) Assert.Equal(written, File.ReadAllBytes(path + ".bad"));
            else Assert.False(File.Exists(path + ".bad"));
            // The first host is still open here, as both are disposed when the case ends, so the
            // unlock must already be on disk without waiting for a shutdown.
            using var again = new HeadlessHost(content.Root, dataFolder: content.Data);
            Assert.True(new AchievementService(again.Runtime).IsUnlocked(AchievementService.Id(1)));
        }, output, "achievements records");
    }

    [Fact]
    public void An_input_recording_reads_or_is_refused_with_the_line_at_fault()
    {
        FuzzBudget.Check(TextMutation.Of(RecordingSeeds()), text =>
        {
            // Mutated text may still be a valid recording, so parsing without an exception passes
            // too. Any exception other than FormatException escapes and fails the case.
            try
            {
                InputRecording.Parse(text);
            }
            catch (FormatException e)
            {
                Assert.StartsWith("line ", e.Message);
            }
        }, output, "input recordings");
    }

    private static string[] RecordingSeeds()
    {
        var recording = Path.Combine(ContentStore.Locate(), "..", "tools", "replays", "chapter1_walk.rec");
        // The first line is dropped because every seed gets its own header below. A recording of
        // 250 further lines would give three seeds of 120, 120 and 10 lines, each one readable by
        // itself.
        var frames = File.ReadAllLines(recording).Skip(1).ToArray();
        return frames.Chunk(RecordingSeedLines).Select(chunk => InputRecording.Header + "\n" + string.Join('\n', chunk) + "\n").ToArray();
    }
}
