/*
 * Loads the real scenes and checks that their level data and game code fit together. The
 * constructor starts the first chapter, which the short tests inspect as it stands or replace with
 * another scene. The long test plays the chapter by holding right and switching worlds at set
 * positions, gathering states and heights frame by frame. It then judges the run by the log, the
 * save file and the collected items, which outlast the scene.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Worlds;
using Hollek.Game.Player;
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
    }

    [Fact]
    public void The_first_chapter_loads_without_level_data_faults()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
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
        var switches = 0;
        Host.Hold("Horizontal", 1);
        // The bound is 2700 frames, 45 seconds at 60 frames a second. A wanderer who gets stuck
        // ends the loop there and fails on the scene name below instead of hanging the run.
        for (var i = 0; i < 60 * 45 && Runtime.Scenes.ActiveScene.Name == "game"; i++)
        {
            var x = hollek.Transform.Position.X;
            // Into the spirit world past the ability zone (the boulder and the pit need it), out again past the bridge (the brambles need the human world).
            if ((switches == 0 && x > 49) || (switches == 1 && x > 71f))
            {
                Host.Tap("SpiritWorld");
                switches++;
            }
            Host.RunFrames(1);
            // The frame just run may have changed the scene, and then the wanderer and his
            // animator belong to the scene left behind and must not be read.
            if (Runtime.Scenes.ActiveScene.Name != "game") break;
            states.Add(animator.CurrentStateName);
            if (x is > 25 and < 40) highest = Math.Max(highest, hollek.Transform.Position.Y);
            if (switches == 1 && x > 60) Assert.True(world.inSpiritWorld);
        }
        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        // The comparison rounds to one decimal, so a peak that rounds to 2.6 passes.
        Assert.Equal(2.56f, highest, 1);
        Assert.Contains("hollek_fall", states);
        Assert.Contains("hollek_climb", states);
        var info = Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("SignpostZone: the wanderer read the signpost", info);
        Assert.Contains("Level load triggered Hollek_Song_1", info);
        // Missing translations are tolerated here, while an error of another kind fails the walk.
        Assert.DoesNotContain(Host.Log.Lines(LogLevel.Error), e => !e.StartsWith("Can't localize"));
        // A fresh SaveFiles reads the save back, so the check covers what was stored and not just
        // what the game holds in memory.
        var saved = new SaveFiles(Runtime.Data, Runtime.Log).Load<GameData>(DataPersistence.FILE_NAME)!;
        Assert.Equal(("game", 4), (saved.sceneName, saved.spawnPointId));
        // The first set is the required part; further collected items do not fail the test.
        Assert.Superset(new HashSet<string> { "Collectible1", "Collectible2", "Collectible3", "Myth4", "Myth38" }, Hollek.Game.Collection.CollectibleManager.collected);
    }
}
