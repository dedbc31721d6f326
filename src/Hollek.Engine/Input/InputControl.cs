namespace Hollek.Engine.Input;

/// <summary>
/// One button-like control: a key, a gamepad button or a mouse button. Written in input.yaml, in
/// the preferences and in input recordings as the key's name ("Space"), "Pad." and the gamepad
/// button ("Pad.FaceDown"), or "Mouse." and the mouse button ("Mouse.Left").
/// </summary>
public readonly record struct InputControl(InputControlKind Kind, int Code)
{
    public const string GamepadPrefix = "Pad.";
    public const string MousePrefix = "Mouse.";

    public static InputControl None => default;

    public static implicit operator InputControl(Key key) => new(InputControlKind.Key, (int)key);

    public static implicit operator InputControl(GamepadButton button) => new(InputControlKind.GamepadButton, (int)button);

    public static implicit operator InputControl(MouseButton button) => new(InputControlKind.MouseButton, (int)button);

    public bool IsNone => Kind == InputControlKind.None;

    /// <summary>Whether the control is held in <paramref name="state"/>.</summary>
    public bool IsDown(InputSnapshot state) => Kind switch
    {
        InputControlKind.Key => state.IsKeyDown((Key)Code),
        InputControlKind.GamepadButton => state.IsGamepadButtonDown((GamepadButton)Code),
        InputControlKind.MouseButton => state.IsMouseButtonDown((MouseButton)Code),
        _ => false,
    };

    /// <summary>Reads a control written as <see cref="ToString"/> writes it; names are case-sensitive.</summary>
    public static bool TryParse(string text, out InputControl control)
    {
        control = None;
        if (text.StartsWith(GamepadPrefix, StringComparison.Ordinal))
        {
            if (!TryName<GamepadButton>(text[GamepadPrefix.Length..], out var button) || button == GamepadButton.None) return false;
            control = button;
            return true;
        }
        if (text.StartsWith(MousePrefix, StringComparison.Ordinal))
        {
            if (!TryName<MouseButton>(text[MousePrefix.Length..], out var mouse)) return false;
            control = mouse;
            return true;
        }
        if (!TryName<Key>(text, out var key) || key == Key.None) return false;
        control = key;
        return true;
    }

    public static InputControl Parse(string text) =>
        TryParse(text, out var control) ? control : throw new FormatException($"\"{text}\" names no key, \"{GamepadPrefix}\" gamepad button or \"{MousePrefix}\" mouse button");

    /// <summary>An enum value by its name only: numbers and comma-joined names, which Enum.TryParse also takes, are refused.</summary>
    internal static bool TryName<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        if (name.Length == 0 || !char.IsLetter(name[0]) || !name.All(char.IsLetterOrDigit)) return false;
        return Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value);
    }

    public override string ToString() => Kind switch
    {
        InputControlKind.Key => ((Key)Code).ToString(),
        InputControlKind.GamepadButton => GamepadPrefix + (GamepadButton)Code,
        InputControlKind.MouseButton => MousePrefix + (MouseButton)Code,
        _ => "None",
    };
}
