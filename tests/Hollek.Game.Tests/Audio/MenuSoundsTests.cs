/*
 * Drives the pause menu by key, focus and click, and counts the clips that reach a recording audio
 * device. The constructor puts the recorder in place before a test opens the menu. Played gives
 * the running total for a clip, so each expected count includes the sounds made earlier in the
 * same test.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.UI;
using Hollek.Game.Tests.Collection;

namespace Hollek.Game.Tests.Audio;

/// <summary>The pause menu's sounds, in the first chapter with its menu scene on top.</summary>
public sealed class MenuSoundsTests : MenuTest
{
    private readonly RecordingAudioDevice recorder = new();

    public MenuSoundsTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = recorder;
    }

    private int Played(string clip) => recorder.Of(clip).Count;

    private void Focus(string path)
    {
        Runtime.GetSystem<EventSystem>().SetSelected(Screen(path));
        Host.RunFrames(1);
    }

    [Fact]
    public void Buttons_are_quiet_for_their_first_seconds_then_sound_focus_press_and_back_while_the_game_is_paused()
    {
        Press("Escape");
        Assert.True(Menu.ESCMenuActive());
        Host.RunSeconds(2f);
        Focus("Main/Buttons/Myths");
        Assert.Equal(0, Played("menu_select"));

        Host.RunSeconds(1f);
        // About three seconds after opening, a focus change is heard; the one at two seconds was
        // not.
        Focus("Main/Buttons/Options");
        Assert.Equal(1, Played("menu_select"));
        Assert.True(recorder.Of("menu_select")[0].Audible, "the menu is heard while the game is paused");

        Click("Main/Buttons/Collection");
        Assert.Equal(1, Played("menu_confirm"));
        Click("Collection/Back");
        Assert.Equal(1, Played("menu_back"));
        // Back has its own clip, so the confirm count must stay at the 1 from the click before.
        Assert.Equal(1, Played("menu_confirm"));

        Menu.EnableDefaultScreen();
        Host.RunFrames(1);
        Assert.All(recorder.Voices.Where(v => v.Clip.AssetName.StartsWith("menu_", StringComparison.Ordinal)), v => Assert.True(v.Stopped));
        AssertNoErrors();
    }
}
