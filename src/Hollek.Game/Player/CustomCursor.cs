using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player;

/// <summary>
/// Gives the desktop a cursor picture of the game's own when the scene starts. The hand is drawn
/// only once the mouse moves or clicks, and goes again at a key or a gamepad button, so that a
/// player on the keyboard has no hand sitting in the middle of his menus. On a touch screen the
/// mouse is the finger, and the hand stays.
/// </summary>
public sealed class CustomCursor : Component
{
    public Sprite? tex;

    /// <summary>The point of the picture that sits on the mouse position, in pixels from its top-left corner.</summary>
    public Vector2 hotspot;

    protected override void OnStart()
    {
        var display = Runtime.GetSystem<Display>();
        display.CursorImage = tex;
        display.CursorHotspot = hotspot;
        display.CursorAwake = Runtime.GetSystem<HostPlatform>().IsTouch;
    }

    protected override void OnFrame()
    {
        if (Runtime.GetSystem<HostPlatform>().IsTouch) return;
        var input = Runtime.GetSystem<InputSystem>();
        var display = Runtime.GetSystem<Display>();
        if (input.MouseDelta != Vector2.Zero || input.PointerPressedThisFrame) display.CursorAwake = true;
        else if (input.TryGetPressedControl(out var control) && control.Kind != InputControlKind.MouseButton) display.CursorAwake = false;
    }
}
