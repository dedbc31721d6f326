/*
 * Plays the spirit's dialogue in a simulated game and checks its text, timing, control lock and
 * finish call. The constructor builds one scene, and xUnit runs it anew for each test case, so
 * tests may change the shared fields freely. Some tests call StartDialogue themselves; others
 * build a zone with Zone, bring the wanderer in with MoveTo and tap the spirit button. The waits
 * are worked out from pausesSec, so a changed pause shifts the moments at which the checks hold.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Dialogue;
using Hollek.Game.Localization;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;

namespace Hollek.Game.Tests.Creatures;

/// <summary>
/// The river spirit's dialogue from the real language tables, shown in a text of its own, and the
/// wanderer with his input, movement controller and spirit-world switch; the talk's zone lies at
/// the origin, the wanderer starts outside it.
/// </summary>
public sealed class SpiritDialogueTests : GameTest
{
    private static readonly Vector3 Outside = new(-10f, 0f, 0f);

    private readonly GameObject hollek;
    private readonly HollekSpiritWorld spiritWorld;
    private readonly SpiritDialogue dialogue;
    private readonly Text text;
    private readonly Finished finished;

    public SpiritDialogueTests()
    {
        Make<InputManager>("Input");
        hollek = MakeWanderer(Outside);
        hollek.AddComponent<HollekMarker>();
        hollek.AddComponent<HollekController>();
        spiritWorld = hollek.AddComponent<HollekSpiritWorld>();
        finished = Make<Finished>("Voipel");
        var spirit = Make("RiverSpirit");
        text = Make<Text>("Words");
        dialogue = spirit.AddComponent<SpiritDialogue>();
        // The keys are out of number order, so the tests that expect 3 before 1 hold only if the
        // list decides the sequence.
        dialogue.phrases = new List<string> { "RIVER_SPIRIT_3", "RIVER_SPIRIT_1" };
        dialogue.phraseSounds = new List<Engine.Audio.AudioSource> { Sound(spirit, "collect") };
        dialogue.pausesSec = 0.5f;
        dialogue.text = text;
        dialogue.finishCallback = finished.GameObject;
        Host.RunFrames(1);
    }

    private static string Upper(string key) => LocalizationManager.Instance.GetWord(key).ToUpperInvariant();

    /// <summary>
    /// Either lock counts as taken, so false means that both the input and the controller are free
    /// again.
    /// </summary>
    private bool ControlsTaken => InputManager.Instance!.DisabledControls || !HollekController.Instance!.Enabled;

    [Fact]
    public void Word_by_word_a_word_comes_every_pause_and_the_full_phrase_stays_one_pause_more()
    {
        dialogue.wordByword = true;
        dialogue.StartDialogue();
        var words = Upper("RIVER_SPIRIT_3").Split(' ');
        // The quarter second puts each later check midway between two changes: words come at 0.5,
        // 1.0 and so on and are read at 0.75, 1.25 and so on.
        Host.RunSeconds(0.25f);
        Assert.Equal("", text.text);
        for (var shown = 1; shown <= words.Length; shown++)
        {
            Host.RunSeconds(0.5f);
            // Each word is expected with a space before it, even the first.
            Assert.Equal(" " + string.Join(" ", words.Take(shown)), text.text);
        }
        Host.RunSeconds(0.5f);
        Assert.Equal("", text.text);
        Host.RunSeconds(0.5f);
        Assert.Equal(" " + Upper("RIVER_SPIRIT_1").Split(' ')[0], text.text);
    }

    [Fact]
    public void A_tap_skips_to_the_next_phrase_only_once_the_phrase_has_shown_a_fifth_of_a_second()
    {
        // With a pause this long the phrase cannot change by itself during the test, so only a tap
        // can change it.
        dialogue.pausesSec = 5f;
        dialogue.StartDialogue();
        Host.RunSeconds(0.1f);
        Host.Tap("Mouse.Left");
        Host.RunFrames(1);
        Assert.Equal(Upper("RIVER_SPIRIT_3"), text.text);
        // The phrase has now been up for a little over 0.3 seconds, past the limit of 0.2 that the
        // first tap fell short of.
        Host.RunSeconds(0.2f);
        Host.Tap("Mouse.Left");
        Host.RunFrames(1);
        Assert.Equal(Upper("RIVER_SPIRIT_1"), text.text);
    }

    [Fact]
    public void Its_end_gives_the_controls_back_lets_him_leave_the_spirit_world_and_says_so_once()
    {
        spiritWorld.CanEnter = false;
        dialogue.StartDialogue();
        Assert.True(ControlsTaken);
        // Two phrases of 0.5 seconds end at 1.0, so 0.75 falls within the second phrase and 1.25
        // after the end.
        Host.RunSeconds(0.75f);
        Assert.True(dialogue.Playing);
        Assert.Equal(0, finished.count);
        Host.RunSeconds(0.5f);
        Assert.False(dialogue.Playing);
        Assert.Equal("", text.text);
        Host.RunSeconds(2f);
        Assert.Equal(1, finished.count);
        Assert.False(ControlsTaken);
        Assert.True(spiritWorld.CanEnter);
    }

    [Theory]
    [InlineData("en-EN")]
    [InlineData("ru-RU")]
    public void A_phrase_shows_in_the_chosen_language_and_a_missing_key_in_braces(string language)
    {
        LocalizationManager.Instance.SetLanguage(language);
        dialogue.phrases = new List<string> { "RIVER_SPIRIT_1", "RIVER_SPIRIT_404" };
        dialogue.StartDialogue();
        Assert.Equal(LocalizationManager.Instance.GetWord("RIVER_SPIRIT_1").ToUpperInvariant(), text.text);
        // The check above compares the table with itself and would pass even if SetLanguage
        // changed nothing; the literal start pins the language.
        if (language == "ru-RU") Assert.StartsWith("СТРАННИК", text.text);
        Host.RunSeconds(0.6f);
        Assert.Equal("{RIVER_SPIRIT_404}", text.text);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.Contains("RIVER_SPIRIT_404"));
    }

    /// <summary>
    /// The word picks what can start the talk: "immediate" sets the flag, "greeting" supplies an
    /// animator, and any other word leaves the zone with neither.
    /// </summary>
    private DialogueInitiate Zone(string start)
    {
        var zone = MakeZone<DialogueInitiate>("TalkZone", Vector3.Zero, z =>
        {
            z.dialogue = dialogue;
            z.immediate = start == "immediate";
        });
        if (start == "greeting")
        {
            zone.oshAnimator = Animated(dialogue.GameObject, "river_spirit");
        }
        return zone;
    }

    private void MoveTo(Vector3 position)
    {
        hollek.Transform.Position = position;
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData("greeting", false)]
    [InlineData("immediate", true)]
    [InlineData("nothing", true)]
    public void The_spirit_button_in_the_zone_starts_the_talk_from_the_greeting_or_at_once_if_nothing_would_start_it(string start, bool atOnce)
    {
        // Two phrases now last four seconds, so the talk is still playing at the last check, one
        // second on.
        dialogue.pausesSec = 2f;
        Zone(start);
        // This tap comes from outside the zone and must start nothing.
        Host.Tap("SpiritWorld");
        Host.RunFrames(2);
        Assert.False(dialogue.Playing);
        MoveTo(Vector3.Zero);
        Host.Tap("SpiritWorld");
        Host.RunFrames(2);
        Assert.Equal(atOnce, dialogue.Playing);
        Assert.True(spiritWorld.inSpiritWorld);
        Assert.False(spiritWorld.CanEnter);
        Assert.True(ControlsTaken);
        Host.RunSeconds(1f);
        Assert.True(dialogue.Playing);
        var errors = Host.Log.Lines(LogLevel.Error);
        // Without an animator the talk still starts, but the missing field is logged as an error.
        if (start == "nothing") Assert.Contains(errors, l => l.Contains("/TalkZone: field DialogueInitiate.oshAnimator"));
        else Assert.Empty(errors);
    }

    [Fact]
    public void The_zone_starts_its_talk_once_per_visit()
    {
        Zone("immediate");
        MoveTo(Vector3.Zero);
        Host.Tap("SpiritWorld");
        Host.RunSeconds(3f);
        Assert.Equal(1, finished.count);
        Assert.False(ControlsTaken);
        // He has not left the zone since the first talk, so this tap must not start another;
        // leaving and coming back makes it ready again.
        Host.Tap("SpiritWorld");
        Host.RunSeconds(3f);
        Assert.Equal(1, finished.count);
        MoveTo(Outside);
        MoveTo(Vector3.Zero);
        Host.Tap("SpiritWorld");
        Host.RunSeconds(3f);
        Assert.Equal(2, finished.count);
    }

    private sealed class Finished : Component
    {
        public int count;

        /// <summary>
        /// The dialogue is handed only the GameObject and cannot know this private type, so the
        /// method is found by its name; renamed, it would leave count at 0.
        /// </summary>
        public void DialogueFinish() => count++;
    }
}
