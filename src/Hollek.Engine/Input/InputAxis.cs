namespace Hollek.Engine.Input;

/// <summary>
/// A named axis as content/input.yaml sets it up: the controls that push it positive and negative,
/// an optional gamepad axis, and how the buttons' value is smoothed. Holding a positive control
/// moves the value towards 1 at <see cref="Sensitivity"/> units a second, a negative one towards −1,
/// neither (or both) back to 0 at <see cref="Gravity"/>; with <see cref="Snap"/> a reversal starts
/// from 0. The gamepad axis is read as it stands beyond the dead zone, rescaled so that the edge of
/// the dead zone reads 0 and full travel 1. The axis takes whichever part is the larger.
/// </summary>
public sealed class InputAxis
{
    public const float DefaultSensitivity = 3f;
    public const float DefaultGravity = 3f;
    public const float DefaultDeadZone = 0.001f;

    public InputAxis(string name, IReadOnlyList<InputControl> positive, IReadOnlyList<InputControl> negative, GamepadAxis? gamepadAxis = null,
        bool invert = false, float sensitivity = DefaultSensitivity, float gravity = DefaultGravity, float deadZone = DefaultDeadZone, bool snap = false)
    {
        if (deadZone is < 0f or >= 1f) throw new ArgumentOutOfRangeException(nameof(deadZone), deadZone, "a dead zone is at least 0 and below 1");
        Name = name;
        Positive = positive.ToArray();
        Negative = negative.ToArray();
        GamepadAxis = gamepadAxis;
        Invert = invert;
        Sensitivity = sensitivity;
        Gravity = gravity;
        DeadZone = deadZone;
        Snap = snap;
    }

    public string Name { get; }

    public IReadOnlyList<InputControl> Positive { get; private init; }

    public IReadOnlyList<InputControl> Negative { get; private init; }

    public GamepadAxis? GamepadAxis { get; private init; }

    /// <summary>Whether the gamepad axis is read the other way round.</summary>
    public bool Invert { get; private init; }

    public float Sensitivity { get; }

    public float Gravity { get; }

    public float DeadZone { get; }

    public bool Snap { get; }

    public IReadOnlyList<InputControl> Controls(AxisDirection direction) => direction == AxisDirection.Positive ? Positive : Negative;

    internal InputAxis WithControls(AxisDirection direction, IReadOnlyList<InputControl> controls) => direction == AxisDirection.Positive
        ? new InputAxis(this) { Positive = controls.ToArray() }
        : new InputAxis(this) { Negative = controls.ToArray() };

    internal InputAxis WithGamepadAxis(GamepadAxis? gamepadAxis, bool invert) => new(this) { GamepadAxis = gamepadAxis, Invert = invert };

    private InputAxis(InputAxis other)
        : this(other.Name, other.Positive, other.Negative, other.GamepadAxis, other.Invert, other.Sensitivity, other.Gravity, other.DeadZone, other.Snap)
    {
    }

    /// <summary>The gamepad part of the axis in <paramref name="state"/>: 0 inside the dead zone, rescaled beyond it.</summary>
    internal float ReadGamepad(InputSnapshot state)
    {
        if (GamepadAxis is not { } axis || !state.GamepadConnected) return 0f;
        var v = state.GetGamepadAxis(axis);
        if (Invert) v = -v;
        var magnitude = MathF.Abs(v);
        if (magnitude <= DeadZone) return 0f;
        return MathF.Sign(v) * MathF.Min(1f, (magnitude - DeadZone) / (1f - DeadZone));
    }

    /// <summary>−1, 0 or 1 from the buttons in <paramref name="state"/>; both sides held cancel out.</summary>
    internal int ReadButtons(InputSnapshot state) => (AnyDown(Positive, state) ? 1 : 0) - (AnyDown(Negative, state) ? 1 : 0);

    private static bool AnyDown(IReadOnlyList<InputControl> controls, InputSnapshot state)
    {
        for (var i = 0; i < controls.Count; i++)
            if (controls[i].IsDown(state)) return true;
        return false;
    }
}
