namespace Hollek.Engine.Input;

/// <summary>
/// Analogue axes of a standard gamepad. Sticks read −1 to 1 with right and up positive (the engine's
/// y points up); triggers read 0 (released) to 1 (fully pulled).
/// </summary>
public enum GamepadAxis
{
    LeftStickX, LeftStickY, RightStickX, RightStickY, LeftTrigger, RightTrigger,
}
