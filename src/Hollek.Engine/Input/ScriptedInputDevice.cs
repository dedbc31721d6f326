using System.Numerics;

namespace Hollek.Engine.Input;

/// <summary>
/// Input driven by a test or a tool. What is held stays held until released; every change shows
/// from the next frame on. A control pressed and released again before a frame has polled is still
/// down for that one frame (so <c>Press</c> then <c>Release</c> is a tap of exactly one frame), and
/// the same holds for mouse buttons and fingers. The screen is 1920×1080 until told otherwise; the
/// mouse is there from the first pointer call on.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    public const int DefaultScreenWidth = 1920;
    public const int DefaultScreenHeight = 1080;

    private readonly InputSnapshot held = new();
    private readonly HashSet<InputControl> pressedSincePoll = new();
    private readonly HashSet<InputControl> releaseAfterPoll = new();
    private readonly HashSet<int> touchesDownSincePoll = new();
    private readonly HashSet<int> touchesUpAfterPoll = new();
    private readonly List<GamepadAxis> axesResetAfterPoll = new();

    public ScriptedInputDevice()
    {
        held.ScreenWidth = DefaultScreenWidth;
        held.ScreenHeight = DefaultScreenHeight;
    }

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a screen of {width}×{height} pixels");
        held.ScreenWidth = width;
        held.ScreenHeight = height;
    }

    /// <summary>Whether there is a mouse (and so hover); pointer calls bring it, false takes it away as on a touch screen.</summary>
    public bool MousePresent
    {
        get => held.MousePresent;
        set => held.MousePresent = value;
    }

    public bool GamepadConnected
    {
        get => held.GamepadConnected;
        set => held.GamepadConnected = value;
    }

    public void Press(InputControl control)
    {
        if (control.IsNone) throw new ArgumentException("no control to press", nameof(control));
        releaseAfterPoll.Remove(control);
        if (!control.IsDown(held)) pressedSincePoll.Add(control);
        SetDown(control, true);
        if (control.Kind == InputControlKind.GamepadButton) held.GamepadConnected = true;
    }

    public void Release(InputControl control)
    {
        if (pressedSincePoll.Contains(control)) releaseAfterPoll.Add(control);
        else SetDown(control, false);
    }

    /// <summary>Sets a gamepad axis (moving one connects the pad); with <paramref name="forOneFrame"/> it returns to 0 after the next frame.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value, bool forOneFrame = false)
    {
        if (value != 0f) held.GamepadConnected = true;
        held.SetGamepadAxis(axis, value);
        if (forOneFrame) axesResetAfterPoll.Add(axis);
        else axesResetAfterPoll.Remove(axis);
    }

    public void MovePointer(Vector2 screenPosition)
    {
        held.MousePresent = true;
        held.MousePosition = screenPosition;
    }

    public void PointerDown(Vector2 screenPosition, MouseButton button = MouseButton.Left)
    {
        MovePointer(screenPosition);
        Press(button);
    }

    public void PointerUp(MouseButton button = MouseButton.Left) => Release(button);

    public void TouchDown(int id, Vector2 screenPosition)
    {
        if (InputRecordingCodec.IndexOf(held.Touches, id) >= 0) throw new InvalidOperationException($"finger {id} is already down");
        touchesUpAfterPoll.Remove(id);
        touchesDownSincePoll.Add(id);
        InputRecordingCodec.PlaceTouch(held.Touches, new TouchPoint(id, screenPosition));
    }

    public void TouchMove(int id, Vector2 screenPosition)
    {
        if (InputRecordingCodec.IndexOf(held.Touches, id) < 0) throw new InvalidOperationException($"finger {id} is not down");
        InputRecordingCodec.PlaceTouch(held.Touches, new TouchPoint(id, screenPosition));
    }

    public void TouchUp(int id)
    {
        var index = InputRecordingCodec.IndexOf(held.Touches, id);
        if (index < 0) throw new InvalidOperationException($"finger {id} is not down");
        if (touchesDownSincePoll.Contains(id)) touchesUpAfterPoll.Add(id);
        else held.Touches.RemoveAt(index);
    }

    /// <summary>Releases everything and lifts every finger, at once.</summary>
    public void ReleaseAll()
    {
        var screenWidth = held.ScreenWidth;
        var screenHeight = held.ScreenHeight;
        var mouse = held.MousePresent;
        var position = held.MousePosition;
        held.Clear();
        held.ScreenWidth = screenWidth;
        held.ScreenHeight = screenHeight;
        held.MousePresent = mouse;
        held.MousePosition = position;
        pressedSincePoll.Clear();
        releaseAfterPoll.Clear();
        touchesDownSincePoll.Clear();
        touchesUpAfterPoll.Clear();
        axesResetAfterPoll.Clear();
    }

    public void Poll(InputSnapshot state)
    {
        state.CopyFrom(held);
        foreach (var control in releaseAfterPoll) SetDown(control, false);
        foreach (var id in touchesUpAfterPoll) held.Touches.RemoveAt(InputRecordingCodec.IndexOf(held.Touches, id));
        foreach (var axis in axesResetAfterPoll) held.SetGamepadAxis(axis, 0f);
        releaseAfterPoll.Clear();
        pressedSincePoll.Clear();
        touchesUpAfterPoll.Clear();
        touchesDownSincePoll.Clear();
        axesResetAfterPoll.Clear();
    }

    private void SetDown(InputControl control, bool down)
    {
        switch (control.Kind)
        {
            case InputControlKind.Key: held.SetKey((Key)control.Code, down); break;
            case InputControlKind.GamepadButton: held.SetGamepadButton((GamepadButton)control.Code, down); break;
            case InputControlKind.MouseButton: held.SetMouseButton((MouseButton)control.Code, down); break;
        }
    }
}
