namespace Hollek.Game.Player.Touch;

/// <summary>The direction the touch joystick is pushed nearly all the way in.</summary>
public enum JoystickCurrentAxis
{
    None = -1,
    PositiveX = 0,
    NegativeX = 1,
    PositiveY = 2,
    NegativeY = 3,
}
