using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Spider;
using Hollek.Game.Player.Death;
using Hollek.Game.Puzzles.Carvings;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>The third chapter, the cave, loaded from content/scenes with the real templates and physics.</summary>
public sealed class CaveChapterTests : GameTest
{
    private const float MaxSeconds = 150f;

    public CaveChapterTests()
    {
        Host.LoadScene("cave");
        Host.RunFrames(2);
    }

    [Fact]
    public void The_chapter_loads_without_level_data_faults_and_its_checkpoints_rise_from_20()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Empty(Host.Log.Lines(LogLevel.Warning));
        var ids = Runtime.FindObjectsOfType<SpawnPoint>().OrderBy(s => s.Transform.Position.X).Select(s => s.id).ToList();
        Assert.Equal(20, ids[0]);
        Assert.Equal(ids.Order(), ids);
        // Under the spider, from its arena's way in to its far rock, the floor is within its legs' strike.
        var floor = Runtime.FindGameObject("Ground")!.GetComponent<EdgeCollider>()!.Points;
        Assert.All(floor.Zip(floor.Skip(1)).Where(e => e.Second.X > 46f && e.First.X < 69f),
            e => Assert.True(MathF.Min(e.First.Y, e.Second.Y) > SpiderAttackManager.StrikeHeight, $"the floor from {e.First} to {e.Second}"));
    }

    /// <summary>
    /// The arena's raised view looks up as far as the camera's bounds: the rock over the high
    /// ceiling rises past them (with room for a quake's shake), its foot in the ceiling's solid top,
    /// all along the ceiling, so that no cut edge is ever in view.
    /// </summary>
    [Fact]
    public void The_rock_over_the_high_ceiling_goes_on_up_past_the_highest_view()
    {
        const float ShakeRoom = 0.5f;
        Hollek.Engine.Mathematics.Bounds[] Boxes(string name) => Runtime.FindGameObject("Ceiling")!.Transform.Find(name)!.GameObject
            .GetComponentsInChildren<Hollek.Engine.Rendering.SpriteRenderer>().Select(s => s.Bounds).ToArray();
        var ceiling = Boxes("High");
        var rock = Boxes("HighRock");
        var viewTop = Runtime.FindGameObject("CameraBounds")!.GetComponents<EdgeCollider>().Select(e => e.Points)
            .Single(points => points.All(p => p.Y == points[0].Y))[0].Y;
        var ceilingTop = ceiling.Max(b => b.Max.Y);
        Assert.InRange(rock.Min(b => b.Min.Y), ceilingTop - 0.5f, ceilingTop);
        Assert.True(rock.Max(b => b.Max.Y) > viewTop + ShakeRoom, $"the rock ends at {rock.Max(b => b.Max.Y)}, the view reaches {viewTop}");
        Assert.True(rock.Min(b => b.Min.X) <= ceiling.Min(b => b.Min.X) && rock.Max(b => b.Max.X) >= ceiling.Max(b => b.Max.X),
            "the rock is shorter than the ceiling");
    }

    /// <summary>
    /// Standing in the arena with the field raised again each time a leg knocks it down, every
    /// strike turns on the field over him: the legs strike from aside and above, where their
    /// claws would reach his body before a small field box touched the field.
    /// </summary>
    [Fact]
    public void In_the_arena_the_raised_field_turns_every_strike_and_he_lives()
    {
        var audio = new Hollek.Engine.Audio.RecordingAudioDevice();
        Runtime.GetSystem<Hollek.Engine.Audio.AudioSystem>().Device = audio;
        var hollek = HollekMarker.Instance!.Transform;
        hollek.Position = new System.Numerics.Vector3(45f, 0.05f, 0f);
        Host.RunFrames(5);
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => hollek.Position.X > 56f, maxSeconds: 10f));
        Host.Release("Horizontal");
        var field = Hollek.Game.Worlds.ForceField.HollekForceFieldController.Instance!;
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        var frame = 0;
        Host.RunUntil(() =>
        {
            if (!field.ForceFieldActivated && frame++ % 2 == 0) Host.Tap("Fire");
            return deaths > 0;
        }, maxSeconds: 10f);
        HollekDeath.UnsubscribeAction(died);
        Assert.Equal(0, deaths);
        Assert.True(audio.Of("field_hit").Count() >= 3, $"{audio.Of("field_hit").Count()} strikes met the field");
    }

    /// <summary>
    /// Standing before the marks past the altar's rock, their hint shows, and the code they give
    /// (down, down, up, the field) takes him down to the secret; a wrong token first starts it over.
    /// </summary>
    [Fact]
    public void Before_the_marks_their_hint_shows_and_their_code_opens_the_secret()
    {
        var zone = Runtime.FindGameObject("CodeZone")!.Transform.Position;
        var hint = Runtime.FindGameObject("Caption")!.Transform.Find("CodeHint")!.GameObject;
        HollekMarker.Instance!.Transform.Position = zone with { Y = 0f };
        Host.RunFrames(10);
        Assert.True(hint.ActiveSelf);
        // It names the keys of a press the wanderer makes nowhere else.
        var words = hint.GetComponent<Hollek.Engine.UI.Text>()!.text;
        Assert.DoesNotContain("{", words);
        foreach (var key in new[] { "Up", "Down", "LeftShift" })
            Assert.Contains(Hollek.Game.Collection.Options.ControlNames.Describe(Hollek.Engine.Input.InputControl.Parse(key)), words);

        Press("Vertical", -1);
        Press("Vertical", 1);
        Press("Vertical", -1);
        Press("Vertical", -1);
        Press("Vertical", 1);
        Assert.Equal("cave", Runtime.Scenes.ActiveScene.Name);
        Press("Fire");
        Host.RunFrames(2);
        Assert.Equal("underwated_secret", Runtime.Scenes.ActiveScene.Name);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Into_the_dark_arch_the_screen_darkens_the_road_goes_on_in_words_and_the_title_comes_back()
    {
        var hollek = HollekMarker.Instance!.Transform;
        var end = Runtime.FindGameObject("ChapterEnd")!;
        hollek.Position = hollek.Position with { X = end.Transform.Position.X - 2f, Y = 0f };
        Host.RunFrames(10);
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => Host.Log.Lines(LogLevel.Information).Contains("Level load triggered Hollek_Song_2"), 5f), "the arch never took him");
        // He has walked into the arch, not stopped before it.
        Assert.InRange(hollek.Position.X, Runtime.FindGameObject("Scenery")!.Transform.Find("BackRock")!.Position.X - 1f, 104f);
        var words = end.GetComponent<Hollek.Game.Flow.ChapterNotBuiltEnd>()!.caption!;
        Assert.False(words.ActiveSelf);
        Host.RunSeconds(1f);
        Assert.Equal(1f, end.Transform.Find("Fade")!.GameObject.GetComponent<Hollek.Engine.UI.CanvasGroup>()!.alpha, 2);
        Assert.True(words.ActiveInHierarchy);
        Assert.Equal("The road goes on beyond the hill.", words.Transform.Find("Words")!.GameObject.GetComponent<Hollek.Engine.UI.Text>()!.text);
        Host.RunSeconds(3f);
        Assert.Equal("cave", Runtime.Scenes.ActiveScene.Name);
        Assert.True(Host.RunUntil(() => Runtime.Scenes.ActiveScene.Name == Hollek.Game.Flow.Notices.TitleScene, 5f), "the title never came back");
    }

    /// <summary>
    /// Walked as a player walks it: he stands on the plate until the door is up, crosses the
    /// spider's first plate in the spirit world to press the middle and right ones first and comes
    /// back for the left one, stands by each carving's spirit until its disc is upright, fills the
    /// altar's carving with the field's control and walks on to the way out.
    /// </summary>
    [Fact]
    public void The_door_the_spider_the_carvings_and_the_altar_are_passed_without_a_death_to_the_way_on()
    {
        var hollek = HollekMarker.Instance!.Transform;
        var door = Runtime.FindGameObject("HeldDoor")!.Transform;
        // The plates come in with the spider's unfold.
        SpiderPressurePlateManager? spider = null;
        var carvings = Runtime.FindGameObject("Carvings")!.GetComponent<RotatingPuzzleManager>()!;
        var left = carvings.pieces[0];
        var rock = Runtime.FindGameObject("WayOnRock")!;
        var step = 0;
        var frame = 0;
        var lastX = 0f;
        // Where he was the frame before: a death puts him back at a checkpoint at once.
        var deathsAt = new List<string>();
        Action died = () => deathsAt.Add($"step {step} at x={lastX:0.0}");
        HollekDeath.SubscribeAction(died);
        Host.Hold("Horizontal", 1);
        var reached = Host.RunUntil(() =>
        {
            var x = hollek.Position.X;
            frame++;
            lastX = x;
            spider ??= Runtime.FindGameObject("Puzzle")?.GetComponent<SpiderPressurePlateManager>();
            switch (step)
            {
                case 0 when x > 18.5f: Stop(); break;
                case 1 when door.LocalPosition.Y >= 2.3f: Walk(1); break;
                case 2 when x > 51.6f: Switch(); break;
                case 3 when x > 54.2f: Switch(); break;
                case 4 when x > 62f: Stop(); break;
                case 5: Walk(-1); break;
                case 6 when spider is { Solved: true }: Stop(); break;
                case 7: Walk(1); break;
                case 8 when x > 73.8f: Stop(); break;
                case 9 when left.IsCorrectPosition(): Walk(1); break;
                case 10 when x > 81.3f: Stop(); break;
                case 11 when carvings.PuzzleSolved: Walk(1); break;
                case 12 when x > 85.8f: Stop(); break;
                case 13 when !rock.ActiveSelf: Walk(1); break;
                case 13 when frame % 10 == 0: Host.Tap("Fire"); break;
            }
            return Host.Log.Lines(LogLevel.Information).Contains("Load level: Hollek_Song_2");
        }, MaxSeconds);
        HollekDeath.UnsubscribeAction(died);

        Assert.True(reached, $"the walk stopped at step {step}, x={hollek.Position.X}, after deaths at {string.Join(", ", deathsAt.Take(3))}");
        Assert.Empty(deathsAt);
        // Both stalactites fell ahead of him, broke and faded; the door slammed down behind him.
        Assert.Null(Runtime.FindGameObject("Stalactite1"));
        Assert.Null(Runtime.FindGameObject("Stalactite2"));
        Assert.Equal(0f, door.LocalPosition.Y, 1);
        // The small spiders have had their scares and the swarm has come.
        Assert.Null(Runtime.FindGameObject("Scarer"));
        Assert.NotNull(Runtime.FindGameObject("Swarm"));
        Assert.True(spider?.Solved);
        Assert.Equal(System.Numerics.Vector3.Zero, left.GetAngle());
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.Contains("no scene \"Hollek_Song_2\""));

        void Stop()
        {
            Host.Release("Horizontal");
            step++;
        }

        void Walk(int direction)
        {
            Host.Hold("Horizontal", direction);
            step++;
        }

        void Switch()
        {
            Host.Tap("SpiritWorld");
            step++;
        }
    }
}
