namespace Hollek.Engine.Input;

/// <summary>
/// Buttons of a standard gamepad by position: the face buttons are named by where they sit
/// (FaceDown is the bottom one), so that every brand of pad reads the same. The triggers are
/// axes (<see cref="GamepadAxis"/>), not buttons.
/// </summary>
public enum GamepadButton
{
    None = 0,
    FaceDown, FaceRight, FaceLeft, FaceUp,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder,
    Select, Start, Home,
    LeftStickPress, RightStickPress,
}
