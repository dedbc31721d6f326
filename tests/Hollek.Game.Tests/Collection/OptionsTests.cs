/*
 * Drives the options screen as a player would and checks that a setting reaches the system it
 * controls: display, mixer, key bindings, text, force field and death flash. Most tests go in
 * through the pause menu, then click a row or focus it and press a direction, and compare the
 * label on screen with the state behind it. A second host on the same data folder plays the next
 * start of the game. The achievements screen, reached from the same main screen, is checked here
 * too.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Rendering;
using Hollek.Engine.UI;
using Hollek.Game.Achievements;
using Hollek.Game.Audio;
using Hollek.Game.Collection.Options;
using Hollek.Game.Localization;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Tests.Collection;

public sealed class OptionsTests : MenuTest
{
    private void OpenOptions()
    {
        // The options are reached from the main screen, so the menu has to be closed when this is
        // called: with it open, Escape would go back or close it.
        Press("Escape");
        Click("Main/Buttons/Options");
    }

    /// <summary>Gives the focus to a control of the options screen and presses a direction on it.</summary>
    private void Move(string path, string key = "Right")
    {
        // Setting the focus directly spares the test from walking down the rows, so it does not
        // depend on their order. The key then goes through the normal input path, and Press runs
        // the frames that handle it.
        Runtime.GetSystem<EventSystem>().SetSelected(Screen("Options/" + path));
        Press(key);
    }

    [Fact]
    public void Every_option_takes_effect_at_once_and_is_there_again_at_the_next_start()
    {
        OpenOptions();
        Click("Options/Language");
        var language = LocalizationManager.Instance.selectedLanguage;
        Assert.NotEqual("en-EN", language);
        Click("Options/Display");
        Assert.Equal(WindowMode.Borderless, Runtime.GetSystem<Display>().Mode);
        // A single step to the left from the starting limit lands on Unlimited, and the label
        // shows the translated name between its two arrows.
        Move("FrameRate", "Left");
        Assert.Equal(FrameRateLimit.Unlimited, Runtime.GetSystem<Display>().FrameRateLimit);
        Assert.Equal("‹  " + LocalizationManager.Instance.GetWord("OPTIONS_FRAME_RATE_UNLIMITED", true) + "  ›", Screen("Options/FrameRate/Label").GetComponent<Text>()!.text);
        Move("TextSize");
        Move("Flashing");
        Move("ForceField");
        Move("Volumes/Music", "Left");
        // One step to the left leaves the slider at 0.9. The label shows that as a percentage,
        // while the mixer holds the same value converted to decibels.
        Assert.Equal(0.9f, Screen("Options/Volumes/Music").GetComponent<Slider>()!.Value, 3);
        Assert.Equal("90 %", Screen("Options/Volumes/MusicValue").GetComponent<Text>()!.text);
        var mixer = Runtime.GetSystem<AudioSystem>().Mixer;
        Assert.True(mixer.GetFloat("musicVolume", out var music));
        Assert.Equal(GameSettings.ToDecibels(0.9f), music, 3);
        // Master is set through the slider's value with no key press and no frame in between, so
        // the mixer and SoundManager must follow the change itself.
        Screen("Options/Volumes/Master").GetComponent<Slider>()!.Value = 0.5f;
        Assert.Equal(GameSettings.ToDecibels(0.5f), SoundManager.currentVol, 3);
        Assert.True(mixer.GetFloat("masterVolume", out var master));
        Assert.Equal(GameSettings.ToDecibels(0.5f), master, 3);
        // The click only starts the wait for a key; the next press is what gets bound.
        Click("Options/SpiritKey");
        Press("Q");
        Assert.Equal("Q", Screen("Options/SpiritKey/Label").GetComponent<Text>()!.text);

        var settings = Runtime.GetSystem<GameSettings>();
        Assert.Equal((TextSize.Large, true, ForceFieldMode.Hold), (settings.TextSize, settings.ReducedFlashing, settings.ForceFieldMode));
        Host.RunFrames(1);

        // The second host shares the data folder, so it stands for a new start of the game after
        // the options were changed. Its runtime is asked for its own systems, so the values
        // compared are those it restored, not those set above.
        using var again = new HeadlessHost(dataFolder: Host.DataFolder);
        again.LoadScene("game");
        again.RunFrames(2);
        var restored = again.Runtime.GetSystem<GameSettings>();
        Assert.Equal((TextSize.Large, true, ForceFieldMode.Hold), (restored.TextSize, restored.ReducedFlashing, restored.ForceFieldMode));
        Assert.Equal(0.9f, restored.Volume(AudioGroup.Music), 3);
        Assert.Equal(GameSettings.ToDecibels(0.5f), again.Runtime.GetSystem<AudioSystem>().Mixer.Level(AudioGroup.Master), 3);
        Assert.Equal(GameSettings.ToDecibels(0.9f), again.Runtime.GetSystem<AudioSystem>().Mixer.Level(AudioGroup.Music), 3);
        Assert.Equal(language, LocalizationManager.Instance.selectedLanguage);
        Assert.Equal(WindowMode.Borderless, again.Runtime.GetSystem<Display>().Mode);
        Assert.Equal(FrameRateLimit.Unlimited, again.Runtime.GetSystem<Display>().FrameRateLimit);
        Assert.Contains(InputControl.Parse("Q"), again.Runtime.GetSystem<InputSystem>().Bindings.Find("SpiritWorld")!.Positive);
        // The second host had its own runtime in use, so the test's runtime is made current again
        // before the test ends.
        Runtime.MakeCurrent();
    }

    [Fact]
    public void A_rebound_key_is_taken_off_the_other_actions_escape_only_cancels_and_reset_restores_the_defaults()
    {
        OpenOptions();
        var bindings = Runtime.GetSystem<InputSystem>().Bindings;
        Click("Options/FieldKey");
        // Space belongs to SpiritWorld by default, as the check after the reset shows. Giving it
        // to Fire must therefore take it away there, so that one key does not trigger two actions.
        Press("Space");
        Assert.Equal("Space", Screen("Options/FieldKey/Label").GetComponent<Text>()!.text);
        Assert.DoesNotContain(InputControl.Parse("Space"), bindings.Find("SpiritWorld")!.Positive);
        // The new key has to come first among the action's controls, not just be somewhere in the
        // list.
        Assert.Equal(InputControl.Parse("Space"), bindings.Find("Fire")!.Positive[0]);

        Click("Options/WalkLeftPad");
        // While a row waits for a control, Escape ends the wait instead of going back a screen.
        // That holds for this gamepad row too, and its former button stays.
        Press("Escape");
        Assert.True(Menu.ESCMenuActive());
        Assert.Equal("D-pad Left", Screen("Options/WalkLeftPad/Label").GetComponent<Text>()!.text);

        Click("Options/ResetKeys");
        Assert.Equal("Left Shift", Screen("Options/FieldKey/Label").GetComponent<Text>()!.text);
        Assert.Contains(InputControl.Parse("Space"), bindings.Find("SpiritWorld")!.Positive);
    }

    [Theory]
    [InlineData("en-EN", "Left Shift", "A", "Q")]
    [InlineData("fr-FR", "Maj gauche", "A", "Q")]
    [InlineData("de-DE", "Umschalt links", "A", "Q")]
    [InlineData("ru-RU", "Левый Shift", "A", "Q")]
    public void Controls_are_named_in_the_players_language_and_the_gamepad_buttons_as_the_hints_name_them(string language, string shift, string faceDown, string q)
    {
        // The language is set before the options open, and the names are checked twice: from
        // ControlNames itself, then on the label of the row.
        Hollek.Game.Localization.LocalizationManager.Instance.SetLanguage(language);
        Assert.Equal(shift, Hollek.Game.Collection.Options.ControlNames.Describe(InputControl.Parse("LeftShift")));
        Assert.Equal(faceDown, Hollek.Game.Collection.Options.ControlNames.Describe(InputControl.Parse("Pad.FaceDown")));
        Assert.Equal(q, Hollek.Game.Collection.Options.ControlNames.Describe(InputControl.Parse("Q")));
        OpenOptions();
        Assert.Equal(shift, Screen("Options/FieldKey/Label").GetComponent<Text>()!.text);
        Click("Options/FieldKey");
        // While the row waits, an ellipsis replaces the control's name and the prompt line asks
        // for a key. Cancelling empties the prompt again.
        Assert.Equal("…", Screen("Options/FieldKey/Label").GetComponent<Text>()!.text);
        Assert.Equal(Hollek.Game.Localization.LocalizationManager.Instance.GetWord("OPTIONS_PRESS_KEY"), Screen("Options/ControlsPrompt").GetComponent<Text>()!.text);
        Press("Escape");
        Assert.Equal("", Screen("Options/ControlsPrompt").GetComponent<Text>()!.text);
        AssertNoErrors();
    }

    /// <summary>
    /// Each column is cancelled with a control of its own device. Both of these also work the menu,
    /// so the last check makes sure that the cancelling press did not close it as well.
    /// </summary>
    [Theory]
    [InlineData("SpiritKey", "OPTIONS_PRESS_KEY", "Escape")]
    [InlineData("SpiritPad", "OPTIONS_PRESS_BUTTON", "Pad.Start")]
    public void A_remap_asks_for_a_key_or_a_gamepad_button_as_its_column_takes(string row, string prompt, string cancel)
    {
        OpenOptions();
        Click("Options/" + row);
        Assert.Equal(Hollek.Game.Localization.LocalizationManager.Instance.GetWord(prompt), Screen("Options/ControlsPrompt").GetComponent<Text>()!.text);
        Press(cancel);
        Assert.Equal("", Screen("Options/ControlsPrompt").GetComponent<Text>()!.text);
        Assert.True(Menu.ESCMenuActive());
    }

    /// <summary>
    /// These keys also steer the menu: Left and Down move the focus and Enter presses the focused
    /// button. The press that is bound must be used up by the remap, or it would move the focus or
    /// start the wait anew.
    /// </summary>
    [Theory]
    [InlineData("WalkLeftKey", "Left")]
    [InlineData("WalkRightKey", "Down")]
    [InlineData("SpiritKey", "Enter")]
    public void A_remap_made_with_the_keys_keeps_the_focus_on_its_row_and_moves_nothing_else(string row, string key)
    {
        OpenOptions();
        var events = Runtime.GetSystem<EventSystem>();
        events.SetSelected(Screen("Options/" + row));
        // Enter starts the remap through the focused row, as a player without a mouse would, and
        // it is released before the key to bind is pressed.
        Press("Enter");
        Press(key);
        Assert.Equal(Screen("Options/" + row), events.Selected);
        Assert.Equal(key, Screen($"Options/{row}/Label").GetComponent<Text>()!.text);
        Assert.True(Menu.ESCMenuActive());
    }

    [Fact]
    public void In_hold_mode_the_force_field_is_up_while_its_button_is_held_and_a_hit_keeps_it_down_until_the_next_press()
    {
        Runtime.GetSystem<GameSettings>().ForceFieldMode = ForceFieldMode.Hold;
        var field = HollekForceFieldController.Instance!;
        field.CanBeUsed = true;
        Hollek.Game.Core.HollekUtil.EnableInput();
        Host.RunSeconds(0.2f);
        Host.Hold("Fire");
        Host.RunFrames(2);
        Assert.True(field.ForceFieldEnabled());
        Host.RunSeconds(0.5f);
        Assert.True(field.ForceFieldEnabled());
        // The hit takes the field down while Fire is still held. That it is still down 0.3 seconds
        // later shows that holding on does not raise it again; only a release and a new press do.
        field.Collide();
        Host.RunSeconds(0.3f);
        Assert.False(field.ForceFieldEnabled());
        Host.Release("Fire");
        Host.RunFrames(2);
        Host.Hold("Fire");
        Host.RunFrames(2);
        Assert.True(field.ForceFieldEnabled());
        Host.Release("Fire");
        Host.RunFrames(2);
        Assert.False(field.ForceFieldEnabled());
    }

    [Fact]
    public void Reduced_flashing_holds_the_death_flash_down_and_the_text_size_scales_the_myths_at_once()
    {
        var paragraph = Screen("Myth1/Paragraph1").GetComponent<Text>()!;
        // Both expected sizes are taken from this first one, so the factors must not pile up: a
        // size of 20 becomes 17 at Small, then 25 at Large, not 17 * 1.25.
        var size = paragraph.fontSize;
        Runtime.GetSystem<GameSettings>().TextSize = TextSize.Small;
        Press("F2");
        Screen("Myths").GetComponent<Hollek.Game.Collection.Screens.MythMenu>()!.Buttons[0]!.GetComponent<Button>()!.Click();
        Host.RunFrames(1);
        Assert.Equal(size * 0.85f, paragraph.fontSize, 2);
        Runtime.GetSystem<GameSettings>().TextSize = TextSize.Large;
        // No frame runs between the change and this check, so the open screen has to rescale its
        // text as soon as the setting is written.
        Assert.Equal(size * 1.25f, paragraph.fontSize, 2);
        Click("Myth1/Back");
        // Back leads to the grid, which F2 opened directly, so one Escape returns to play before
        // the death effect starts.
        Press("Escape");

        Runtime.GetSystem<GameSettings>().ReducedFlashing = true;
        DeathEffect.Instance!.Play("");
        Host.RunFrames(2);
        var flash = DeathEffect.Instance.Transform.Find("Flash")!.GameObject.GetComponent<CanvasGroup>()!;
        // The lower bound proves that the flash is still there, the upper one that it is held
        // down.
        Assert.InRange(flash.alpha, 0.01f, 0.25f);
    }

    [Fact]
    public void The_achievements_screen_lists_the_fifteen_by_name_and_how_to_earn_them_and_lights_those_unlocked()
    {
        Runtime.GetSystem<AchievementService>().Unlock("ACHIEVEMENT_7");
        Press("Escape");
        Click("Main/Buttons/Achievements");
        Assert.True(Screen("Achievements").ActiveSelf);
        var rows = Screen("Achievements/Rows").GetComponentsInChildren<AchievementRow>();
        Assert.Equal(15, rows.Length);
        // Rows follow the numbers of the achievements, counted from 0: ACHIEVEMENT_7 is rows[6].
        Assert.Equal("The Spider's Riddle", rows[6].nameText!.text);
        Assert.Equal("Step into the spirit world.", rows[1].descriptionText!.text);
        // A brace left in a description would mean that a placeholder was not filled in.
        Assert.All(rows, row => Assert.DoesNotContain("{", row.descriptionText!.text));
        Assert.Equal(1f, rows[6].GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(AchievementRow.LOCKED_ALPHA, rows[0].GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal("Unlocked: 1 of 15", Screen("Achievements/Count").GetComponent<Text>()!.text);
        AssertNoErrors();
    }
}
