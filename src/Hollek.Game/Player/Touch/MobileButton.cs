using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Player.Touch;

/// <summary>A touch button that reports a press only in the frame the finger went down.</summary>
public sealed class MobileButton : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] public Action? pointerDown;
    private bool pressed;

    public bool Pressed
    {
        get => pressed;
        set => pressed = value;
    }

    protected override void OnEndOfFrame() => pressed = false;

    protected override void OnDisable() => pressed = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        pointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => pressed = false;
}
