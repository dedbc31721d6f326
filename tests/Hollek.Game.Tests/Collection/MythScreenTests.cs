/*
 * Checks the myth grid and the myth screens behind it: the reveal that turns runes into readable
 * text, the look of unfound myths, the paragraph layout and the hiding of spare slots. The tests
 * collect myths through the static collection, open the grid with F2, open a tile and read alpha,
 * font and position straight from the components. Opening marks a found myth as viewed, so the
 * order of collecting, opening and going back decides what a tile shows next.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection;
using Hollek.Game.Collection.Options;
using Hollek.Game.Collection.Screens;
using Hollek.Game.Localization;

namespace Hollek.Game.Tests.Collection;

public sealed class MythScreenTests : MenuTest
{
    /// <summary>
    /// Myths count from 1 and the grid's buttons from 0, so myth 3 is Buttons[2].
    /// </summary>
    private GameObject Tile(int myth) => Screen("Myths").GetComponent<MythMenu>()!.Buttons[myth - 1]!;

    private MythScreenAnimation Reveal(int myth) => Screen("Myth" + myth).GetComponent<MythScreenAnimation>()!;

    private Text Part(int myth, string child) => Screen($"Myth{myth}/{child}").GetComponent<Text>()!;

    private void Open(int myth)
    {
        // The tile is reached by its index and not by a path, so the base class's Click and its
        // check that the button is usable are bypassed here.
        Tile(myth).GetComponent<Button>()!.Click();
        Host.RunFrames(1);
    }

    [Fact]
    public void A_found_myth_read_for_the_first_time_reveals_itself_in_real_time_while_the_game_is_paused_and_only_once()
    {
        Collect("Myth3");
        Press("F2");
        Assert.True(Tile(3).Transform.Find("Mark")!.GameObject.ActiveSelf);
        Open(3);
        Assert.Equal(0f, Runtime.Clock.TimeScale);
        Assert.True(MythUtil.IsViewed("Myth3"));
        Assert.Equal(0f, Reveal(3).alpha);
        Assert.Equal(0.5f, Part(3, "Runes1").color.A, 2);
        Assert.Equal(0f, Part(3, "Paragraph1").color.A, 2);

        // The clock's time scale is 0 by now, so the reveal gets this far only because it runs on
        // real time. After 2.5 seconds it is partway, after 4.5 it is complete.
        Host.RunSeconds(2.5f);
        Assert.InRange(Reveal(3).alpha, 0.2f, 0.8f);
        Assert.Equal(Reveal(3).alpha, Part(3, "Paragraph1").color.A, 2);
        // Runes fade out from half opacity as the paragraph fades in: at a reveal of 0.4 the
        // paragraph stands at 0.4 and the runes at 0.5 - 0.5 * 0.4 = 0.3.
        Assert.Equal(0.5f - 0.5f * Reveal(3).alpha, Part(3, "Runes1").color.A, 2);
        Host.RunSeconds(2f);
        Assert.Equal(1f, Reveal(3).alpha);
        Assert.Equal(0f, Part(3, "TitleRunes").color.A, 2);
        Assert.Equal(1f, Part(3, "Back/Label").color.A, 2);

        Click("Myth3/Back");
        Assert.False(Tile(3).Transform.Find("Mark")!.GameObject.ActiveSelf);
        // On the second visit the myth is already viewed, so the animator has to stand in its end
        // state after a couple of frames instead of playing for seconds.
        Open(3);
        Host.RunFrames(1);
        Assert.Equal("revealed", Screen("Myth3").GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(1f, Reveal(3).alpha);
        Assert.Equal(1f, Part(3, "Paragraph1").color.A, 2);
        AssertNoErrors();
    }

    [Fact]
    public void An_unfound_myth_shows_its_title_in_runes_at_half_opacity_and_its_screen_only_in_runes()
    {
        Press("F2");
        var label = Tile(4).GetComponent<MythButton>()!.text!;
        Assert.Equal("runic", label.font);
        Assert.Equal(0.5f, Tile(4).GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(LocalizationManager.Instance.GetWord("MYTH_4_TITLE").ToUpperInvariant(), label.text);
        Assert.True(Tile(4).GetComponent<Button>()!.interactable);
        Assert.False(Tile(4).Transform.Find("Mark")!.GameObject.ActiveSelf);

        Open(4);
        // Longer than the 4.5 seconds in which a found myth reveals itself fully, so an alpha
        // still at 0 means that no reveal was started.
        Host.RunSeconds(5f);
        Assert.Equal(0f, Reveal(4).alpha);
        Assert.Equal(0.5f, Part(4, "Runes2").color.A, 2);
        Assert.Equal(0f, Part(4, "Paragraph2").color.A, 2);
        Assert.Equal(LocalizationManager.Instance.GetWord("MYTH_4_TEXT_2").ToUpperInvariant(), Part(4, "Runes2").text);
        Assert.Equal("        " + LocalizationManager.Instance.GetWord("MYTH_4_TEXT_2"), Part(4, "Paragraph2").text);
        Assert.False(MythUtil.IsViewed("Myth4"));

        // The myth is found while its screen is open. The label held from before is the same
        // object, so going back must refresh the existing tile.
        Collect("Myth4");
        Click("Myth4/Back");
        Assert.Equal("default", label.font);
        Assert.Equal(1f, Tile(4).GetComponent<CanvasGroup>()!.alpha);
        Assert.True(Tile(4).Transform.Find("Mark")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TextSize.Normal)]
    [InlineData(TextSize.Large)]
    public void Each_paragraph_starts_a_gap_under_the_lines_of_the_one_before_at_any_text_size(TextSize size)
    {
        Runtime.GetSystem<GameSettings>().TextSize = size;
        Collect("Myth3");
        Press("F2");
        Open(3);
        Host.RunFrames(1);
        var metrics = Runtime.GetSystem<TextMetrics>();
        var flow = Screen("Myth3").GetComponent<ParagraphFlow>()!;
        for (var k = 1; k < 3; k++)
        {
            var above = Part(3, "Paragraph" + k);
            var below = Part(3, "Paragraph" + (k + 1));
            // Paragraph and runes share a slot, so the taller of the two sets its height. With
            // heights 80 and 100, a gap of 20 and a top at -50, the next slot starts at -50 - 100
            // - 20 = -170.
            var room = MathF.Max(metrics.Height(above), metrics.Height(Part(3, "Runes" + k)));
            Assert.True(room > 0f);
            Assert.Equal(above.RectTransform!.anchoredPosition.Y - room - flow.gap, below.RectTransform!.anchoredPosition.Y, 2);
            Assert.Equal(below.RectTransform.anchoredPosition.Y, Part(3, "Runes" + (k + 1)).RectTransform!.anchoredPosition.Y);
        }
    }

    [Fact]
    public void Paragraph_slots_past_the_myths_own_are_hidden_without_a_missing_text_being_reported()
    {
        Press("F2");
        Assert.True(Screen("Myth5/Paragraph2").ActiveSelf);
        Assert.False(Screen("Myth5/Paragraph3").ActiveSelf);
        Assert.False(Screen("Myth5/Runes3").ActiveSelf);

        // A screen built by hand with five slots of each kind, more than myth 3 fills: its first
        // three stay active, the last two are switched off.
        var screen = Make<MythScreen>("FiveSlots");
        var slots = Enumerable.Range(1, 5).Select(k => Make<Text>("Slot" + k, screen.Transform)).ToArray();
        screen.texts = slots;
        screen.anburTexts = Enumerable.Range(1, 5).Select(k => Make<Text>("Runes" + k, screen.Transform)).ToArray();
        screen.InitializeMythScreen(Screen("Myths"), "3");
        Assert.Equal(new[] { true, true, true, false, false }, slots.Select(t => t.GameObject.ActiveSelf));
        AssertNoErrors();
    }
}
