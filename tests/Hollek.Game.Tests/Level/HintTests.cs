/*
 * Checks when the chapters' hints may be seen and which words they use. Visibility has two layers:
 * a zone switches a hint's object on or off, while the CanvasGroup of the root above it fades the
 * whole group, so a hint can be active and still unseen at alpha 0. The tests change menus,
 * control, field or key bindings, usually run a frame for the group to follow, and read both
 * layers. The wording tests set platform and language first, then load the chapter and compare the
 * full sentence.
 */
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.Storage;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Flow;
using Hollek.Game.Hints;
using Hollek.Game.Localization;
using Hollek.Game.Player;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds.ForceField;
using Hollek.Game.Tests.Collection;

namespace Hollek.Game.Tests.Level;

/// <summary>The chapter's hints: only while the player can act on them, and in the words of his controls.</summary>
public sealed class HintTests : MenuTest
{
    /// <summary>
    /// Looked up anew at each read, because several tests change the scene and an object kept from
    /// the old one would no longer be the one shown.
    /// </summary>
    private float HintsAlpha => Runtime.Scenes.ActiveScene.RootObjects.First(o => o.Name == "Hints").GetComponent<CanvasGroup>()!.alpha;

    private Text WalkHint => Runtime.Scenes.ActiveScene.RootObjects.First(o => o.Name == "Hints").Transform.Find("WalkHint")!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void Hints_hide_while_a_menu_is_open_or_control_is_taken_away_and_come_back_after()
    {
        Host.RunFrames(2);
        Assert.Equal(1f, HintsAlpha);
        Press("Escape");
        Assert.Equal(0f, HintsAlpha);
        Press("Escape");
        Assert.Equal(1f, HintsAlpha);
        // Control can be lost in two ways, through the input manager or by disabling the
        // controller, and each alone must hide the hints. The first is undone before the second is
        // tried, so the two are not mixed up.
        InputManager.Instance!.DisableControls();
        Host.RunFrames(1);
        Assert.Equal(0f, HintsAlpha);
        InputManager.Instance.EnableControls();
        HollekController.Instance!.Enabled = false;
        Host.RunFrames(1);
        Assert.Equal(0f, HintsAlpha);
        HollekController.Instance.Enabled = true;
        Host.RunFrames(1);
        Assert.Equal(1f, HintsAlpha);
    }

    [Theory]
    [InlineData("Hollek_Song_1")]
    [InlineData("cave")]
    public void A_chapters_title_shows_as_he_arrives_even_without_control_and_hides_under_the_pause_menu(string scene)
    {
        Host.LoadScene(scene);
        // The pause menu isn't there as soon as the scene is loaded, and the presses of Escape
        // below need it.
        Assert.True(Host.RunUntil(() => MenuRoot is not null, 1f), "the pause menu never came up");
        var caption = Runtime.Scenes.ActiveScene.RootObjects.First(o => o.Name == "ChapterCaption");
        Host.RunFrames(2);
        Assert.True(caption.Transform.Find("Title")!.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, caption.GetComponent<CanvasGroup>()!.alpha);
        InputManager.Instance!.DisableControls();
        Host.RunFrames(1);
        // Unlike the hints, the title stays at full strength without control; only the menu hides
        // it.
        Assert.Equal(1f, caption.GetComponent<CanvasGroup>()!.alpha);
        InputManager.Instance.EnableControls();
        Press("Escape");
        Assert.Equal(0f, caption.GetComponent<CanvasGroup>()!.alpha);
        Press("Escape");
        Assert.Equal(1f, caption.GetComponent<CanvasGroup>()!.alpha);
    }

    [Theory]
    [InlineData("Hollek_Song_1")]
    [InlineData("cave")]
    public void A_hint_up_while_the_chapters_title_shows_waits_until_the_title_has_gone(string scene)
    {
        Host.LoadScene(scene);
        Host.RunFrames(2);
        var root = Runtime.Scenes.ActiveScene.RootObjects;
        var title = root.First(o => o.Name == "ChapterCaption").Transform.Find("Title")!.GameObject;
        var hints = root.First(o => o.Name == "Caption");
        Assert.True(title.ActiveInHierarchy);
        // Switched on by hand in place of its zone, so the hint and the title are up at the same
        // time wherever he stands.
        hints.Transform.GetChild(0).GameObject.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal(0f, hints.GetComponent<CanvasGroup>()!.alpha);
        // With the title gone, the same hint shows a frame later without being switched on again.
        title.SetActive(false);
        Host.RunFrames(1);
        Assert.Equal(1f, hints.GetComponent<CanvasGroup>()!.alpha);
    }

