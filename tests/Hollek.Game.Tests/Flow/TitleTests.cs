/*
 * Drives the loaded title scene with simulated taps and button clicks, then reads the resulting
 * state from the runtime, the log and the title's animator. The constructor loads the scene again
 * for each case, since xUnit builds a new instance per case, and the two helper properties look
 * their objects up on every call. Input is followed by a few frames before most checks, because
 * focus, panels and animator states are read only once the game has had time to react. The cases
 * cover starting a new game, quitting, returning from the chapters and the title's shortened
 * appearance.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.UI;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Flow;

/// <summary>The real title scene, with no saved game.</summary>
public sealed class TitleTests : GameTest
{
    public TitleTests()
    {
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
    }

    private Animator TitleAnimator => Runtime.FindObjectOfType<TitleScreenMarker>()!.GetComponent<Animator>()!;

    private Button NewGame => Runtime.FindGameObject("NewGame")!.GetComponent<Button>()!;

    /// <summary>
    /// A null press calls the button's click directly, while the other cases go through input and
    /// so rely on NewGame already holding the focus, which the first assertion checks.
    /// </summary>
    [Theory]
    [InlineData("Enter")]
    [InlineData("Pad.FaceDown")]
    [InlineData(null)]
    public void New_game_fades_the_title_loads_the_first_chapter_and_runs_its_intro_until_the_player_has_the_controls(string? press)
    {
        Assert.Same(NewGame.GameObject, Runtime.GetSystem<EventSystem>().Selected);
        if (press is null) NewGame.Click();
        else Host.Tap(press);
        Host.RunFrames(2);
        Assert.Equal("fading", TitleAnimator.CurrentStateName);
        Assert.True(Host.RunUntil(() => Runtime.Scenes.ActiveScene.Name == "game", 2f));
        Assert.Contains(Host.Log.Entries, e => e.Text.EndsWith(" Start Game"));
        Assert.False(HollekSpiritWorld.Instance!.CanEnter);
        var camera = EngineCamera.FindMain(Runtime)!.GetComponent<Animator>()!;
        Assert.True(camera.Enabled);
        Assert.True(camera.GetBool(AnimationNames.GAMEPLAY_INTRO));

        Host.RunSeconds(1f);
        Assert.True(InputManager.Instance!.DisabledControls);
        Assert.True(Runtime.FindObjectOfType<HollekSkipIntroBehaviour>()!.Enabled);

        // With the second already run, this is 6.2 seconds after the chapter became active. At 1
        // second the controls are still disabled, and by now the intro must have handed over the
        // camera and the player.
        Host.RunSeconds(5.2f);
        Assert.False(InputManager.Instance.DisabledControls);
        Assert.False(camera.Enabled);
        Assert.False(camera.GetBool(AnimationNames.GAMEPLAY_INTRO));
        Assert.False(Runtime.FindObjectOfType<HollekSkipIntroBehaviour>()!.Enabled);
        Assert.Same(HollekMarker.Instance!.Transform, SmoothCamera2D.Instance!.target);
        Assert.True(SmoothCamera2D.Instance.Enabled);
        Assert.True(HollekController.Instance!.Enabled);
        Assert.False(HollekSpiritWorld.Instance.CanEnter);
    }

    [Fact]
    public void New_game_pressed_twice_starts_the_fade_once()
    {
        NewGame.Click();
        Host.RunFrames(1);
        NewGame.Click();
        // The frame between the clicks consumed the first trigger, so a set trigger here could
        // only come from the second click.
        Assert.False(TitleAnimator.IsTriggerSet(AnimationNames.DISAPPEAR));
        Host.RunUntil(() => Runtime.Scenes.ActiveScene.Name == "game", 2f);
        Assert.Single(Host.Log.Entries, e => e.Text == "Load level: game");
    }

    /// <summary>
    /// Down then Enter opens the chapters, so in the last case the first Escape returns to the
    /// menu, the second asks about quitting and the third withdraws the question. Escape then Enter
    /// does not quit either: the answer focused first is the one that stays.
    /// </summary>
    [Theory]
    [InlineData(true, "Escape", "Down", "Enter")]
    [InlineData(true, "Down", "Down", "Enter", "Down", "Enter")]
    [InlineData(false, "Escape", "Enter")]
    [InlineData(false, "Escape", "Escape")]
    [InlineData(false, "Down", "Enter", "Escape", "Escape", "Escape")]
    public void Quitting_from_the_title_asks_first_and_Escape_goes_back_one_level(bool quits, params string[] presses)
    {
        foreach (var press in presses)
        {
            Host.Tap(press);
            Host.RunFrames(2);
        }
        Assert.Equal(quits, Runtime.QuitRequested);
        Assert.Equal("title_ru", Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_from_the_chapters_puts_the_focus_on_Chapters_again(bool escape)
    {
        Host.Tap("Down");
        Host.RunFrames(2);
        Host.Tap("Enter");
        Host.RunFrames(2);
        var chapters = Runtime.FindGameObject("Title")!.Transform.Find("Chapters")!.GameObject;
        Assert.True(chapters.ActiveInHierarchy);
        if (escape) Host.Tap("Escape");
        else chapters.Transform.Find("Back")!.GameObject.GetComponent<Button>()!.Click();
        Host.RunFrames(2);
        Assert.False(chapters.ActiveInHierarchy);
        // Two objects are called Chapters: the panel directly under Title, and the menu button
        // under Menu, which must get the focus back.
        Assert.Equal(Runtime.FindGameObject("Title")!.Transform.Find("Menu/Chapters")!.GameObject, Runtime.GetSystem<EventSystem>().Selected);
    }

    [Fact]
    public void The_title_is_shown_at_once_from_the_third_enabling_of_a_run_on()
    {
        var title = Runtime.FindObjectOfType<TitleVisibleEnforcer>()!.GameObject;
        var visible = new List<bool>();
        // Loading the scene was the first enabling, so these three passes are the second, third
        // and fourth, which gives false, true, true and a final count of 4. The trigger is read
        // before the frame runs, as a frame may consume it.
        for (var i = 0; i < 3; i++)
        {
            title.SetActive(false);
            title.SetActive(true);
            visible.Add(title.GetComponent<Animator>()!.IsTriggerSet("Visible"));
            Host.RunFrames(1);
        }
        Assert.Equal(new[] { false, true, true }, visible);
        Assert.Equal(4, TitleVisibleEnforcer.enforce);
    }
}
