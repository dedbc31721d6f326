/*
 * Plays the first chapter as its level data builds it: loading, the whole walk, slopes and ledges,
 * deaths in the spirit world, the way back from the next chapter and a live reload. Each test
 * starts two frames into the chapter and drives the game through held keys, or sets the wanderer
 * down with PutAt to skip the road before the place it needs. The death tests share
 * HoldWalkIntoTheBrambles, which returns at the moment he is back at the checkpoint, so each can
 * measure what follows from there.
 */
using Hollek.Engine.UI;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Worlds;
using Hollek.Game.Player;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

public sealed class GameSceneTests : GameTest
{
    public GameSceneTests()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData("title_ru")]
    [InlineData("Hollek_Song_1")]
    public void The_other_scenes_load_without_level_data_faults(string scene)
    {
        Host.LoadScene(scene);
        Host.RunFrames(3);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Empty(Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_first_chapter_loads_without_level_data_faults()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Empty(Host.Log.Lines(LogLevel.Warning));
        Assert.NotNull(HollekMarker.Instance);
        Assert.NotNull(HollekController.Instance);
        Assert.Same(HollekMarker.Instance!.Transform, SmoothCamera2D.Instance!.target);
    }

    [Fact]
    public void A_walk_through_the_stretch_crosses_both_worlds_saves_at_each_checkpoint_and_reaches_the_next_chapter()
    {
        var hollek = HollekMarker.Instance!;
        var world = HollekSpiritWorld.Instance!;
        var animator = hollek.GetComponent<Animator>()!;
        var states = new HashSet<string>();
        var highest = float.MinValue;
        // The callback gets the wanderer's x as he walks and gathers what can't be seen at the
        // end: the animation states passed through and the highest point of the rise.
        ChapterWalk.Walk(Host, x =>
        {
            states.Add(animator.CurrentStateName);
            if (x is > 25 and < 40) highest = Math.Max(highest, hollek.Transform.Position.Y);
            // This assertion runs inside the walk, so leaving the spirit world too early fails at
            // that spot and not at the end.
            if (x is > 60 and <= 71) Assert.True(world.inSpiritWorld);
        });
        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        // Both sides are rounded to one decimal, so a height from about 2.55 to 2.65 passes as
        // 2.6.
        Assert.Equal(2.56f, highest, 1);
        Assert.Contains("hollek_fall", states);
        Assert.Contains("hollek_climb", states);
        var info = Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("SignpostZone: the wanderer read the signpost", info);
        Assert.Contains("Level load triggered Hollek_Song_1", info);
        // Errors about missing translations are let through; any other error on the way fails the
        // walk.
        Assert.DoesNotContain(Host.Log.Lines(LogLevel.Error), e => !e.StartsWith("Can't localize"));
        // Loaded afresh through a new SaveFiles, so the check is on what was written to the save
        // and not on the state in memory.
        var saved = new SaveFiles(Runtime.Data, Runtime.Log).Load<GameData>(DataPersistence.FILE_NAME)!;
        Assert.Equal(("game", 5), (saved.sceneName, saved.spawnPointId));
        // The first set must be contained in the second: all five finds are needed, and further
        // ones do no harm.
        Assert.Superset(new HashSet<string> { "Collectible1", "Collectible2", "Collectible3", "Myth4", "Myth38" }, Hollek.Game.Collection.CollectibleManager.collected);
    }

    private Engine.Scenes.Transform Wanderer => HollekMarker.Instance!.Transform;

    /// <summary>
    /// Sets him down without walking there, then lets half a second pass so that he can settle on
    /// the ground and the zones around him can take notice.
    /// </summary>
    private void PutAt(float x, float y)
    {
        Wanderer.Position = new System.Numerics.Vector3(x, y, 0f);
        Host.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(8.6f, 20f, 26f)]
    [InlineData(21.2f, 58f, 63.2f)]
    public void Letting_go_on_the_rise_or_the_down_slope_stops_him_there(float holdSeconds, float slopeFrom, float slopeTo)
    {
        // The down-slope is past the boulder: the spirit world lets him by it.
        HollekSpiritWorld.Instance!.CanEnter = true;
        if (slopeFrom > 50f) PutAt(56.5f, -1.9f);
        HollekSpiritWorld.Instance.EnterSpiritWorld();
        Host.Hold("Horizontal", 1);
        // The hold time is only an upper limit, and its result is not checked here: a walker who
        // never reaches the slope fails the range check below.
        Host.RunUntil(() => Wanderer.Position.X > slopeFrom + 2f, holdSeconds);
        Host.Release("Horizontal");
        // Half a second lets his walking speed die away; from then on a drift of 0.02 over two
        // seconds counts as sliding.
        Host.RunSeconds(0.5f);
        var stopped = Wanderer.Position;
        Assert.True(stopped.X > slopeFrom && stopped.X < slopeTo, $"he was flung to {stopped}");
        Host.RunSeconds(2f);
        Assert.True(System.Numerics.Vector3.Distance(stopped, Wanderer.Position) < 0.02f, $"he slid from {stopped} to {Wanderer.Position}");
    }

    [Fact]
    public void Walking_back_left_over_the_ledge_lets_him_down_into_the_gully()
    {
        PutAt(84f, -3.2f);
        Host.Hold("Horizontal", -1);
        Host.RunSeconds(3f);
        Assert.True(Wanderer.Position.X < 77f, $"the ledge kept him at {Wanderer.Position}");
        Assert.True(Wanderer.Position.Y < -4f);
    }

    /// <summary>From checkpoint 3 in the spirit world, a double tap right walks him into the brambles and to his death; the second press stays down if asked.</summary>
    private HollekSpiritWorld HoldWalkIntoTheBrambles(bool keyStillDown)
    {
        var world = HollekSpiritWorld.Instance!;
        world.CanEnter = true;
        PutAt(63.8f, -4.5f);
        // The death sends him back to the last checkpoint, so the rest relies on 3 having been
        // taken by now.
        Assert.Equal(3, HollekDeath.Instance!.lastSpawnPoint!.id);
        world.EnterSpiritWorld();
        Host.RunSeconds(0.5f);
        // Five frames down, five up and five down make the double tap. The second press is
        // released only after that, and hold at 1 confirms that the walk to the right goes on by
        // itself.
        Host.Hold("Horizontal", 1);
        Host.RunFrames(5);
        Host.Release("Horizontal");
        Host.RunFrames(5);
        Host.Hold("Horizontal", 1);
        Host.RunFrames(5);
        if (!keyStillDown) Host.Release("Horizontal");
        Assert.Equal(1, InputManager.hold);
        // He starts at 63.8, where the next condition, x below 65, is already true. Waiting for 74
        // first makes a later drop below 65 mean that the death brought him back.
        Assert.True(Host.RunUntil(() => Wanderer.Position.X > 74f, 6f));
        Assert.True(Host.RunUntil(() => Wanderer.Position.X < 65f, 3f), "he never died in the brambles");
        return world;
    }

    [Fact]
    public void A_death_in_the_spirit_brambles_darkens_the_screen_for_a_moment_and_sounds()
    {
        HoldWalkIntoTheBrambles(keyStillDown: false);
        var effect = DeathEffect.Instance!;
        var flash = effect.Transform.Find("Flash")!.GameObject.GetComponent<CanvasGroup>()!;
        // Checked before any more time runs: the helper has returned on the frame that found him
        // back at the checkpoint, when the dark is near its fullest.
        Assert.True(effect.audioSource!.IsPlaying, "the death is silent");
        Assert.True(flash.alpha > 0.8f, $"the screen shows at {flash.alpha} of the dark the moment he dies");
        Host.RunSeconds(0.25f);
        Assert.True(flash.alpha > 0.5f, $"the dark is gone after a quarter second ({flash.alpha})");
        Host.RunSeconds(1.5f);
        Assert.Equal(0f, flash.alpha);
    }

    [Fact]
    public void A_hold_walk_into_the_spirit_brambles_ends_with_the_death_instead_of_walking_him_back_in()
    {
        var world = HoldWalkIntoTheBrambles(keyStillDown: false);
        // Long enough for a walk still held to carry him well away from the checkpoint, which the
        // position check would show.
        Host.RunSeconds(4f);
        Assert.Equal(0, InputManager.hold);
        // He comes back standing at the checkpoint, not carried on by the speed he died with.
        Assert.Equal(63.8f, Wanderer.Position.X, 0.2f);
        Assert.True(world.inSpiritWorld);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_death_in_the_spirit_brambles_he_stands_at_the_checkpoint_even_with_the_walk_key_still_down(bool keyStillDown)
    {
        var world = HoldWalkIntoTheBrambles(keyStillDown);
        // In the second case the key is still down all this time and must not move him.
        Host.RunSeconds(1.5f);
        Assert.Equal(0, InputManager.hold);
        Assert.Equal(63.8f, Wanderer.Position.X, 0.2f);
        Assert.True(world.inSpiritWorld);
        // Let go, the key does not glide him on; pressed again, it walks him as ever.
        Host.Release("Horizontal");
        Host.RunSeconds(0.5f);
        Assert.Equal(63.8f, Wanderer.Position.X, 0.2f);
        // The key was let go above, so this is a new press, and half a second of it must take him
        // at least 0.7 past the checkpoint.
        Host.Hold("Horizontal", 1);
        Host.RunSeconds(0.5f);
        Assert.True(Wanderer.Position.X > 64.5f, $"a fresh press left him at {Wanderer.Position}");
    }

    [Fact]
    public void The_way_back_from_the_next_chapter_arrives_at_the_roads_end_at_the_chapters_highest_checkpoint()
    {
        // Ids and positions are copied into an array while the first chapter is loaded, because
        // the next load takes its objects away. The edge of the end zone is read here for the same
        // reason.
        var points = Runtime.FindObjectsOfType<SpawnPoint>().Select(p => (p.id, x: p.SpawnPosition().X)).ToArray();
        var end = Runtime.FindGameObject("ChapterEnd")!.GetComponent<Engine.Physics.BoxCollider>()!.Bounds.Min.X;
        Host.LoadScene("Hollek_Song_1");
        Host.RunFrames(2);
        var wayBack = Runtime.FindObjectsOfType<LoadCheckpoint>().Single(l => l.sceneName == "game");

        // Single also fails when the id that the way back names is missing from the chapter or
        // given to two checkpoints.
        var arrival = points.Single(p => p.id == wayBack.id);
        // Below the next chapter's ids, so that the save keeps the furthest checkpoint of the game.
        Assert.True(arrival.id < 10);
        Assert.All(points, p => Assert.True(p.id <= arrival.id && p.x <= arrival.x));
        // At the road's end, and short of the zone that would send him straight back.
        Assert.InRange(arrival.x, 100f, end - 1f);
    }

    [Fact]
    public void Deaths_by_the_gully_chud_after_a_live_reload_keep_its_trails_streaming_without_a_fault()
    {
        var world = HollekSpiritWorld.Instance!;
        world.CanEnter = true;
        PutAt(71f, -4.5f);
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
        // The reload must be enabled before it is requested; the second that follows lets it take
        // effect before the first death.
        Runtime.GetSystem<Engine.Content.LiveReload>().Enabled = true;
        Runtime.GetSystem<Engine.Content.LiveReload>().Request();
        Host.RunSeconds(1f);
        // Dies twice, so the trail is also tried on a chud that has been through one death since
        // the reload.
        foreach (var _ in new[] { 1, 2 })
        {
            HollekDeath.Instance!.Reap();
            Host.RunSeconds(2f);
        }

        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.True(HollekSpiritWorld.Instance!.inSpiritWorld);
        // Looked up only now, after the reload and both deaths, so it is the chud in play that is
        // measured; Single also fails if a death left two of them or none.
        var chud = Runtime.FindObjectsOfType<Hollek.Game.Creatures.Chud.SplineChudDestroyTrigger>().Single();
        Assert.True(chud.spiritTrail!.PointCount > 2);
    }
}
