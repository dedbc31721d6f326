/*
 * Builds the touch controls from nested rectangles and plays finger touches on them in screen
 * pixels, with the origin at the bottom left. The constructor keeps the canvas inactive until the
 * HUD, joystick and buttons are linked, then wakes them together and runs one frame. Tests then
 * read either the widgets or the static queries of InputManager, which show whether a touch
 * reached the game. Touches are told apart by their number, and a frame must run before a touch,
 * move or release is visible.
 */
using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Player;
using Hollek.Game.Player.Touch;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Player;

/// <summary>A 1920×1080 touch HUD built in code: the joystick on the left third, the buttons on the right.</summary>
public sealed class TouchControlsTests : GameTest
{
    private readonly MobileInputHud hud;
    private readonly MobileJoystick joystick;
    private readonly MobileButton shield;
    private readonly InputManager input;

    public TouchControlsTests()
    {
        Host.SetScreenSize(1920, 1080);
        input = Make<InputManager>("Input");
        var canvas = Make("Canvas");
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();

        var hudObject = Element("Hud", canvas.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        hudObject.AddComponent<Image>().color = new Engine.Mathematics.Color(0, 0, 0, 0);
        hud = hudObject.AddComponent<MobileInputHud>();

        var stick = Element("Joystick", hudObject.Transform, Vector2.Zero, new Vector2(0.33f, 1f), Vector2.Zero, Vector2.Zero);
        stick.AddComponent<Image>();
        joystick = stick.AddComponent<MobileJoystick>();
        // A ring 200 wide gives the knob a reach of 100 pixels from the centre, which the drags in
        // the tests are measured against.
        var back = Element("Back", stick.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200), Vector2.Zero);
        var knob = Element("Knob", back.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(80, 80), Vector2.Zero);
        joystick.back = back.GetComponent<RectTransform>();
        joystick.handle = knob.GetComponent<RectTransform>();

        var buttons = Element("Buttons", hudObject.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        hud.buttonsCointainer = buttons;
        // Anchored to the bottom right corner, so its centre is at 1920 - 620 = 1300 across and
        // 170 up.
        hud.spiritButton = Button("Spirit", buttons.Transform, new Vector2(-620, 170));
        // The HUD hides the button through this group's alpha, so the object stays active while it
        // cannot be seen.
        hud.spiritButton.GameObject.AddComponent<CanvasGroup>();
        shield = Button("Shield", buttons.Transform, new Vector2(-300, 170));
        hud.forceShieldButton = shield;
        hud.joystick = joystick;
        canvas.SetActive(true);
        Host.RunFrames(1);
    }

    /// <summary>
    /// With spread anchors a zero size fills that share of the parent; with both anchors at one
    /// point the size is in pixels and the position is an offset from that point.
    /// </summary>
    private GameObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        var go = Make(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return go;
    }

    private MobileButton Button(string name, Transform parent, Vector2 position)
    {
        var go = Element(name, parent, new Vector2(1, 0), new Vector2(1, 0), new Vector2(160, 160), position);
        go.AddComponent<Image>();
        return go.AddComponent<MobileButton>();
    }

    [Fact]
    public void A_drag_twice_the_reach_gives_a_full_deflection_with_the_knob_on_the_rim()
    {
        Host.TouchDown(1, 300, 400);
        Host.RunFrames(1);
        // Moves 200 pixels against a reach of 100, so the knob stops at 300 + 100 = 400. That also
        // shows the ring is centred where the finger came down.
        Host.TouchMove(1, 500, 400);
        Host.RunFrames(1);
        Assert.Equal(1f, joystick.Axis.X, 3);
        Assert.Equal(0f, joystick.Axis.Y, 3);
        Assert.Equal(new Vector2(400, 400), joystick.handle!.ScreenPosition);
        Assert.Equal(1f, InputManager.HorizontalAxisInput(), 3);
        Assert.Equal(JoystickCurrentAxis.PositiveX, MobileJoystick.AxisDown);
        // The finger has not moved or lifted, yet AxisDown falls back to None: it reports a new
        // direction for one frame.
        Host.RunFrames(1);
        Assert.Equal(JoystickCurrentAxis.None, MobileJoystick.AxisDown);
        Host.TouchUp(1);
        Host.RunFrames(1);
        Assert.Equal(Vector2.Zero, joystick.Axis);
        Assert.False(joystick.back!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A push of 0.95 along one axis is still too weak. The diagonal has length 1 with equal parts
    /// and goes to the horizontal; in the last row the larger part, -0.99, decides.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0f, JoystickCurrentAxis.None)]
    [InlineData(0.7071068f, 0.7071068f, JoystickCurrentAxis.PositiveX)]
    [InlineData(-0.2f, -0.99f, JoystickCurrentAxis.NegativeY)]
    public void The_current_direction_needs_a_near_full_push_and_ties_go_to_the_earlier_direction(float x, float y, JoystickCurrentAxis expected)
    {
        Host.TouchDown(1, 300, 400);
        Host.RunFrames(1);
        // One unit of deflection is the reach of 100 pixels, so 0.95 becomes a move of 95.
        Host.TouchMove(1, 300 + x * 100, 400 + y * 100);
        Host.RunFrames(1);
        Assert.Equal(expected, joystick.GetCurrentAxis());
    }

    private sealed class ShieldProbe : Component
    {
        public int pressedFrames;

        protected override void OnFrame()
        {
            // Polled once in each frame, so a press reported for several frames would be counted
            // as often.
            if (InputManager.ForceFieldPressed()) pressedFrames++;
        }
    }

    [Fact]
    public void A_held_shield_button_reports_its_press_in_the_first_frame_only()
    {
        // The shield has to be made available first, and the probe gets a frame before the touch
        // so that it misses nothing.
        hud.ForceShieldCanBeUsed = true;
        var probe = Make<ShieldProbe>("Probe");
        Host.RunFrames(1);
        // The centre of the shield button, 300 pixels in from the right edge.
        Host.TouchDown(2, 1920 - 300, 170);
        Host.RunFrames(5);
        Assert.Equal(1, probe.pressedFrames);
        Assert.False(shield.Pressed);
    }

    [Fact]
    public void A_right_half_touch_shows_the_hidden_spirit_button_under_the_finger_until_release()
    {
        var group = hud.spiritButton!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.alpha);
        // Lies in the right half, beyond 960, but far from the button's own place at 1300, 170, so
        // the button has to come to the finger.
        Host.TouchDown(3, 1500, 600);
        Host.RunFrames(1);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(new Vector2(1500, 600), hud.spiritButton.GetComponent<RectTransform>()!.ScreenPosition);
        Host.TouchUp(3);
        Host.RunFrames(1);
        Assert.Equal(0f, group.alpha);
        // After the release it is hidden and also back at its place, ready for the next touch.
        Assert.Equal(new Vector2(-620, 170), hud.spiritButton.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void A_right_half_tap_while_the_spirit_button_is_hidden_presses_nothing_then_or_once_it_is_shown()
    {
        hud.SpiritButtonCanBeUsed = false;
        Host.TouchDown(4, 1500, 600);
        Host.RunFrames(1);
        Assert.False(InputManager.SpiritPressed());
        Host.TouchUp(4);
        // Runs on past the release, in case the tap is reported late.
        Host.RunFrames(3);
        Assert.False(InputManager.SpiritPressed());
        Assert.False(InputManager.FirePressed());
        // Making the button available again must not bring out a press kept from the earlier tap.
        hud.SpiritButtonCanBeUsed = true;
        Host.RunFrames(1);
        Assert.False(InputManager.SpiritPressed());
    }

    [Fact]
    public void With_the_shield_available_the_spirit_button_stays_shown_at_its_place_after_a_right_half_touch()
    {
        hud.ForceShieldCanBeUsed = true;
        var group = hud.spiritButton!.GetComponent<CanvasGroup>()!;
        Host.TouchDown(5, 1500, 600);
        Host.RunFrames(1);
        Host.TouchUp(5);
        Host.RunFrames(1);
        // Unlike the case without the shield, the alpha stays at 1 after the finger lifts, and
        // only the position goes back.
        Assert.Equal(1f, group.alpha);
        Assert.Equal(new Vector2(-620, 170), hud.spiritButton.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.False(InputManager.SpiritPressed());
    }

    [Fact]
    public void Showing_the_spirit_tutorial_twice_places_one_highlight()
    {
        // The template hangs under the HUD and not under the spirit button, so the search below
        // does not count it.
        var template = Element("Highlight", hud.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        template.SetActive(false);
        template.AddComponent<Image>();
        hud.highlightingTemplate = template.AddComponent<TutorialHighlighting>();
        hud.ShowSpiritTutorial();
        hud.ShowSpiritTutorial();
        var highlights = new List<TutorialHighlighting>();
        // Includes inactive objects, so a second copy would be found even if it were hidden.
        hud.spiritButton!.GameObject.GetComponentsInChildren(highlights, includeInactive: true);
        Assert.Single(highlights);
    }

    [Fact]
    public void Taking_control_away_hides_the_widgets()
    {
        input.DisableControls();
        // Checked without running a frame, so the widgets have to vanish within the call itself.
        Assert.False(joystick.GameObject.ActiveSelf);
        Assert.False(hud.buttonsCointainer!.ActiveSelf);
        input.EnableControls();
        Assert.True(joystick.GameObject.ActiveSelf);
    }
}
