using System.Numerics;

namespace Hollek.Engine.Input;

/// <summary>
/// Everything the input devices report for one frame, as plain values: the keys down, the gamepad
/// (connected, buttons, axes), the mouse (present, position, buttons), the fingers on the screen
/// and the screen's size. A device fills one each frame (<see cref="IInputDevice"/>); the input
/// system derives pressed and released states by comparing two frames, and a run is recorded as
/// the changes from one snapshot to the next (<see cref="InputRecording"/>).
/// Screen positions are in pixels from the bottom-left corner of the screen, y up.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Key codes are below this; it is the size of the key bit set.</summary>
    public const int KeyCapacity = 128;

    public static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly float[] gamepadAxes = new float[GamepadAxisCount];
    private ulong keysLow;
    private ulong keysHigh;
    private uint gamepadButtons;
    private uint mouseButtons;

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>False on devices with no mouse (a touch screen): no hover then.</summary>
    public bool MousePresent { get; set; }

    public Vector2 MousePosition { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>The fingers down this frame; the input system keeps them in id order.</summary>
    public List<TouchPoint> Touches { get; } = new();

    public bool IsKeyDown(Key key)
    {
        var code = (int)key;
        if ((uint)code >= KeyCapacity) return false;
        return code < 64 ? (keysLow & (1UL << code)) != 0 : (keysHigh & (1UL << (code - 64))) != 0;
    }

    public void SetKey(Key key, bool down)
    {
        var code = (int)key;
        if ((uint)code >= KeyCapacity) throw new ArgumentOutOfRangeException(nameof(key), key, $"key codes stop below {KeyCapacity}");
        if (code < 64) keysLow = Set(keysLow, code, down);
        else keysHigh = Set(keysHigh, code - 64, down);
    }

    public bool IsGamepadButtonDown(GamepadButton button) => (gamepadButtons & (1U << (int)button)) != 0;

    public void SetGamepadButton(GamepadButton button, bool down) =>
        gamepadButtons = down ? gamepadButtons | (1U << (int)button) : gamepadButtons & ~(1U << (int)button);

    public float GetGamepadAxis(GamepadAxis axis) => gamepadAxes[(int)axis];

    public void SetGamepadAxis(GamepadAxis axis, float value) => gamepadAxes[(int)axis] = value;

    public bool IsMouseButtonDown(MouseButton button) => (mouseButtons & (1U << (int)button)) != 0;

    public void SetMouseButton(MouseButton button, bool down) =>
        mouseButtons = down ? mouseButtons | (1U << (int)button) : mouseButtons & ~(1U << (int)button);

    /// <summary>True when any key, gamepad button or mouse button is down.</summary>
    public bool AnyButtonDown => (keysLow | keysHigh) != 0 || gamepadButtons != 0 || mouseButtons != 0;

    public void Clear()
    {
        keysLow = keysHigh = 0;
        gamepadButtons = mouseButtons = 0;
        Array.Clear(gamepadAxes);
        Touches.Clear();
        ScreenWidth = ScreenHeight = 0;
        MousePresent = false;
        MousePosition = Vector2.Zero;
        GamepadConnected = false;
    }

    public void CopyFrom(InputSnapshot other)
    {
        keysLow = other.keysLow;
        keysHigh = other.keysHigh;
        gamepadButtons = other.gamepadButtons;
        mouseButtons = other.mouseButtons;
        Array.Copy(other.gamepadAxes, gamepadAxes, gamepadAxes.Length);
        Touches.Clear();
        Touches.AddRange(other.Touches);
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
        MousePresent = other.MousePresent;
        MousePosition = other.MousePosition;
        GamepadConnected = other.GamepadConnected;
    }

    /// <summary>True when both snapshots hold exactly the same values.</summary>
    public bool SameAs(InputSnapshot other) =>
        keysLow == other.keysLow && keysHigh == other.keysHigh && gamepadButtons == other.gamepadButtons &&
        mouseButtons == other.mouseButtons && gamepadAxes.AsSpan().SequenceEqual(other.gamepadAxes) &&
        Touches.SequenceEqual(other.Touches) && ScreenWidth == other.ScreenWidth && ScreenHeight == other.ScreenHeight &&
        MousePresent == other.MousePresent && MousePosition == other.MousePosition && GamepadConnected == other.GamepadConnected;

    private static ulong Set(ulong bits, int index, bool on) => on ? bits | (1UL << index) : bits & ~(1UL << index);
}
