using Hollek.Engine.Hosting;
using Hollek.Engine.UI;
using Hollek.Game.Localization;
using Hollek.Game.Player;
using Hollek.Game.Tests.Collection;

namespace Hollek.Game.Tests.Level;

/// <summary>The chapter's hints: only while the player can act on them, and in the words of his controls.</summary>
public sealed class HintTests : MenuTest
{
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

    [Fact]
    public void The_walk_hint_waits_through_the_opening_until_he_can_walk()
    {
        Host.LoadScene("title_ru");
        Host.RunFrames(2);
        Host.Tap("Enter");
        Assert.True(Host.RunUntil(() => Runtime.Scenes.ActiveScene.Name == "game", 2f));
        Host.RunSeconds(1f);
        Assert.True(WalkHint.GameObject.ActiveInHierarchy);
        Assert.True(InputManager.Instance!.DisabledControls);
        Assert.Equal(0f, HintsAlpha);
        Assert.True(Host.RunUntil(() => !InputManager.Instance.DisabledControls, 10f));
        Host.RunFrames(1);
        Assert.Equal(1f, HintsAlpha);
    }

    [Theory]
    [InlineData(false, "HINT_WALK")]
    [InlineData(true, "HINT_WALK_TOUCH")]
    public void The_walk_hint_names_the_keys_or_the_touch_controls(bool touch, string key)
    {
        Runtime.GetSystem<HostPlatform>().IsTouch = touch;
        LoadChapter();
        Host.RunFrames(2);
        Assert.Equal(LocalizationManager.Instance.GetWord(key), WalkHint.text);
    }
}
