/*
 * Walks the first chapter with a recording audio device in place of the sound output, then checks
 * the later chapters' music with a single switch. The constructor installs the recorder before it
 * loads the scene, so the chapter's sounds go to it from the start. The long walk gathers each
 * step and the music levels frame by frame in lists, and judges them once the loop has ended. The
 * theory loads its own scene over the constructor's and reads the two tracks directly.
 */
using Hollek.Engine.Audio;
using Hollek.Game.Core;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.Presentation;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// The first chapter as the player hears it, walked through both worlds: the exploration music
/// and its twin cross over at each switch, the steps sound of grass on the forest floor and of
/// wood on the spirit bridge, and the chapter's end sounds once.
/// </summary>
public sealed class ChapterSoundTests : GameTest
{
    private const float BridgeStart = 65.6f;
    private const float BridgeEnd = 69.4f;

    private readonly RecordingAudioDevice recorder = new();

    public ChapterSoundTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = recorder;
        Host.LoadScene("game");
        Host.RunFrames(2);
    }

    [Fact]
    public void The_music_crosses_over_at_each_switch_and_the_steps_follow_the_ground_to_the_chapters_end()
    {
        var music = Runtime.FindObjectOfType<AudioSpiritWorld>()!;
        var (explore, spirit) = (music.exploreMusic!, music.exploreSpiritMusic!);
        Assert.True(explore.IsPlaying && spirit.IsPlaying, "both tracks play from the start, in step");
        Assert.Equal((0.7f, 0f), (explore.volume, spirit.volume));

        var hollek = HollekMarker.Instance!.Transform;
        var world = HollekSpiritWorld.Instance!;
        var steps = new List<(float X, bool Spirit, string Clip)>();
        var levelsAfterSwitch = new List<(float Explore, float Spirit)>();
        var switchedAt = -1;
        Host.Hold("Horizontal", 1);
        // The limit of 60 * 45 = 2700 frames, 45 seconds of play, ends a walk that gets stuck; the
        // scene name checked after the loop then fails.
        for (var frame = 0; frame < 60 * 45 && Runtime.Scenes.ActiveScene.Name == "game"; frame++)
        {
            var x = hollek.Position.X;
            // The number of entries is the state of the walk: with none the first switch is due
            // past 49, with one the second is due past 71, and with two there are no more.
            if ((levelsAfterSwitch.Count == 0 && x > 49f) || (levelsAfterSwitch.Count == 1 && x > 71f))
            {
                Host.Tap("SpiritWorld");
                switchedAt = frame;
                // No volume is -1, so a switch whose crossfade is never measured leaves this pair
                // behind and fails the comparison at the end.
                levelsAfterSwitch.Add((-1f, -1f));
            }
            // The count before the frame marks where its new voices begin: with 12 voices before
            // and 14 after, Skip(12) leaves the two that this frame started.
            var before = recorder.Voices.Count;
            Host.RunFrames(1);
            // The next scene has replaced the chapter, so this last frame adds neither steps nor
            // levels.
            if (Runtime.Scenes.ActiveScene.Name != "game") break;
            steps.AddRange(recorder.Voices.Skip(before)
                .Where(v => v.Clip.AssetName.StartsWith("step_", StringComparison.Ordinal))
                .Select(v => (x, world.inSpiritWorld, v.Clip.AssetName)));
            // Three and a half seconds take a full crossfade; a little more lets the last frame land.
            if (switchedAt >= 0 && frame - switchedAt == 4 * 60)
                levelsAfterSwitch[^1] = (explore.volume, spirit.volume);
        }

        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { (0f, 0.7f), (0.7f, 0f) }, levelsAfterSwitch);
        Assert.Contains(steps, s => s.X < 47f);
        Assert.All(steps.Where(s => s.X < 47f), s => Assert.StartsWith("step_grass_", s.Clip));
        // Half a unit is cut from each end, leaving 66.1 to 68.9, because x was read before the
        // frame that sounded the step and could belong to the ground beside the bridge.
        var onBridge = steps.Where(s => s.Spirit && s.X > BridgeStart + 0.5f && s.X < BridgeEnd - 0.5f).ToList();
        // Assert.All passes on an empty list, so the steps on the bridge must first be shown to
        // exist.
        Assert.NotEmpty(onBridge);
        Assert.All(onBridge, s => Assert.StartsWith("step_wood_", s.Clip));
        Assert.Contains(steps, s => s.X > BridgeEnd + 1f && s.Clip.StartsWith("step_grass_", StringComparison.Ordinal));
        Assert.Single(recorder.Of("music/chapter_end"));
    }

    [Theory]
    [InlineData("Hollek_Song_1", "music/chapter2_river", "music/chapter2_river_spirit")]
    [InlineData("cave", "music/chapter3_cave", "music/chapter3_cave_spirit")]
    public void A_later_chapter_plays_its_own_theme_and_twin_and_crosses_them_over_at_a_switch(string scene, string theme, string twin)
    {
        Host.LoadScene(scene);
        Host.RunFrames(2);
        var music = Runtime.FindObjectOfType<AudioSpiritWorld>()!;
        var (explore, spirit) = (music.exploreMusic!, music.exploreSpiritMusic!);
        Assert.Equal((theme, twin), (explore.clip!.AssetName, spirit.clip!.AssetName));
        Assert.True(explore.IsPlaying && spirit.IsPlaying, "both tracks play from the start, in step");
        HollekSpiritWorld.Instance!.CanEnter = true;
        HollekSpiritWorld.Instance.EnterSpiritWorld();
        // Four seconds outlast the crossfade of three and a half, so the levels can be compared
        // exactly.
        Host.RunSeconds(4f);
        Assert.Equal((0f, 0.7f), (explore.volume, spirit.volume));
    }
}
