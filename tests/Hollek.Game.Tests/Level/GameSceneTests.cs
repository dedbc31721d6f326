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
        ChapterWalk.Walk(Host, x =>
        {
            states.Add(animator.CurrentStateName);
            if (x is > 25 and < 40) highest = Math.Max(highest, hollek.Transform.Position.Y);
            if (x is > 60 and <= 71) Assert.True(world.inSpiritWorld);
        });
        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(2.56f, highest, 1);
        Assert.Contains("hollek_fall", states);
        Assert.Contains("hollek_climb", states);
        var info = Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("SignpostZone: the wanderer read the signpost", info);
        Assert.Contains("Level load triggered Hollek_Song_1", info);
        Assert.DoesNotContain(Host.Log.Lines(LogLevel.Error), e => !e.StartsWith("Can't localize"));
        var saved = new SaveFiles(Runtime.Data, Runtime.Log).Load<GameData>(DataPersistence.FILE_NAME)!;
        Assert.Equal(("game", 4), (saved.sceneName, saved.spawnPointId));
        Assert.Superset(new HashSet<string> { "Collectible1", "Collectible2", "Collectible3", "Myth4", "Myth38" }, Hollek.Game.Collection.CollectibleManager.collected);
    }

    private Engine.Scenes.Transform Wanderer => HollekMarker.Instance!.Transform;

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
        Host.RunUntil(() => Wanderer.Position.X > slopeFrom + 2f, holdSeconds);
        Host.Release("Horizontal");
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

    [Fact]
    public void A_death_in_the_spirit_brambles_darkens_the_screen_for_a_moment_and_sounds()
    {
        var world = HollekSpiritWorld.Instance!;
        world.CanEnter = true;
        PutAt(74f, -4.5f);
        world.EnterSpiritWorld();
        Host.RunSeconds(1.5f);
        var effect = DeathEffect.Instance!;
        var flash = effect.Transform.Find("Flash")!.GameObject.GetComponent<CanvasGroup>()!;
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => Wanderer.Position.X < 70f, 3f), "he never died in the brambles");
        Host.Release("Horizontal");
        Host.RunFrames(1);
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
        var world = HollekSpiritWorld.Instance!;
        world.CanEnter = true;
        PutAt(63.8f, -4.5f);
        Assert.Equal(3, HollekDeath.Instance!.lastSpawnPoint!.id);
        world.EnterSpiritWorld();
        Host.RunSeconds(0.5f);
        foreach (var _ in new[] { 1, 2 })
        {
            Host.Hold("Horizontal", 1);
            Host.RunFrames(5);
            Host.Release("Horizontal");
            Host.RunFrames(5);
        }
        Assert.Equal(1, InputManager.hold);
        Assert.True(Host.RunUntil(() => Wanderer.Position.X > 74f, 6f));
        Assert.True(Host.RunUntil(() => Wanderer.Position.X < 65f, 3f), "he never died in the brambles");
        Host.RunSeconds(4f);
        Assert.Equal(0, InputManager.hold);
        // The respawn keeps his velocity, so he slides a little from the checkpoint; the brambles are at 75.8.
        Assert.True(Wanderer.Position.X < 68f, $"he walked on to {Wanderer.Position}");
        Assert.True(world.inSpiritWorld);
    }
}
