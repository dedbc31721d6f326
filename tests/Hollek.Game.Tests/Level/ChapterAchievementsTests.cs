/*
 * Plays the first chapter and checks which achievements the service holds and how often each was
 * logged. The two records are compared because a repeated award could leave the list of ids
 * unchanged and still write a second log line. One test walks the whole chapter and then loads
 * both scenes again; the other only presses Fire at the start.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Game.Achievements;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>What the first two chapters award as a player plays them, with real physics.</summary>
public sealed class ChapterAchievementsTests : GameTest
{
    public ChapterAchievementsTests()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
    }

    private AchievementService Service => Runtime.GetSystem<AchievementService>();

    private int Logged(string id) => Host.Log.Lines(LogLevel.Information).Count(l => l == "Get achievement: " + id);

    [Fact]
    public void The_walk_through_the_first_chapter_begins_the_road_crosses_the_worlds_ends_the_road_and_reaches_the_river()
    {
        ChapterWalk.Walk(Host, _ => { });
        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        Host.RunSeconds(1f);
        var earned = new[]
        {
            SteamAchievementNames.ACHIEVEMENT_1, SteamAchievementNames.ACHIEVEMENT_2, SteamAchievementNames.ACHIEVEMENT_4,
            SteamAchievementNames.ACHIEVEMENT_5, SteamAchievementNames.ACHIEVEMENT_6,
        };
        // The comparison is of whole sequences: these ids, in this order, and no others.
        // ACHIEVEMENT_3 belongs to raising the field and must not come from the walk.
        Assert.Equal(earned, Service.UnlockedIds);

        // Back on the road, its zones and the bone collector ask again; nothing is awarded or logged twice.
        Host.LoadScene("game");
        Host.RunSeconds(1f);
        Host.LoadScene("Hollek_Song_1");
        Host.RunSeconds(1f);
        Assert.Equal(earned, Service.UnlockedIds);
        Assert.All(earned, id => Assert.Equal(1, Logged(id)));
    }

    [Fact]
    public void Raising_the_field_awards_the_shield_of_light_once()
    {
        // Four short presses in all, each followed by a second of play, so the later ones have the
        // chance to award again.
        for (var i = 0; i < 2; i++)
        {
            Host.Hold("Fire");
            Host.RunSeconds(0.05f);
            Host.Release("Fire");
            Host.RunSeconds(1f);
            Host.Hold("Fire");
            Host.RunSeconds(0.05f);
            Host.Release("Fire");
            Host.RunSeconds(1f);
        }
        Assert.Equal(new[] { SteamAchievementNames.ACHIEVEMENT_3 }, Service.UnlockedIds);
        Assert.Equal(1, Logged(SteamAchievementNames.ACHIEVEMENT_3));
    }
}
