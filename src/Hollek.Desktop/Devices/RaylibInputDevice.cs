using System.Numerics;
using Hollek.Engine.Input;
using Raylib_cs;
using PadAxis = Raylib_cs.GamepadAxis;
using PadButton = Raylib_cs.GamepadButton;
using RayMouse = Raylib_cs.MouseButton;

namespace Hollek.Desktop.Devices;

/// <summary>
/// The keyboard, the first connected gamepad and the mouse, read from raylib once a frame. Mouse
/// positions turn from raylib's pixels (y down) into the engine's (y up). In touch mode the mouse
/// is no mouse: its left button is one finger on the screen, so the touch controls can be played.
/// Enter held with Alt is the window's full-screen key and is not passed on. A key tapped between
/// two frames is seen as down for one frame; a mouse click as short as that is lost, because raylib
/// keeps no record of it.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    private const int MaxGamepads = 4;
    /// <summary>
    /// The same id in every frame, so that a held button reads as one finger that moves, not as a
    /// new touch each time.
    /// </summary>
    private const int TouchId = 0;

    /// <summary>
    /// Built once by KeyTable and walked in full on every Poll; a key without a pair here is never
    /// reported.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = KeyTable();

    private static readonly Dictionary<KeyboardKey, Key> KeyOfRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    /// <summary>
    /// raylib's Trigger1 buttons are the shoulder buttons. The analogue triggers are not in this
    /// table, as PollGamepad reads them as axes.
    /// </summary>
    private static readonly (Engine.Input.GamepadButton Button, PadButton Raylib)[] Buttons =
    {
        (Engine.Input.GamepadButton.FaceDown, PadButton.RightFaceDown),
        (Engine.Input.GamepadButton.FaceRight, PadButton.RightFaceRight),
        (Engine.Input.GamepadButton.FaceLeft, PadButton.RightFaceLeft),
        (Engine.Input.GamepadButton.FaceUp, PadButton.RightFaceUp),
        (Engine.Input.GamepadButton.DPadUp, PadButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DPadDown, PadButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DPadLeft, PadButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DPadRight, PadButton.LeftFaceRight),
        (Engine.Input.GamepadButton.LeftShoulder, PadButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightShoulder, PadButton.RightTrigger1),
        (Engine.Input.GamepadButton.Select, PadButton.MiddleLeft),
        (Engine.Input.GamepadButton.Start, PadButton.MiddleRight),
        (Engine.Input.GamepadButton.Home, PadButton.Middle),
        (Engine.Input.GamepadButton.LeftStickPress, PadButton.LeftThumb),
        (Engine.Input.GamepadButton.RightStickPress, PadButton.RightThumb),
    };

    private static readonly (RayMouse Raylib, Engine.Input.MouseButton Button)[] MouseButtons =
    {
        (RayMouse.Left, Engine.Input.MouseButton.Left),
        (RayMouse.Right, Engine.Input.MouseButton.Right),
        (RayMouse.Middle, Engine.Input.MouseButton.Middle),
    };

    private readonly bool touch;

    public RaylibInputDevice(bool touch)
    {
        this.touch = touch;
    }

    public void Poll(InputSnapshot state)
    {
        var height = Raylib.GetScreenHeight();
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = height;
        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) state.SetKey(key, true);
        // A key pressed and let go again between two frames is up by now; raylib still queues its
        // press. It counts as down for this frame, so the game sees the press, and the release next.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            if (KeyOfRaylib.TryGetValue((KeyboardKey)pressed, out var key)) state.SetKey(key, true);
        // Alt+Enter switches the window to full screen; the game must not also take it as Enter.
        if (state.IsKeyDown(Key.LeftAlt) || state.IsKeyDown(Key.RightAlt))
        {
            state.SetKey(Key.Enter, false);
            state.SetKey(Key.KeypadEnter, false);
        }
        PollGamepad(state);
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);
        if (touch)
        {
            if (Raylib.IsMouseButtonDown(RayMouse.Left)) state.Touches.Add(new TouchPoint(TouchId, position));
            return;
        }
        state.MousePresent = true;
        state.MousePosition = position;
        foreach (var (raylib, button) in MouseButtons)
            if (Raylib.IsMouseButtonDown(raylib)) state.SetMouseButton(button, true);
    }

    private static void PollGamepad(InputSnapshot state)
    {
        var pad = -1;
        // The condition on pad ends the search at the first hit: with gamepads in slots 1 and 3,
        // slot 1 is read. The search runs anew on every poll, so a gamepad plugged in or pulled
        // out is noticed at the next one.
        for (var i = 0; i < MaxGamepads && pad < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) pad = i;
        // With no gamepad the snapshot's gamepad fields are left as they came.
        if (pad < 0) return;
        state.GamepadConnected = true;
        foreach (var (button, raylib) in Buttons)
            if (Raylib.IsGamepadButtonDown(pad, raylib)) state.SetGamepadButton(button, true);
        // raylib's sticks point down for up; the engine's y points up. Its triggers run −1 to 1.
        state.SetGamepadAxis(Engine.Input.GamepadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(pad, PadAxis.LeftX));
        // A stick pushed fully up reads -1 from raylib and is stored as 1; the X axes need no
        // change.
        state.SetGamepadAxis(Engine.Input.GamepadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(pad, PadAxis.LeftY));
        state.SetGamepadAxis(Engine.Input.GamepadAxis.RightStickX, Raylib.GetGamepadAxisMovement(pad, PadAxis.RightX));
        state.SetGamepadAxis(Engine.Input.GamepadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(pad, PadAxis.RightY));
        state.SetGamepadAxis(Engine.Input.GamepadAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, PadAxis.LeftTrigger)));
        state.SetGamepadAxis(Engine.Input.GamepadAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, PadAxis.RightTrigger)));
    }

    /// <summary>
    /// Maps raylib's -1 to 1 onto 0 to 1: released (-1) gives 0, half-way (0) gives 0.5, fully
    /// pressed (1) gives 1. The clamp holds readings slightly outside that range within it.
    /// </summary>
    private static float Trigger(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

    /// <summary>
    /// Pairs each engine key with its raylib key: runs of consecutive keys by counting, the others
    /// one by one.
    /// </summary>
    private static (Key, KeyboardKey)[] KeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        // These four loops rely on both enums numbering each run without gaps and in the same
        // order: A + 2 must be C on both sides. Inserting a member inside a run of either enum
        // would shift the pairs after it without a compile error.
        for (var i = 0; i < 26; i++) table.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) table.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) table.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (var i = 0; i < 10; i++) table.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        // Keys outside such runs are paired by name, as the two enums differ in places, for
        // example Backquote and Grave.
        table.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Insert, KeyboardKey.Insert),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.CapsLock, KeyboardKey.CapsLock),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Backquote, KeyboardKey.Grave),
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
            (Key.KeypadMultiply, KeyboardKey.KpMultiply), (Key.KeypadDivide, KeyboardKey.KpDivide), (Key.KeypadDecimal, KeyboardKey.KpDecimal),
            (Key.Pause, KeyboardKey.Pause), (Key.PrintScreen, KeyboardKey.PrintScreen),
        });
        return table.ToArray();
    }
}
