/*
 * Checks how the pause menu opens, moves between its screens and closes, and what it does to the
 * rest of the game meanwhile. Opening stops the clock and takes control from the player; closing
 * must put back what it found. The way in matters: Escape leads to the main screen, while F1 and
 * F2 open a grid directly, which then closes straight back to play. The menu is built only after
 * the chapter's first frame, so tests that need that moment load the scene themselves instead of
 * calling LoadChapter.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Input;
using Hollek.Engine.Rendering;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Tests.Collection;

public sealed class PauseMenuTests : MenuTest
{
    [Fact]
    public void The_menu_scene_loads_on_top_without_faults_and_stays_hidden_until_asked_for()
    {
        AssertNoErrors();
        Assert.NotNull(MenuRoot);
        Assert.False(Menu.ESCMenuActive());
        Assert.Equal(1f, Runtime.Clock.TimeScale);
        Assert.False(InputManager.Instance!.DisabledControls);
    }

    [Theory]
    [InlineData("Escape", "Main")]
    [InlineData("F1", "Collection")]
    [InlineData("F2", "Myths")]
    public void A_screen_asked_for_in_the_chapters_first_frame_opens_once_the_menu_is_built_after_it(string key, string screen)
    {
        // Loaded without waiting for the menu, unlike LoadChapter, so that the key falls into the
        // chapter's first frame.
        Host.LoadScene("game");
        Host.Tap(key);
        Host.RunFrames(1);
        // Its scene too comes up only after that frame: its build would delay the chapter's first picture.
        Assert.Null(Runtime.Scenes.GetSceneByName("pause_menu"));
        Assert.Null(MenuRoot);

        // The key was tapped once, before there was a menu to open, so the request has to be kept
        // until the menu is built.
        Assert.True(Host.RunUntil(() => Menu.ESCMenuActive(), 1f), "the menu asked for never opened");
        Assert.True(Screen(screen).ActiveSelf);
        Assert.Equal(0f, Runtime.Clock.TimeScale);
        Press("Escape");
        Assert.False(Menu.ESCMenuActive());
        AssertNoErrors();
    }

    [Fact]
    public void On_the_keyboard_the_menus_hand_stays_hidden_until_the_mouse_moves_and_goes_again_at_a_key()
    {
        var display = Runtime.GetSystem<Display>();
        Press("Escape");
        // Two separate states: CursorVisible says that the menu allows a pointer, CursorShown that
        // the hand is really to be seen. Opened by a key, the menu has the first without the
        // second.
        Assert.True(display.CursorVisible);
        Assert.False(display.CursorShown, "the hand sits in the menu the keyboard opened");
        Press("Down");
        Assert.False(display.CursorShown);
        // Two moves with a frame between them, so that the second is a change from a position
        // already known.
        Host.PointerMove(400f, 300f);
        Host.RunFrames(1);
        Host.PointerMove(420f, 310f);
        Host.RunFrames(1);
        Assert.True(display.CursorShown, "the mouse moved and no hand came");
        Press("Down");
        Assert.False(display.CursorShown, "the hand stayed after a key");
    }

    [Fact]
    public void Escape_opens_the_main_screen_paused_goes_back_one_screen_at_a_time_and_closes_from_the_main_screen()
    {
        Press("Escape");
        Assert.True(Menu.ESCMenuActive());
        Assert.True(Screen("Main").ActiveSelf);
        Assert.Equal(0f, Runtime.Clock.TimeScale);
        Assert.True(Runtime.GetSystem<AudioSystem>().Listener.Paused);
        Assert.True(InputManager.Instance!.DisabledControls);
        Assert.True(Runtime.GetSystem<Display>().CursorVisible);
        // The focus starts on Continue, so the menu can be used without a pointer.
        Assert.Equal(Screen("Main/Buttons/Continue"), Runtime.GetSystem<EventSystem>().Selected);

        Click("Main/Buttons/Options");
        Assert.True(Screen("Options").ActiveSelf);
        Press("Escape");
        Assert.True(Menu.ESCMenuActive());
        Assert.True(Screen("Main").ActiveSelf);
        Assert.False(Screen("Options").ActiveSelf);
        // Going back puts the focus on the button that led to the screen, not on Continue again.
        Assert.Equal(Screen("Main/Buttons/Options"), Runtime.GetSystem<EventSystem>().Selected);
        Press("Escape");
        Assert.False(Menu.ESCMenuActive());
        Assert.Equal(1f, Runtime.Clock.TimeScale);
        Assert.False(Runtime.GetSystem<AudioSystem>().Listener.Paused);
        Assert.False(InputManager.Instance.DisabledControls);
        Assert.False(Runtime.GetSystem<Display>().CursorVisible);

        // Opening the menu anew must start from the main screen, with nothing left over from the
        // earlier visit to the options.
        Press("Escape");
        Assert.True(Screen("Main").ActiveSelf);
        Assert.False(Screen("Options").ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Collection", "Collection")]
    [InlineData("Options", "Options")]
    [InlineData("Achievements", "Achievements")]
    public void Going_back_from_a_screen_focuses_the_button_that_opened_it(string button, string screen)
    {
        Press("Escape");
        Click("Main/Buttons/" + button);
        Assert.True(Screen(screen).ActiveSelf);
        Press("Escape");
        Assert.True(Screen("Main").ActiveSelf);
        Assert.Equal(Screen("Main/Buttons/" + button), Runtime.GetSystem<EventSystem>().Selected);
        Click("Main/Buttons/" + button);
        // The first round left the screen with Escape, this one uses its Back button; both must
        // give the focus to the same button.
        Click(screen + "/Back");
        Assert.Equal(Screen("Main/Buttons/" + button), Runtime.GetSystem<EventSystem>().Selected);
    }

    [Fact]
    public void The_first_down_after_the_menu_opens_moves_the_focus()
    {
        // Tap with a single frame instead of Press, so that Down arrives in the very next frame
        // after the menu opens. A menu that was still settling its focus then would lose the
        // press.
        Host.Tap("Escape");
        Host.RunFrames(1);
        Assert.True(Menu.ESCMenuActive());
        Host.Tap("Down");
        Host.RunFrames(1);
        Assert.Equal(Screen("Main/Buttons/Collection"), Runtime.GetSystem<EventSystem>().Selected);
        // A frame without the key lets it be released; otherwise the second Down would not count
        // as a new press.
        Host.RunFrames(1);
        Host.Tap("Down");
        Host.RunFrames(1);
        Assert.Equal(Screen("Main/Buttons/Myths"), Runtime.GetSystem<EventSystem>().Selected);
    }

    [Theory]
    [InlineData(false, "Myths")]
    [InlineData(true, "Myths")]
    [InlineData(false, "Collection")]
    public void Escape_in_an_open_myth_or_artefact_goes_back_to_its_grid_then_to_where_the_grid_was_opened_from(bool direct, string grid)
    {
        // Something has to be collected so that the artefact grid has a usable tile.
        Collect(grid == "Myths" ? "Myth3" : "Collectible1");
        if (direct) Press("F2");
        else
        {
            Press("Escape");
            Click("Main/Buttons/" + grid);
        }
        var menu = Screen(grid).GetComponent<Hollek.Game.Collection.Menu.GridMenu>()!;
        // Takes the first usable tile, which among the myths need not be the collected one, since
        // unfound myths can be opened too.
        var tile = menu.Buttons.First(b => b is { ActiveSelf: true } && b.GetComponent<Button>()!.IsInteractable)!;
        tile.GetComponent<Button>()!.Click();
        Host.RunFrames(1);
        Assert.False(Screen(grid).ActiveSelf);
        Press("Escape");
        Assert.True(Screen(grid).ActiveSelf);
        Assert.True(Menu.ESCMenuActive());
        Press("Escape");
        // The second Escape depends on the way in: a grid opened with F2 closes the menu, one
        // opened from the main screen goes back there.
        Assert.Equal(!direct, Menu.ESCMenuActive());
        if (!direct) Assert.True(Screen("Main").ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("F1", "Collection")]
    [InlineData("F2", "Myths")]
    public void A_collection_opened_directly_shows_its_close_button_plays_its_sound_and_closes_straight_back_to_play(string key, string screen)
    {
        Press(key);
        Assert.True(Screen(screen).ActiveSelf);
        Assert.False(Screen("Main").ActiveSelf);
        Assert.True(Screen(screen + "/Close").ActiveSelf);
        Assert.False(Screen(screen + "/Back").ActiveSelf);
        Assert.Equal(0f, Runtime.Clock.TimeScale);
        // Opened directly, a grid stops the clock but leaves the listener running, unlike the main
        // screen, so sounds can still be heard.
        Assert.False(Runtime.GetSystem<AudioSystem>().Listener.Paused);

        Click(screen + "/Close");
        Assert.False(Menu.ESCMenuActive());
        Assert.Equal(1f, Runtime.Clock.TimeScale);

        // The same grid opened from the main screen offers Back in place of Close, so the two
        // buttons have to be switched at each opening.
        Press("Escape");
        Click("Main/Buttons/" + screen);
        Assert.True(Screen(screen + "/Back").ActiveSelf);
        Assert.False(Screen(screen + "/Close").ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("F1", "Collection", 3)]
    [InlineData("F2", "Myths", 3)]
    public void A_grid_opens_on_its_first_page_and_says_which_page_it_shows(string key, string grid, int pages)
    {
        // Fetched while the grid is still hidden and read again after each step, as the label
        // object stays the same.
        var page = Screen(grid + "/Page").GetComponent<Text>()!;
        Press(key);
        Assert.Equal($"Page 1 of {pages}", page.text);
        Click(grid + "/Next");
        Assert.Equal($"Page 2 of {pages}", page.text);
        // The grid is left on its second page on purpose: opening it again must return to the
        // first, which is index 0 in CurrentPage and 1 in the label.
        Press("Escape");
        Assert.False(Menu.ESCMenuActive());
        Press(key);
        Assert.Equal(0, Screen(grid).GetComponent<Hollek.Game.Collection.Menu.GridMenu>()!.CurrentPage);
        Assert.Equal($"Page 1 of {pages}", page.text);
        AssertNoErrors();
    }

    [Fact]
    public void F1_and_F2_do_nothing_while_the_menu_is_open()
    {
        Press("Escape");
        Press("F1");
        Press("F2");
        Assert.True(Screen("Main").ActiveSelf);
        Assert.False(Screen("Collection").ActiveSelf);
        Assert.False(Screen("Myths").ActiveSelf);
    }

    [Fact]
    public void The_touch_menu_button_and_the_gamepad_start_button_open_the_menu()
    {
        // Touch is switched on before the chapter is loaded again, so that the chapter comes up
        // with it already set.
        Runtime.GetSystem<Hollek.Engine.Hosting.HostPlatform>().IsTouch = true;
        LoadChapter();
        MobileInputHud.Instance!.menuButton!.Pressed = true;
        Host.RunFrames(1);
        Assert.True(Menu.ESCMenuActive());
        Assert.True(Runtime.GetSystem<Display>().CursorVisible);
        // The on-screen button stays pressed until the test lets go of it, so it is released
        // before the gamepad takes over.
        MobileInputHud.Instance.menuButton.Pressed = false;
        Press("Pad.Start");
        Assert.False(Menu.ESCMenuActive());
        Press("Pad.Start");
        Assert.True(Menu.ESCMenuActive());
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("F1")]
    [InlineData("F2")]
    [InlineData("touch")]
    public void With_disableMenu_nothing_opens_the_menu(string how)
    {
        Runtime.GetSystem<Hollek.Engine.Hosting.HostPlatform>().IsTouch = true;
        LoadChapter();
        // Set after the reload, because loading the chapter builds the menu anew.
        Menu.disableMenu = true;
        if (how == "touch") MobileInputHud.Instance!.menuButton!.Pressed = true;
        else Host.Tap(how);
        Host.RunFrames(2);
        Assert.False(Menu.ESCMenuActive());
        Assert.Equal(1f, Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Until_the_menu_scene_is_up_escape_does_nothing()
    {
        Host.LoadScene("game");
        Host.Tap("Escape");
        Host.RunFrames(1);
        // Only the first frame is checked here: the menu is not open yet and time still runs. The
        // press is not lost, though, and opens the menu once it is built.
        Assert.False(ESCMenu.Instance!.ESCMenuActive());
        Assert.Equal(1f, Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Closing_the_menu_gives_back_the_control_switch_it_found_so_a_paused_cut_scene_keeps_control()
    {
        // Control is already off before the pause, as in a cut scene. Closing must restore that
        // state and not simply switch control on, or the player could walk about during the scene.
        HollekUtil.DisableInput();
        Press("Escape");
        Assert.True(InputManager.Instance!.DisabledControls);
        Press("Escape");
        Assert.Equal(1f, Runtime.Clock.TimeScale);
        Assert.True(InputManager.Instance.DisabledControls);
        Assert.False(HollekController.Instance!.Enabled);

        // The opposite case: with control on before the pause, it must be on again afterwards,
        // this time closing with Continue.
        HollekUtil.EnableInput();
        Press("Escape");
        Click("Main/Buttons/Continue");
        Assert.False(InputManager.Instance.DisabledControls);
    }

    [Fact]
    public void The_pause_freezes_time_and_every_sound_except_those_that_ignore_it()
    {
        var clip = Runtime.Content.Load<AudioClip>("sandbox_hum");
        var music = Make<AudioSource>("Music");
        music.clip = clip;
        var voice = Make<AudioSource>("VoiceOver");
        voice.clip = clip;
        // This source alone is exempt from the listener's pause, so it has to play on while the
        // music stands still.
        voice.ignoreListenerPause = true;
        music.Play();
        voice.Play();
        Press("Escape");
        var gameTime = Runtime.Clock.GameTime;
        // Positions are read once the pause is in force, so the frames that opened the menu do not
        // count towards the second measured next.
        var (musicAt, voiceAt) = (music.PlaybackTime, voice.PlaybackTime);
        Host.RunSeconds(1f);
        Assert.Equal(musicAt, music.PlaybackTime, 3);
        Assert.Equal(voiceAt + 1f, voice.PlaybackTime, 1);
        Assert.Equal(gameTime, Runtime.Clock.GameTime);
        Press("Escape");
        Host.RunSeconds(1f);
        // The music goes on from where it stopped: after one more second it is one second past the
        // paused position, not two.
        Assert.Equal(musicAt + 1f, music.PlaybackTime, 1);
    }

    [Fact]
    public void The_title_button_leaves_no_pause_behind()
    {
        Press("Escape");
        Click("Main/Buttons/ToTitle");
        // Time scale and listener belong to the runtime and not to the chapter, so leaving by this
        // button has to reset them or the title would start frozen and silent.
        Host.RunFrames(2);
        Assert.Equal("title_ru", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, Runtime.Clock.TimeScale);
        Assert.False(Runtime.GetSystem<AudioSystem>().Listener.Paused);
    }
}