    /// <summary>Hints are drawn over whatever the level shows behind them: every chapter's get the soft plate behind their lines.</summary>
    [Theory]
    [InlineData("game")]
    [InlineData("Hollek_Song_1")]
    [InlineData("cave")]
    public void Every_hint_and_title_of_a_chapter_is_drawn_on_a_soft_dark_plate(string scene)
    {
        Host.LoadScene(scene);
        Host.RunFrames(2);
        // The groups are found by their PlayHints component and not by name, since the root names
        // differ between chapters. Inactive texts are included, because a hint is off until its
        // zone calls for it.
        var texts = Runtime.Scenes.ActiveScene.RootObjects.Where(o => o.GetComponent<PlayHints>() is not null)
            .SelectMany(o => o.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.True(t.backing.A > 0.5f && t.backing.R < 0.1f, $"{t.GameObject.Path} has the plate {t.backing}"));
    }

    [Fact]
    public void The_walk_hint_waits_through_the_opening_until_he_can_walk()
    {
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        Host.Tap("Enter");
        Assert.True(Host.RunUntil(() => Runtime.Scenes.ActiveScene.Name == "game", 2f));
        Host.RunSeconds(1f);
        // The hint is already active while the group's alpha is 0, so it is waiting and not
        // missing.
        Assert.True(WalkHint.GameObject.ActiveInHierarchy);
        Assert.True(InputManager.Instance!.DisabledControls);
        Assert.Equal(0f, HintsAlpha);
        Assert.True(Host.RunUntil(() => !InputManager.Instance.DisabledControls, 10f));
        // The group needs one frame after control returns to bring its alpha back.
        Host.RunFrames(1);
        Assert.Equal(1f, HintsAlpha);
    }

    private GameObject Hint(string name) => Runtime.Scenes.ActiveScene.RootObjects.First(o => o.Name == "Hints").Transform.Find(name)!.GameObject;

    /// <summary>Continue at the road's last checkpoints: once the loading screen has gone he stands there, with no field hint up.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Continue_at_the_roads_last_checkpoints_puts_no_field_hint_over_him(int checkpoint)
    {
        // The save must be written before the title scene loads and Continue is clicked, since
        // that is where the checkpoint comes from.
        new SaveFiles(Runtime.Data, Runtime.Log).Save(DataPersistence.FILE_NAME, new GameData { sceneName = "game", spawnPointId = checkpoint });
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        Runtime.FindGameObject("Continue")!.GetComponent<Button>()!.Click();
        // Nine seconds are meant to outlast the loading screen; the next line confirms that it has
        // gone before his place and the hints are checked.
        Host.RunSeconds(9f);
        Assert.False(LevelLoaderUI.Instance!.FakeLoading);
        Assert.Equal(SpawnPointManager.Instance!.GetSpawnPoint(checkpoint)!.SpawnPosition().X, HollekMarker.Instance!.Transform.Position.X, 2);
        Assert.Equal(1f, HintsAlpha);
        Assert.False(Hint("FieldHint").ActiveSelf);
    }

