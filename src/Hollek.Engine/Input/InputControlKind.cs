namespace Hollek.Engine.Input;

/// <summary>Which device an <see cref="InputControl"/> sits on.</summary>
public enum InputControlKind
{
    None, Key, GamepadButton, MouseButton,
}
