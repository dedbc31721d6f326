/*
 * Checks a memory puzzle that shows a growing sequence of stones and waits for the wanderer to
 * repeat it. Enter takes him into the manager's zone, which starts the showing, and Touch visits a
 * stone; both normally wait in Settle until the manager has finished showing. The recording audio
 * device collects the sounds played, and Trace turns them into a string that tests compare with
 * the expected order. Solved counts how often the puzzle reports success.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Puzzles.SimonSays;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Tests.Puzzles;

/// <summary>
/// Three stones a, b and c with their real "Say" animation, each with a sound of its own, so that
/// the sounds played spell what the puzzle showed; the puzzle's zone at the origin, the stones at
/// x 4, 7 and 10. The wanderer is teleported into a stone and out again into the gap after it.
/// </summary>
public sealed class PatternPuzzleTests : GameTest
{
    /// <summary>
    /// The index in this array is the stone's index and its letter in Trace, so each name must be
    /// distinct and differ from FailClip.
    /// </summary>
    private static readonly string[] Clips = { "collect", "secret", "checkpoint" };
    private const string FailClip = "death";

    private readonly RecordingAudioDevice audio = new();
    private readonly GameObject hollek;
    private readonly List<SimonSaysElement> stones = new();
    private readonly SimonSaysManager manager;
    private readonly Solved solved;

    public PatternPuzzleTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        hollek = MakeWanderer(new Vector3(-5f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
        solved = Make<Solved>("Secret");
        manager = MakeZone<SimonSaysManager>("Pattern", Vector3.Zero, m =>
        {
            m.pattern = new List<int> { 0, 1, 2 };
            m.failSound = Sound(m.GameObject, FailClip);
            m.solveTarget = solved.GameObject;
        });
        for (var i = 0; i < Clips.Length; i++)
        {
            var clip = Clips[i];
            stones.Add(MakeZone<SimonSaysElement>($"Stone{i}", new Vector3(4f + 3f * i, 0f, 0f), stone =>
            {
                stone.manager = manager;
                stone.audioSource = Sound(stone.GameObject, clip);
                stone.animator = Animated(stone.GameObject, "simon_element");
            }));
        }
        // The stones need the manager and the manager needs the stones, so the list is handed over
        // last. No frame is run here, which lets a test still change pattern or mode before the
        // puzzle starts.
        manager.elements = stones;
    }

    /// <summary>What was shown or played, in order: a, b, c for the stones, ! for the fail sound.</summary>
    private string Trace => string.Concat(audio.Voices.Select(v => v.Clip.AssetName == FailClip ? "!" : ((char)('a' + Array.IndexOf(Clips, v.Clip.AssetName))).ToString()));

    private void Enter()
    {
        Teleport(0f);
        Settle();
    }

    /// <summary>
    /// Letter minus 'a' gives the index: 'b' is stone 1 at x 7, and the wanderer then leaves to
    /// 8.5, short of the stone at 10. Leaving matters, because a later touch must enter the zone
    /// anew.
    /// </summary>
    private void Touch(char stone, bool settle = true)
    {
        var x = stones[stone - 'a'].Transform.Position.X;
        Teleport(x);
        Teleport(x + 1.5f);
        if (settle) Settle();
    }

    private void Teleport(float x)
    {
        hollek.Transform.Position = new Vector3(x, 0f, 0f);
        Host.RunFrames(2);
    }

    /// <summary>
    /// Returns at once if nothing is being shown, and fails the test if a showing outlasts five
    /// seconds.
    /// </summary>
    private void Settle() => Assert.True(Host.RunUntil(() => !manager.Showing, maxSeconds: 5f));

    [Fact]
    public void Each_stage_shows_one_step_more_and_the_whole_pattern_shown_after_its_repetition_solves_it()
    {
        Enter();
        Assert.Equal("a", Trace);
        Touch('a');
        // The touch and the first a of the next showing give one sound between them, so the total
        // is aab and not aaab.
        Assert.Equal("a" + "ab", Trace);
        Touch('a');
        Touch('b');
        var shown = "aab" + "a" + "b" + "abc";
        Assert.Equal(shown, Trace);
        Touch('a');
        Touch('b');
        Assert.Equal(0, solved.count);
        Touch('c');
        shown += "a" + "b" + "c" + "abc";
        Assert.Equal(shown, Trace);
        Assert.Equal(1, solved.count);
        // Neither a touch nor coming back into the zone wakes a solved puzzle.
        Touch('a');
        Teleport(-5f);
        Enter();
        Assert.Equal(shown, Trace);
    }

    [Fact]
    public void Touches_during_a_showing_are_ignored_but_a_wrong_touch_accepts_a_quick_right_one()
    {
        Enter();
        Touch('a', settle: false);
        // The showing of ab is still running, so this b neither sounds nor counts as a mistake.
        Touch('b', settle: false);
        Settle();
        var shown = "a" + "ab";
        Assert.Equal(shown, Trace);
        Touch('c', settle: false);
        Touch('a');
        // The wrong c drops the puzzle back to its first stage; the quick a is taken as that
        // stage's repetition, so ab is shown next.
        shown += "!a" + "ab";
        Assert.Equal(shown, Trace);
        Touch('a');
        Touch('b');
        Assert.Equal(shown + "a" + "b" + "abc", Trace);
    }

    /// <summary>
    /// Without the field the touch is ignored and not punished: the trace stays at a, with no fail
    /// sound.
    /// </summary>
    [Theory]
    [InlineData(false, "a")]
    [InlineData(true, "aa")]
    public void A_fire_stone_counts_only_while_the_field_is_up(bool fieldUp, string trace)
    {
        manager.pattern = new List<int> { 0 };
        stones[0].fire = true;
        var field = hollek.AddComponent<HollekForceFieldController>();
        Enter();
        if (fieldUp) field.EnableForceField();
        Touch('a');
        Assert.Equal(trace, Trace);
        Assert.Equal(fieldUp ? 1 : 0, solved.count);
    }

    [Fact]
    public void In_simple_mode_each_right_touch_shows_the_next_stone_once_and_a_wrong_one_the_first_again()
    {
        manager.simple = true;
        Enter();
        Touch('a');
        Touch('c');
        Touch('a');
        Touch('b');
        Touch('c', settle: false);
        // Touched stones make no sound of their own here: after the opening a, the right touch a
        // brings b, the wrong c brings ! and a, and then a and b bring b and c.
        Assert.Equal("a" + "b" + "!a" + "b" + "c", Trace);
        Assert.Equal(1, solved.count);
    }

    [Fact]
    public void A_shifted_pattern_is_a_rotation_of_the_levels()
    {
        manager.pattern = new List<int> { 0, 1, 2, 0, 2 };
        manager.shiftPattern = true;
        Host.RunFrames(1);
        // A separate copy of the order, to compare with whatever the manager's list holds after
        // its first frame. Any start is accepted, zero included; k = 1 would give 1, 2, 0, 2, 0.
        var level = new[] { 0, 1, 2, 0, 2 };
        Assert.Contains(Enumerable.Range(0, level.Length), k => level.Select((_, i) => level[(k + i) % level.Length]).SequenceEqual(manager.pattern));
    }

    [Fact]
    public void A_pattern_naming_a_stone_beyond_the_list_is_reported_and_the_puzzle_stays_idle()
    {
        // Three stones allow the indices 0 to 2, so 3 makes the whole pattern invalid and even
        // stone 0 is not shown.
        manager.pattern = new List<int> { 0, 3 };
        Enter();
        Touch('a');
        Assert.Equal("", Trace);
        Assert.Contains(Host.Log.Lines(Hollek.Engine.Diagnostics.LogLevel.Error), l => l.Contains("/Pattern: field SimonSaysManager.pattern: [0, 3]"));
    }

    [Fact]
    public void An_object_outside_the_puzzle_has_no_place_in_it()
    {
        Assert.Equal(2, manager.GetElementId(stones[2]));
        Assert.Throws<NoSuchSimonSaysElementException>(() => manager.GetElementId(Make<SimonSaysElement>("Pebble")));
    }

    /// <summary>
    /// The manager is given only the game object, so it must reach SimonSaysSolved by name;
    /// renaming the method would leave the count at zero.
    /// </summary>
    private sealed class Solved : Component
    {
        public int count;

        public void SimonSaysSolved() => count++;
    }
}
