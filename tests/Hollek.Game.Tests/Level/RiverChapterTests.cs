/*
 * Plays the scene Hollek_Song_1 with held keys and placed positions, and checks that its zombies,
 * plates, gate, fire stones, hints, reeds and river spirit answer as they should. One test walks
 * the whole way to the cave; the others put the wanderer beside one piece and run the game just
 * long enough for it to respond. The stone tests share a rhythm: AwaitTheShowing lets the pattern
 * finish, PutAt moves him and lets the scene settle, and RaiseTheField switches his field. Touches
 * follow the rounds 1, then 1 0, then 1 0 2.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Game.Collection;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Zombie;
using Hollek.Game.Flow;
using Hollek.Game.Player.Death;
using Hollek.Game.Puzzles.Plates;
using Hollek.Game.Puzzles.SimonSays;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.ForceField;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// The second chapter walked as a careful player walks it, with real physics: through the hamlet
/// past its two zombies only from behind or standing still, over the plates and back to lift the
/// gate, and on along the bank to the way into the cave.
/// </summary>
public sealed class RiverChapterTests : GameTest
{
    /// <summary>
    /// Limit for the whole walk, waits included. When it runs out RunUntil gives false, and the
    /// test reports where he stopped.
    /// </summary>
    private const float MaxSeconds = 150f;

    public RiverChapterTests()
    {
        Host.LoadScene("Hollek_Song_1");
        Host.RunFrames(2);
    }

    [Fact]
    public void The_hamlet_is_passed_unseen_the_plates_lift_the_gate_and_the_bank_leads_into_the_cave()
    {
        var hollek = HollekMarker.Instance!;
        var zombies = Runtime.FindObjectsOfType<ZombieWalk>().ToList();
        var plates = Runtime.FindGameObject("PlatePuzzle")!.GetComponent<PressurePlateManager>()!;
        var gate = Runtime.FindGameObject("PlateGate")!.Transform.Find("Leaf")!;
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        var chased = false;
        var backForThePlates = false;
        var walking = 0;
        // The condition steers as well as decides when to stop: each call reads the world, sets
        // the key and returns true at the end. The scene check comes first because the objects
        // held here belong to the chapter and must not be read once the cave has replaced it.
        var reached = Host.RunUntil(() =>
        {
            // The way into the cave loads it at once.
            if (Runtime.Scenes.ActiveScene.Name != "Hollek_Song_1") return true;
            var x = hollek.Transform.Position.X;
            // Keeps a chase that begins and ends during the walk, which a look at the end would
            // miss.
            chased |= zombies.Any(z => z.GetComponent<ZombieChasePlayerState>()!.Enabled);
            // At the closed gate he turns back over the plates, and heads on once it is lifting.
            if (!plates.Solved && x > 46.5f) backForThePlates = true;
            // Solved alone clears the flag. Having turned at, say, 46.6, he keeps going back after
            // x falls below 46.5 instead of turning round at once.
            if (plates.Solved) backForThePlates = false;
            // -1 is back, 1 is on and 0 is standing still. One zombie that forbids walking is
            // enough to stop him on the way forward; on the way back over the plates they are not
            // asked.
            var wanted = backForThePlates ? -1 : zombies.All(z => HamletWay.MayWalk(z, x)) ? 1 : 0;
            // A turn is a release and a new press, as a player's fingers make it.
            if (wanted != walking && walking != 0)
            {
                // A turn from 1 to -1 takes two calls: this one only lets go and sets walking to
                // 0, and the next finds wanted different from 0 and presses the other way.
                Host.Release("Horizontal");
                walking = 0;
            }
            else if (wanted != walking)
            {
                Host.Hold("Horizontal", wanted);
                walking = wanted;
            }
            return x > 103.2f;
        }, MaxSeconds);
        // Comes before the assertions so that a failing one does not leave this handler subscribed
        // for later tests.
        HollekDeath.UnsubscribeAction(died);

        Assert.True(reached, $"the walk stopped at x={HollekMarker.Instance?.Transform.Position.X}");
        Assert.False(chased, "a zombie chased him");
        Assert.Equal(0, deaths);
        Assert.True(plates.Solved);
        Assert.True(gate.LocalPosition.Y > 2.5f);
        // The screen darkens in the cave's mouth before the cave loads.
        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        // Leaves time for the darkening and the load, so the log, the active scene and the save
        // are read after the change.
        Host.RunSeconds(1.5f);
        var info = Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("Level load triggered cave", info);
        Assert.Equal("cave", Runtime.Scenes.ActiveScene.Name);
        // Reads the saved record back instead of live objects, which shows that arriving in the
        // cave was really saved.
        var saved = new SaveFiles(Runtime.Data, Runtime.Log).Load<GameData>(DataPersistence.FILE_NAME)!;
        // He has come in by the cave's first fire.
        Assert.Equal(("cave", 20), (saved.sceneName, saved.spawnPointId));
    }

    [Fact]
    public void The_button_that_skipped_the_loading_screen_switches_no_world_when_let_go_in_the_chapter()
    {
        // The key goes down before the chapter loads and comes up 3 s into it, so the chapter gets
        // a release without its press. The last second gives a wrongly started crossing time to
        // show.
        Host.Hold("SpiritWorld");
        Host.LoadScene("Hollek_Song_1");
        Host.RunSeconds(3f);
        Host.Release("SpiritWorld");
        Host.RunSeconds(1f);
        Assert.False(Hollek.Game.Worlds.HollekSpiritWorld.Instance!.inSpiritWorld);
    }

    /// <summary>
    /// Each case enters its zone, sees the hint, finishes the task, then leaves and comes back. The
    /// task is ended by calling its own component directly, so only the hint's answer to it is
    /// under test.
    /// </summary>
    [Theory]
    [InlineData("PlateHintZone", "PlateHint")]
    [InlineData("StoneHintZone", "StoneHint")]
    [InlineData("RiverSpiritHintZone", "RiverSpiritHint")]
    public void A_hint_goes_once_its_task_is_done_and_does_not_come_back_in_its_zone(string zoneName, string hintName)
    {
        var zone = Runtime.FindGameObject(zoneName)!;
        var hint = Runtime.FindGameObject("Caption")!.Transform.Find(hintName)!.GameObject;
        var wanderer = HollekMarker.Instance!.Transform;
        // Takes the zone's x but puts him at ground height, whatever the height of the zone's
        // centre.
        wanderer.Position = zone.Transform.Position with { Y = 0f };
        Host.RunSeconds(0.3f);
        Assert.True(hint.ActiveSelf, "the hint never showed");
        switch (zoneName)
        {
            case "PlateHintZone":
                var plates = Runtime.FindGameObject("PlatePuzzle")!.GetComponent<PressurePlateManager>()!;
                // Rank order 1, 2, 3 is the one that solves the puzzle.
                foreach (var rank in new[] { 1, 2, 3 }) plates.Pressed(rank);
                break;
            case "StoneHintZone":
                Runtime.FindGameObject("StoneRing")!.GetComponent<SimonSaysManager>()!.SolvedAction();
                break;
            default:
                Runtime.FindGameObject("RiverSpirit")!.GetComponent<Hollek.Game.Creatures.Dialogue.SpiritDialogue>()!.EndDialogue();
                break;
        }
        Host.RunFrames(1);
        Assert.False(hint.ActiveSelf, "the hint stayed after its task was done");
        // He must be outside for some frames before returning, or the second arrival would not
        // count as a new entry; 8 m to the left takes him out.
        wanderer.Position = zone.Transform.Position with { X = zone.Transform.Position.X - 8f, Y = 0f };
        Host.RunSeconds(0.3f);
        wanderer.Position = zone.Transform.Position with { Y = 0f };
        Host.RunSeconds(0.3f);
        Assert.False(hint.ActiveSelf, "the hint came back");
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_chapter_loads_without_level_data_faults_and_its_checkpoints_rise_from_10()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        // Ids are listed in the order the wanderer meets them, then compared with the same ids
        // sorted. They need not be consecutive, but none may be lower than the one before it.
        var ids = Runtime.FindObjectsOfType<SpawnPoint>().OrderBy(s => s.Transform.Position.X).Select(s => s.id).ToList();
        Assert.Equal(10, ids[0]);
        Assert.Equal(ids.Order(), ids);
    }

    /// <summary>
    /// The six touches are three rounds run together: 1, then 1 0, then 1 0 2. Each round repeats
    /// the last and adds one stone.
    /// </summary>
    [Fact]
    public void The_fire_stones_repeated_with_the_field_up_bring_their_artifact_down_to_the_path()
    {
        var stones = Stones;
        var artifact = Runtime.FindGameObject("Artifact4")!.Transform;
        // 1.6 m from a stone is out of its reach, so raising the field here touches nothing.
        PutAt(StoneX(0) - 1.6f);
        RaiseTheField(up: true);
        // Walked past with the field down they would not count; with it up, each step is a touch.
        WalkInto(1, 1, 0, 1, 0, 2);
        // 1.2 is the height at which the artifact comes to rest within reach of the path.
        Assert.True(Host.RunUntil(() => MathF.Abs(artifact.Position.Y - 1.2f) < 0.01f, 10f), $"the artifact stayed at y={artifact.Position.Y}");
        // Standing where it came down is enough to pick it up; the time PutAt runs lets that
        // happen.
        PutAt(artifact.Position.X);
        Assert.Contains("Collectible4", CollectibleManager.collected);
        // The sign in the corner shows the tooth he picked up, as his book does.
        Assert.Equal(CollectibleUtil.LoadSprite("Collectible4").Texture, CollectibleIndicator.Instance!.image!.sprite!.Texture);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_touch_that_repeats_the_whole_pattern_lights_all_three_stones_at_once_with_a_chime()
    {
        var glows = Stones.elements.Select(e => e.Transform.Find("Glow")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!).ToList();
        var chime = Runtime.FindGameObject("StoneRing")!.Transform.Find("Success")!.GameObject.GetComponent<Engine.Audio.AudioSource>()!;
        var artifact = Runtime.FindGameObject("Artifact4")!.Transform;
        PutAt(StoneX(0) - 1.6f);
        RaiseTheField(up: true);
        // Five touches leave the third round one short: 1, then 1 0, then 1 0 with stone 2 still
        // to come.
        WalkInto(1, 1, 0, 1, 0);
        AwaitTheShowing();
        // Waits beside the last stone without touching it, so the chime and glows can be seen at
        // rest just before the final touch.
        PutAt(Gap(2));
        Assert.False(chime.IsPlaying, "the chime sounded before the pattern was whole");
        Assert.All(glows, g => Assert.True(g.color.A < 0.1f, $"a stone still glows at {g.color.A}"));
        PutAt(StoneX(2));
        Assert.True(chime.IsPlaying, "the last touch gave no chime");
        Assert.All(glows, g => Assert.True(g.color.A > 0.9f, $"a stone's glow is at {g.color.A}"));
        // Still high up at this moment, the artifact proves that chime and light answer the touch
        // itself and not its arrival.
        Assert.True(artifact.Position.Y > 7f, "the sign came only with the artifact");
        Assert.True(Host.RunUntil(() => MathF.Abs(artifact.Position.Y - 1.2f) < 0.01f, 15f), $"the artifact stayed at y={artifact.Position.Y}");
    }

    [Fact]
    public void A_fire_stone_stood_at_counts_when_he_raises_his_field_there_and_one_passed_with_it_down_does_not()
    {
        var stones = Stones;
        var artifact = Runtime.FindGameObject("Artifact4")!.Transform;
        PutAt(StoneX(0) - 1.6f);
        // Passes stone 1 with the field down. Had that counted, it would have completed the first
        // round, and the touches below would be one step out: the second 1 would come where 0 was
        // due.
        PutAt(StoneX(1));
        PutAt(Gap(1));
        foreach (var stage in new[] { new[] { 1 }, new[] { 1, 0 }, new[] { 1, 0, 2 } })
        {
            foreach (var stone in stage)
            {
                AwaitTheShowing();
                PutAt(StoneX(stone));
                RaiseTheField(up: true);
                // Lowering the field after each touch makes the next raise a new one, at the next
                // stone.
                RaiseTheField(up: false);
            }
        }
        Assert.True(Host.RunUntil(() => MathF.Abs(artifact.Position.Y - 1.2f) < 0.01f, 10f), $"the artifact stayed at y={artifact.Position.Y}");
    }

    [Fact]
    public void The_pattern_shows_once_he_stands_before_the_stones_again_while_he_waits_there_and_never_behind_his_back()
    {
        var stones = Stones;
        PutAt(StoneX(0) - 1.6f);
        Assert.False(stones.Showing, "the pattern began as he came in");
        // The pattern starts startDelay after he arrives. PutAt has already used 0.3 s of that,
        // and the extra 0.2 s is slack.
        Assert.True(Host.RunUntil(() => stones.Showing, stones.startDelay + 0.2f), "standing there, he was shown nothing");
        Assert.True(Host.RunUntil(() => !stones.Showing, 10f));
        Assert.True(Host.RunUntil(() => stones.Showing, stones.replayDelay + 0.5f), "waiting before the stones, he was not shown the pattern again");
        Assert.True(Host.RunUntil(() => !stones.Showing, 10f));
        // 6 m before the first stone he no longer stands before them. Waiting twice replayDelay
        // gives a replay ample time to begin if one were going to.
        PutAt(StoneX(0) - 6f);
        Assert.False(Host.RunUntil(() => stones.Showing, stones.replayDelay * 2f), "the pattern played behind his back");
        // A wrong touch shows the pattern again only to one still there.
        PutAt(StoneX(1));
        Assert.True(Host.RunUntil(() => !stones.Showing && !stones.ShowingAwaited, 5f));
        // Stone 0 is a mistake here because the first round asks for stone 1. He leaves straight
        // after it, before the pattern can be shown again.
        PutAt(StoneX(0));
        RaiseTheField(up: true);
        RaiseTheField(up: false);
        PutAt(StoneX(0) - 6f);
        Assert.False(Host.RunUntil(() => stones.Showing, stones.replayDelay * 2f), "after the mistake the pattern played behind his back");
    }

    /// <summary>
    /// 1.2 m to either side is within a stone's reach and 1.6 m is not, so the last case raises the
    /// field between stones 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, true)]
    [InlineData(1.2f, true)]
    [InlineData(1.6f, false)]
    public void A_field_raised_before_a_stone_touches_it_and_one_raised_between_two_stones_does_nothing(float offset, bool touches)
    {
        var stones = Stones;
        var fail = Runtime.FindGameObject("StoneRing")!.Transform.Find("Fail")!.GameObject.GetComponent<Engine.Audio.AudioSource>()!;
        // The first round's stone touched, the second round's showing over: the next touch is its first step.
        PutAt(StoneX(1));
        AwaitTheShowing();
        RaiseTheField(up: true);
        RaiseTheField(up: false);
        AwaitTheShowing();
        PutAt(StoneX(1) + offset);
        RaiseTheField(up: true);
        Assert.False(fail.IsPlaying, "the touch was taken for a mistake");
        // Showing is also true while a touched stone answers: this touch is only the first step of
        // 1 0 and does not finish the round, yet it must set it.
        Assert.Equal(touches, stones.Showing);
        RaiseTheField(up: false);
        // Right or missed, the round goes on from where it was: its second step finishes it.
        AwaitTheShowing();
        // After a touch the round 1 0 stands at its second step and wants 0; after a miss it still
        // wants 1. Had the touch restarted the round, 0 would sound the failure.
        PutAt(StoneX(touches ? 0 : 1));
        RaiseTheField(up: true);
        Assert.False(fail.IsPlaying, "the round had started over");
        Assert.True(stones.Showing, "the round's next stone did not answer");
    }

    private SimonSaysManager Stones => Runtime.FindGameObject("StoneRing")!.GetComponent<SimonSaysManager>()!;

    private float StoneX(int i) => Stones.elements[i].Transform.Position.X;

    /// <summary>The middle of the gap after a stone (before the first stone for the last).</summary>
    private float Gap(int i) => i + 1 < Stones.elements.Count ? (StoneX(i) + StoneX(i + 1)) / 2f : StoneX(i) - 1.6f;

    /// <summary>
    /// Moves him at once to x on the ground, then runs 0.3 s so that the triggers there can notice
    /// him.
    /// </summary>
    private void PutAt(float x)
    {
        HollekMarker.Instance!.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
        Host.RunSeconds(0.3f);
    }

    /// <summary>Each stone in turn, from the gap before it, once the showing before it is over.</summary>
    private void WalkInto(params int[] stones)
    {
        foreach (var stone in stones)
        {
            AwaitTheShowing();
            // Stepping aside first matters when a stone comes twice running, as in 1, 1: with the
            // field up only a new arrival is a touch. For stone 1 the place is midway to stone 2;
            // for the last of three it is 1.6 m before it.
            PutAt(Gap(stone));
            PutAt(StoneX(stone));
        }
    }

    /// <summary>
    /// ShowingAwaited covers the pause before a pattern starts. Waiting on Showing alone would
    /// return during that pause, and the next touch would come too early.
    /// </summary>
    private void AwaitTheShowing() =>
        Assert.True(Host.RunUntil(() => !Stones.Showing && !Stones.ShowingAwaited, 10f), "the stones kept showing");

    /// <summary>
    /// The same press raises and lowers the field, so it must be in the opposite state when this is
    /// called; otherwise the press switches it the wrong way and the wait fails. The last 0.2 s
    /// lets a stone within reach answer.
    /// </summary>
    private void RaiseTheField(bool up)
    {
        Host.Hold("Fire");
        Host.RunSeconds(0.2f);
        Host.Release("Fire");
        Assert.True(Host.RunUntil(() => HollekForceFieldController.Instance!.ForceFieldActivated == up, 2f));
        Host.RunSeconds(0.2f);
    }

    /// <summary>Like the chapter's trees, each clump of reeds gives way to its glowing twin across, which bends with it.</summary>
    [Fact]
    public void In_the_spirit_world_the_reeds_give_way_to_their_spirit_twins()
    {
        // Collects the human reeds by sheet and frame name, leaving out the twins, and pairs each
        // with its child named Spirit. A clump without one gives null, which fails the name
        // comparison below.
        var reeds = Runtime.FindObjectsOfType<Engine.Rendering.SpriteRenderer>()
            .Where(s => s.sprite is { Sheet: "river" } sprite && sprite.Frame.StartsWith("reeds", StringComparison.Ordinal) && !sprite.Frame.EndsWith("_spirit", StringComparison.Ordinal))
            .Select(s => (human: s, spirit: s.Transform.Find("Spirit")?.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()))
            .ToList();
        Assert.NotEmpty(reeds);
        Assert.All(reeds, r => Assert.Equal(r.human.sprite!.AssetName + "_spirit", r.spirit?.sprite?.AssetName));
        HollekMarker.Instance!.Transform.Position = new System.Numerics.Vector3(72f, 0f, 0f);
        Host.RunSeconds(0.5f);
        Assert.All(reeds, r => Assert.True(r.human.color.A > 0.9f && r.spirit!.color.A < 0.1f, $"{r.human.GameObject.Name} in the human world"));
        PressTheSpiritKey();
        // Time for the crossing and for both fades to finish before the colours are read.
        Host.RunSeconds(4f);
        Assert.True(HollekSpiritWorld.Instance!.inSpiritWorld, "he never went across");
        Assert.All(reeds, r => Assert.True(r.human.color.A < 0.1f && r.spirit!.color.A > 0.9f, $"{r.human.GameObject.Name} in the spirit world"));
    }

    [Fact]
    public void The_river_spirits_words_stay_long_enough_to_read_and_a_sign_of_her_shows_in_the_human_world()
    {
        var sign = Runtime.FindGameObject("RiverSpiritSign")!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var line = Runtime.FindGameObject("Dialogue")!.Transform.Find("Line")!.GameObject.GetComponent<Engine.UI.Text>()!;
        HollekMarker.Instance!.Transform.Position = new System.Numerics.Vector3(65f, 0f, 0f);
        Host.RunSeconds(2f);
        Assert.True(sign.color.A > 0.5f, $"the sign's alpha is {sign.color.A}");
        Host.Hold("SpiritWorld");
        Host.RunSeconds(0.1f);
        Host.Release("SpiritWorld");
        Assert.True(Host.RunUntil(() => line.text.Length > 0, 5f), "she never spoke");
        // Her first words must stand unchanged for 3.5 s after they are noticed and give way
        // within 2 s more, so they last between 3.5 and about 5.5 s.
        var first = line.text;
        Host.RunSeconds(3.5f);
        Assert.Equal(first, line.text);
        Assert.True(Host.RunUntil(() => line.text != first, 2f), "her first words never gave way to the next");
    }

    [Fact]
    public void Her_talk_over_a_line_names_the_spirit_key_to_come_back_and_goes_as_he_does()
    {
        var line = Runtime.FindGameObject("Dialogue")!.Transform.Find("Line")!.GameObject.GetComponent<Engine.UI.Text>()!;
        var hint = Runtime.FindGameObject("Caption")!.Transform.Find("RiverSpiritReturnHint")!.GameObject;
        HollekMarker.Instance!.Transform.Position = new System.Numerics.Vector3(65.5f, 0f, 0f);
        Host.RunSeconds(0.5f);
        PressTheSpiritKey();
        Assert.True(Host.RunUntil(() => line.text.Length > 0, 5f), "she never spoke");
        Assert.False(hint.ActiveSelf, "the way back was shown while she spoke");
        // Long enough for all her lines to run by themselves; the hint may appear only after the
        // last.
        Assert.True(Host.RunUntil(() => hint.ActiveSelf, 30f), "her talk ended with no word of the way back");
        // Takes the key's name from the current bindings, so the test does not depend on which key
        // is bound.
        var key = Hollek.Game.Collection.Options.ControlNames.Describe(new Hollek.Game.Collection.Options.RebindableAction("SpiritWorld", Engine.Input.AxisDirection.Positive).First(Runtime.GetSystem<Engine.Input.InputSystem>().Bindings, false));
        Assert.Contains(key, hint.GetComponent<Engine.UI.Text>()!.text);
        // He reads it first.
        Host.RunSeconds(1f);
        PressTheSpiritKey();
        Assert.True(Host.RunUntil(() => !HollekSpiritWorld.Instance!.inSpiritWorld, 2f), "he stayed across");
        Assert.False(hint.ActiveSelf, "the hint stayed in the human world");
    }

    /// <summary>
    /// The key stays down for 0.1 s so that press and release fall in different frames and both are
    /// seen.
    /// </summary>
    private void PressTheSpiritKey()
    {
        Host.Hold("SpiritWorld");
        Host.RunSeconds(0.1f);
        Host.Release("SpiritWorld");
    }

    /// <summary>
    /// The three places are spread over the stretch where the hint shows, so that crossing and
    /// speech work across it and not at one spot.
    /// </summary>
    [Theory]
    [InlineData(63.6f)]
    [InlineData(66.5f)]
    [InlineData(68f)]
    public void Wherever_her_hint_shows_one_press_takes_him_across_and_she_speaks_ahead_of_him_drawn_behind_him(float x)
    {
        var line = Runtime.FindGameObject("Dialogue")!.Transform.Find("Line")!.GameObject.GetComponent<Engine.UI.Text>()!;
        var hint = Runtime.FindGameObject("Caption")!.Transform.Find("RiverSpiritHint")!.GameObject;
        HollekMarker.Instance!.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
        Host.RunSeconds(0.5f);
        Assert.True(hint.ActiveSelf, $"no hint at {x}");
        Host.Hold("SpiritWorld");
        Host.RunSeconds(0.1f);
        Host.Release("SpiritWorld");
        Assert.True(Host.RunUntil(() => line.text.Length > 0, 5f), $"one press at {x} did not start her words");
        var spirit = Runtime.FindGameObject("RiverSpirit")!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var body = HollekMarker.Instance.Transform.Find("Body")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        // orderInLayer settles who is drawn in front only within one sorting layer, so the layers
        // must match before the orders are compared.
        Assert.Equal(body.sortingLayer, spirit.sortingLayer);
        Assert.True(spirit.orderInLayer < body.orderInLayer, "she is drawn over him");
        var hollek = HollekMarker.Instance.Transform;
        var box = hollek.Find("Colliders")!.GameObject.GetComponent<Engine.Physics.BoxCollider>()!;
        // Her left edge must lie beyond his right one, which is his x plus half the width of his
        // collider: a box 1 m wide at 65 would end at 65.5.
        Assert.True(spirit.Bounds.Min.X > hollek.Position.X + box.Size.X / 2f, $"at {x} she stands over him, from {spirit.Bounds.Min.X}");
    }

    /// <summary>Over III and II on the way in, and on to I while II's failure is told: I starts the next try, lit, and back over II and III the gate lifts.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    public void A_plate_pressed_as_a_try_fails_starts_the_next_try(float afterII)
    {
        var puzzle = Runtime.FindGameObject("PlatePuzzle")!;
        var plates = puzzle.GetComponent<PressurePlateManager>()!;
        var wanderer = HollekMarker.Instance!.Transform;
        var plateI = puzzle.Transform.Find("Plate1")!;
        var glow = plateI.Find("Glow")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        // Putting him on one plate also takes him off the last. The seconds given decide how far
        // the puzzle gets before his next step.
        void StepOn(string plate, float seconds)
        {
            wanderer.Position = puzzle.Transform.Find(plate)!.Position;
            Host.RunSeconds(seconds);
        }
        StepOn("Plate3", 0.5f);
        // Plate 2 after plate 3 makes a failed try. The four delays place the step onto plate 1 at
        // different moments of that failure, from just after it begins to later on.
        StepOn("Plate2", afterII);
        // Stays 1.5 s so that a late reset from the failed try would show as plate 1 rising under
        // him. Plates 2 and 3 then complete the order 1, 2, 3.
        StepOn("Plate1", 1.5f);
        Assert.True(plateI.GameObject.GetComponent<PressurePlate>()!.Pressed, "plate I rose under him");
        Assert.True(glow.color.A > 0.5f && glow.color.G > 0.8f, $"plate I glows {glow.color}");
        StepOn("Plate2", 0.5f);
        StepOn("Plate3", 0.5f);
        Assert.True(plates.Solved);
    }

    [Fact]
    public void A_plate_stepped_on_clicks_sinks_with_its_cuts_and_glows()
    {
        var plate = Runtime.FindGameObject("PlatePuzzle")!.Transform.Find("Plate2")!;
        var top = plate.Find("Top")!;
        var glow = plate.Find("Glow")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        HollekMarker.Instance!.Transform.Position = plate.Position;
        // The click is looked for after two frames, while it still sounds; the sinking and the
        // glow get 0.4 s more.
        Host.RunFrames(2);
        Assert.True(plate.GameObject.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying, "no click");
        Host.RunSeconds(0.4f);
        Assert.True(top.LocalPosition.Y < -0.05f, $"the top stands at {top.LocalPosition.Y}");
        // The mark is a child of the top, so it moves down with it.
        Assert.NotNull(top.Find("Mark"));
        Assert.True(glow.color.A > 0.5f, $"the glow's alpha is {glow.color.A}");
    }
}
