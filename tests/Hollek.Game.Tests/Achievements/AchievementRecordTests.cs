/*
 * Checks what the achievement service does when its record on disk is unusable. Each test puts the
 * bad record in place before it asks for the service, then unlocks something and looks at the
 * files. A record that cannot be opened is left alone, while one that opens but makes no sense is
 * moved to ".bad" and replaced.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Game.Achievements;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Achievements;

public sealed class AchievementRecordTests : GameTest
{
    private string RecordPath => Runtime.Data.File(AchievementService.FileName);

    [Fact]
    public void A_record_that_cannot_be_opened_stays_where_it_is_and_is_not_written_over()
    {
        // A folder in the record's place cannot be opened, as a file without read permission cannot (also for the superuser).
        Directory.CreateDirectory(RecordPath);
        var service = Runtime.GetSystem<AchievementService>();
        // The unlock still counts for this run, although it cannot be saved.
        Assert.True(service.Unlock("ACHIEVEMENT_2"));
        Assert.True(service.IsUnlocked("ACHIEVEMENT_2"));
        Assert.True(Directory.Exists(RecordPath));
        Assert.False(Directory.Exists(RecordPath + ".bad") || File.Exists(RecordPath + ".bad"));
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.StartsWith("achievements.json cannot be opened", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    public void A_record_that_is_not_one_is_kept_aside_and_a_new_one_written(string text)
    {
        // The second case, "[]", is valid JSON but has the wrong shape, so parsing without an
        // error is not enough.
        File.WriteAllText(RecordPath, text);
        var service = Runtime.GetSystem<AchievementService>();
        Assert.True(service.Unlock("ACHIEVEMENT_3"));
        Assert.Equal(text, File.ReadAllText(RecordPath + ".bad"));
        Assert.Contains("ACHIEVEMENT_3", File.ReadAllText(RecordPath));
    }

    [Fact]
    public void A_second_record_that_is_not_one_never_replaces_the_first_kept_aside()
    {
        File.WriteAllText(RecordPath, "{ first");
        File.WriteAllText(RecordPath + ".bad", "{ earlier");
        Assert.True(Runtime.GetSystem<AchievementService>().Unlock("ACHIEVEMENT_4"));
        Assert.Equal("{ first", File.ReadAllText(RecordPath + ".bad"));
        // The newest bad record gets ".bad", and the one already there moves on to ".bad.1".
        Assert.Equal("{ earlier", File.ReadAllText(RecordPath + ".bad.1"));
    }
}
