using System.Numerics;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.Timing;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Worlds;

namespace Hollek.Game.Player.Touch;

/// <summary>
/// The touch controls: the floating joystick, the spirit, shield and menu buttons and their
/// tutorial hints. It sits on a full-screen element that takes the touches the widgets leave:
/// until the force shield is available, any touch on the right half works as the spirit button,
/// which shows under the finger while it is down.
/// </summary>
public sealed class MobileInputHud : SingletonBehaviour<MobileInputHud>, IPointerDownHandler, IPointerUpHandler
{
    public GameObject? buttonsCointainer;
    public MobileJoystick? joystick;
    public MobileButton? spiritButton;
    public MobileButton? forceShieldButton;
    public MobileButton? menuButton;
    public GameObject? shieldLight;
    public TutorialHighlighting? highlightingTemplate;
    public Vector3 defaultSpiritButtonPosition = new(-620, 170, 0);
    public bool forceFieldCanBeUsed;

    [NotCopied] private DelayedCall? pendingJoystick;

    public Vector2 Axis => joystick is not null ? joystick.Axis : Vector2.Zero;

    public bool SpiritPressed => spiritButton is not null && spiritButton.Pressed;

    public bool ForceShieldPressed => forceShieldButton is not null && forceShieldButton.Pressed;

    public bool MenuButtonPressed => menuButton is not null && menuButton.Pressed;

    public bool SpiritButtonCanBeUsed
    {
        set => spiritButton?.GameObject.SetActive(value);
    }

    public bool ForceShieldCanBeUsed
    {
        set
        {
            forceFieldCanBeUsed = value;
            forceShieldButton?.GameObject.SetActive(value);
            SetSpiritAlpha(value ? 1f : 0f);
        }
    }

    public bool ForceShieldLightEnabled
    {
        set => shieldLight?.SetActive(value);
    }

    protected override void OnEnable() => ForceShieldCanBeUsed = forceFieldCanBeUsed;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A hidden button records no press: nothing would ever clear it, and it would fire once shown.
        if (spiritButton is null || !spiritButton.IsActiveAndEnabled) return;
        if (eventData.Position.X <= Runtime.GetSystem<InputSystem>().ScreenSize.X * 0.5f) return;
        var rect = spiritButton.GetComponent<RectTransform>();
        if (rect is not null) rect.ScreenPosition = eventData.Position;
        spiritButton.OnPointerDown(eventData);
        SetSpiritAlpha(1f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (spiritButton is null) return;
        spiritButton.Pressed = false;
        if (!spiritButton.IsActiveAndEnabled) return;
        var rect = spiritButton.GetComponent<RectTransform>();
        if (rect is not null) rect.anchoredPosition = new Vector2(defaultSpiritButtonPosition.X, defaultSpiritButtonPosition.Y);
        if (!forceFieldCanBeUsed) SetSpiritAlpha(0f);
    }

    /// <summary>Shows or hides every widget; the input manager calls it when control is given or taken.</summary>
    public void Toggle(bool enabled)
    {
        joystick?.GameObject.SetActive(enabled);
        buttonsCointainer?.SetActive(enabled);
        var image = GetComponent<Image>();
        if (image is not null) image.Enabled = enabled;
    }

    public void ShowMoveTutorial()
    {
        if (joystick?.Back is null) return;
        PlaceHighlight(joystick.Back.Transform);
        joystick.pointerDown = HideMoveTutorial;
        pendingJoystick = Invoke(EnableJoystick, 1f);
    }

    public void HideMoveTutorial()
    {
        pendingJoystick?.Cancel();
        if (joystick is null) return;
        joystick.pointerDown = null;
        joystick.GetComponentInChildren<TutorialHighlighting>(includeInactive: true)?.GameObject.Destroy();
    }

    public void ShowSpiritTutorial()
    {
        if (spiritButton is null || HighlightOf(spiritButton) is not null) return;
        PlaceHighlight(spiritButton.Transform);
        spiritButton.pointerDown = HideSpiritTutorial;
        spiritButton.Pressed = false;
        AllowSpiritWorld();
        SetSpiritAlpha(1f);
    }

    public void HideSpiritTutorial()
    {
        if (spiritButton is null) return;
        spiritButton.pointerDown = null;
        HighlightOf(spiritButton)?.GameObject.Destroy();
    }

    public void ShowShieldTutorial()
    {
        Log.Info("Show shield tutorial");
        if (forceShieldButton is null || HighlightOf(forceShieldButton) is not null) return;
        PlaceHighlight(forceShieldButton.Transform);
        forceShieldButton.pointerDown = HideShieldTutorial;
    }

    public void HideShieldTutorial()
    {
        if (forceShieldButton is null) return;
        forceShieldButton.pointerDown = null;
        HighlightOf(forceShieldButton)?.GameObject.Destroy();
    }

    public void EnableJoystick() => joystick?.Enable();

    public void DisableJoystick() => joystick?.Disable();

    private void PlaceHighlight(Transform under)
    {
        if (highlightingTemplate is null) return;
        Runtime.Instantiate(highlightingTemplate.GameObject, under).SetActive(true);
    }

    private static void AllowSpiritWorld()
    {
        var world = HollekSpiritWorld.Instance;
        if (world is not null) world.CanEnter = true;
    }

    private static TutorialHighlighting? HighlightOf(Component widget) =>
        widget.GetComponentInChildren<TutorialHighlighting>(includeInactive: true);

    private void SetSpiritAlpha(float alpha)
    {
        var group = spiritButton?.GetComponent<CanvasGroup>();
        if (group is not null) group.alpha = alpha;
    }
}
