/*
 * Checks that zones, collection watchers and static hooks unlock the right achievements, and how
 * often they ask. Every test starts with a CollectibleManager that has already run a frame.
 * Triggers and watchers pass their ids to the AchievementService of the test's runtime, where the
 * tests read the result, and the log shows how many requests were noted.
 */
using System.Numerics;
using Hollek.Game.Achievements;
using Hollek.Game.Collection;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Achievements;

/// <summary>The zones and watchers that unlock achievements, over the real record in the test's data folder.</summary>
public sealed class AchievementTriggerTests : GameTest
{
    private readonly CollectibleManager manager;

    public AchievementTriggerTests()
    {
        manager = Make<CollectibleManager>("Services");
        Host.RunFrames(1);
    }

    private AchievementService Service => Runtime.GetSystem<AchievementService>();

    private int Asked(string id) => Host.Log.Lines(Engine.Diagnostics.LogLevel.Information).Count(l => l == "Get achievement: " + id);

    /// <summary>
    /// The object is inactive while the component is added, so the component is enabled only after
    /// its list is set. On an active object it would start with no ids.
    /// </summary>
    private SteamBoneCollectorAchievement BoneCollector(params string[] ids)
    {
        var go = Make("Bones");
        go.SetActive(false);
        go.AddComponent<SteamBoneCollectorAchievement>().collectibles = ids;
        go.SetActive(true);
        return go.GetComponent<SteamBoneCollectorAchievement>()!;
    }

    [Fact]
    public void A_trigger_set_to_unlock_on_enable_asks_each_time_it_is_enabled_and_an_unlocked_one_is_not_logged_again()
    {
        var trigger = MakeZone<SteamAchievementTrigger>("Ledge", new Vector3(50f, 0f, 0f), t =>
        {
            t.achievementId = SteamAchievementNames.ACHIEVEMENT_4;
            t.onEnable = true;
        });
        var unlocks = new List<string>();
        // The zone already unlocked ACHIEVEMENT_4 when it was made, before this handler was added,
        // so the list holds only ACHIEVEMENT_5 although the service knows both.
        Service.Unlocked += unlocks.Add;
        trigger.Enabled = false;
        trigger.Enabled = true;
        trigger.achievementId = SteamAchievementNames.ACHIEVEMENT_5;
        trigger.Enabled = false;
        trigger.Enabled = true;
        trigger.GameObject.SendMessage("SimonSaysSolved");
        Assert.Equal(new[] { SteamAchievementNames.ACHIEVEMENT_4, SteamAchievementNames.ACHIEVEMENT_5 }, Service.UnlockedIds);
        Assert.Equal(new[] { SteamAchievementNames.ACHIEVEMENT_5 }, unlocks);
        Assert.Equal(1, Asked(SteamAchievementNames.ACHIEVEMENT_4));
        Assert.Equal(1, Asked(SteamAchievementNames.ACHIEVEMENT_5));
    }

    [Fact]
    public void The_wanderer_walking_in_unlocks_the_zones_achievement_once()
    {
        var hollek = MakeWanderer(new Vector3(-10f, 0f, 0f));
        MakeZone<SteamAchievementTrigger>("Ledge", Vector3.Zero, t => t.achievementId = SteamAchievementNames.ACHIEVEMENT_4);
        for (var i = 0; i < 2; i++)
        {
            // Walks in and out twice, with two frames at each place so that the zone can notice
            // the change. The second visit must add no log line.
            hollek.Transform.Position = Vector3.Zero;
            Host.RunFrames(2);
            hollek.Transform.Position = new Vector3(-10f, 0f, 0f);
            Host.RunFrames(2);
        }
        Assert.Equal(1, Asked(SteamAchievementNames.ACHIEVEMENT_4));
        Assert.Equal(new[] { SteamAchievementNames.ACHIEVEMENT_4 }, Service.UnlockedIds);
    }

    [Fact]
    public void Collecting_the_52nd_artifact_unlocks_the_archaeologist()
    {
        Make<SteamArchaeologistAchievement>("Watcher");
        for (var n = 1; n <= 51; n++) manager.SetCollected(CollectibleManager.COLLECTIBLE + n);
        Assert.False(Service.IsUnlocked(SteamAchievementNames.ACHIEVEMENT_15));
        manager.SetCollected(CollectibleManager.COLLECTIBLE + 52);
        Assert.True(Service.IsUnlocked(SteamAchievementNames.ACHIEVEMENT_15));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Artifacts_found_before_the_bone_collector_listened_still_count(int foundEarlier)
    {
        var ids = new[] { "Collectible1", "Collectible2", "Collectible3" };
        // Written straight into the static set, so no report is sent and the collector has to look
        // these up itself.
        foreach (var id in ids.Take(foundEarlier)) CollectibleManager.collected.Add(id);
        var collector = BoneCollector(ids);
        // Reports at most two more. With 0 found earlier, 2 of 3 are known and nothing unlocks;
        // with 2, the third completes the set; with 3, nothing is left to report and the unlock
        // must come from enabling alone.
        foreach (var id in ids.Skip(foundEarlier).Take(2)) manager.SetCollected(id);
        var all = foundEarlier + 2 >= ids.Length;
        Assert.Equal(all, Service.IsUnlocked(SteamAchievementNames.ACHIEVEMENT_6));
        // The collector switches itself off once its set is complete.
        Assert.Equal(!all, collector.Enabled);
    }

    [Fact]
    public void A_bone_collector_with_no_list_unlocks_at_the_first_report_of_anything()
    {
        // An empty list counts as complete, but only when a report arrives: enabling alone does
        // not unlock it.
        BoneCollector();
        Assert.False(Service.IsUnlocked(SteamAchievementNames.ACHIEVEMENT_6));
        manager.SetCollected("Myth4");
        Assert.True(Service.IsUnlocked(SteamAchievementNames.ACHIEVEMENT_6));
    }

    [Fact]
    public void The_hooks_of_the_set_pieces_unlock_their_ids()
    {
        // These static calls are given no runtime, yet they must reach the service of the one this
        // test is running.
        SteamAchievements.SpiderPuzzleSolved();
        SteamAchievements.HairSpiritKilled();
        Assert.Equal(new[] { SteamAchievementNames.ACHIEVEMENT_7, SteamAchievementNames.ACHIEVEMENT_11 }, Service.UnlockedIds);
    }
}