    /// <summary>
    /// Past checkpoint 4 the field hint comes up in its zone until he raises the field, the task it
    /// teaches; then it goes and stays gone as he walks back and forth through the zone. Raised
    /// before he gets there, it never shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_field_hint_goes_for_good_once_he_has_raised_the_field(bool raisedBefore)
    {
        var hollek = HollekMarker.Instance!.Transform;
        var hint = Hint("FieldHint");
        // Starts at checkpoint 4, short of the hint's zone, which the next check confirms by
        // finding the hint off.
        hollek.Position = SpawnPointManager.Instance!.GetSpawnPoint(4)!.SpawnPosition();
        Host.RunFrames(5);
        Assert.False(hint.ActiveSelf);
        if (raisedBefore) RaiseAndLowerTheField();
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => hollek.Position.X > 87f, 3f));
        Host.Release("Horizontal");
        Host.RunFrames(2);
        // At 87 he is inside the zone: the hint is up if he has not yet raised the field, and
        // stays off if he did so before coming.
        Assert.Equal(!raisedBefore, hint.ActiveSelf);
        if (!raisedBefore) RaiseAndLowerTheField();
        Assert.False(hint.ActiveSelf);
        var shown = false;
        // Walks left past 84.5 and then right past 93, so he leaves the zone and crosses it again
        // with the task already done.
        foreach (var (direction, until) in new (int, Func<bool>)[] { (-1, () => hollek.Position.X < 84.5f), (1, () => hollek.Position.X > 93f) })
        {
            Host.Hold("Horizontal", direction);
            Assert.True(Host.RunUntil(() =>
            {
                // Recorded on every frame before the end of the walk is tested, so even a hint
                // that flashes up for one frame is caught.
                shown |= hint.ActiveSelf;
                return until();
            }, 5f));
            Host.Release("Horizontal");
        }
        Assert.False(shown);
    }

    /// <summary>
    /// Leaves the field down, as it found it, and relies on the mode in which one press raises and
    /// the next lowers. Twice the field's own changeWaitSec passes between the presses, and the
    /// check after each press fails at once if it did not take.
    /// </summary>
    private void RaiseAndLowerTheField()
    {
        var field = HollekForceFieldController.Instance!;
        Press("Fire");
        Assert.True(field.ForceFieldActivated);
        Host.RunSeconds(field.changeWaitSec * 2f);
        Press("Fire");
        Assert.False(field.ForceFieldActivated);
    }

    [Theory]
    [InlineData(false, "Walk with Left and Right (gamepad D-pad Left and D-pad Right). Tap a direction twice to keep walking.")]
    [InlineData(true, "Put a finger on the left of the screen and move it to walk.")]
    public void The_walk_hint_names_the_keys_or_the_touch_controls(bool touch, string shown)
    {
        // Platform and language are set before the chapter loads, so the hint comes up with them
        // from the start.
        Runtime.GetSystem<HostPlatform>().IsTouch = touch;
        LocalizationManager.Instance.SetLanguage("en-EN");
        LoadChapter();
        Host.RunFrames(2);
        Assert.Equal(shown, WalkHint.text);
    }

    [Theory]
    [InlineData("en-EN", false, false, "Press and release Q (gamepad Y) to raise your force field, and again to lower it.")]
    [InlineData("ru-RU", false, false, "Нажмите и отпустите «Q» («Y» на геймпаде), чтобы поднять защитное поле, и ещё раз — чтобы опустить.")]
    [InlineData("de-DE", true, false, "Q gedrückt halten (Gamepad: Y), damit der Schutzschild oben bleibt – loslassen, um ihn zu senken.")]
    [InlineData("fr-FR", true, true, "Maintenez le bouton du bouclier pour garder votre bouclier levé, et relâchez pour le baisser.")]
    public void The_field_hint_names_the_remapped_key_and_button_and_follows_the_field_mode(string language, bool hold, bool touch, string shown)
    {
        Runtime.GetSystem<HostPlatform>().IsTouch = touch;
        LocalizationManager.Instance.SetLanguage(language);
        LoadChapter();
        var hint = Hint("FieldHint");
        // The hint is already up while the keys are changed, so its text has to follow a change
        // made under it.
        hint.SetActive(true);
        Press("Escape");
        Click("Main/Buttons/Options");
        // The click makes the row wait for a key, and the next press is taken as the new binding;
        // the gamepad row below works the same way.
        Click("Options/FieldKey");
        Press("Q");
        Click("Options/FieldPad");
        Press("Pad.FaceUp");
        // One click turns the mode from press and release to hold, which is why the German and
        // French rows speak of holding.
        if (hold) Click("Options/ForceField");
        // The first Escape leaves the options and the second closes the menu, as the check below
        // confirms.
        Press("Escape");
        Press("Escape");
        Assert.False(Menu.ESCMenuActive());
        Assert.Equal(shown, hint.GetComponent<Text>()!.text);
        // Switching the hint off and on makes it start afresh, and it must come to the same words
        // as by following the change. In the touch row these name the shield button and not Q,
        // although Q was bound.
        hint.SetActive(false);
        hint.SetActive(true);
        Assert.Equal(shown, hint.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_spirit_hint_names_the_default_key_again_after_the_keys_are_reset()
    {
        LocalizationManager.Instance.SetLanguage("en-EN");
        LoadChapter();
        var hint = Hint("SpiritHint");
        hint.SetActive(true);
        var bindings = Runtime.GetSystem<InputSystem>().Bindings;
        // Only the keyboard key is replaced, so the gamepad part still says A. No frame runs
        // between this and the check, so the new text must be there at once.
        bindings.Rebind("SpiritWorld", AxisDirection.Positive, 0, Key.Q);
        Assert.Equal("Press and release Q (gamepad A) to step into the spirit world, and back.", hint.GetComponent<Text>()!.text);
        bindings.ResetToDefaults();
        Assert.Equal("Press and release Space (gamepad A) to step into the spirit world, and back.", hint.GetComponent<Text>()!.text);
    }
}
