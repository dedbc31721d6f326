using Hollek.Engine.Input;

namespace Hollek.Game.Collection.Options;

/// <summary>One of the four actions the player can bind keys and buttons to: a side of one of the input axes.</summary>
public readonly record struct RebindableAction(string Axis, AxisDirection Direction)
{
    /// <summary>Walk left, walk right, the spirit world, the force field.</summary>
    public static readonly RebindableAction[] All =
    {
        new("Horizontal", AxisDirection.Negative),
        new("Horizontal", AxisDirection.Positive),
        new("SpiritWorld", AxisDirection.Positive),
        new("Fire", AxisDirection.Positive),
    };

    /// <summary>
    /// The control the player knows this action by: its first keyboard key (mouse buttons count as
    /// keys) or, with <paramref name="gamepad"/>, its first gamepad button; none when it has none.
    /// The options screen shows it and the hints name it.
    /// </summary>
    public InputControl First(InputBindings bindings, bool gamepad)
    {
        var controls = bindings.Find(Axis)?.Controls(Direction) ?? Array.Empty<InputControl>();
        var slot = IndexOfKind(controls, gamepad);
        return slot < 0 ? InputControl.None : controls[slot];
    }

    public static int IndexOfKind(IReadOnlyList<InputControl> controls, bool gamepad)
    {
        for (var i = 0; i < controls.Count; i++)
            if (IsGamepad(controls[i]) == gamepad) return i;
        return -1;
    }

    public static bool IsGamepad(InputControl control) => control.Kind == InputControlKind.GamepadButton;
}
