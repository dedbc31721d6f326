using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Input;

/// <summary>The running values of one named axis: raw and smoothed, this frame and the last.</summary>
internal sealed class AxisState
{
    private float buttonValue;

    public AxisState(InputAxis axis)
    {
        Axis = axis;
    }

    /// <summary>Swapped by the input system when the bindings change; the values carry on.</summary>
    public InputAxis Axis { get; set; }

    public float Raw { get; private set; }

    public float PreviousRaw { get; private set; }

    public float Value { get; private set; }

    /// <summary>Lets the smoothed value drop to 0 at once, as if the buttons had long been up.</summary>
    public void Settle()
    {
        buttonValue = 0f;
        Value = 0f;
    }

    public void Update(InputSnapshot state, float deltaTime)
    {
        var buttons = Axis.ReadButtons(state);
        if (buttons != 0)
        {
            if (Axis.Snap && buttonValue != 0f && MathF.Sign(buttonValue) != buttons) buttonValue = 0f;
            buttonValue = Mathf.MoveTowards(buttonValue, buttons, Axis.Sensitivity * deltaTime);
        }
        else
        {
            buttonValue = Mathf.MoveTowards(buttonValue, 0f, Axis.Gravity * deltaTime);
        }
        var pad = Axis.ReadGamepad(state);
        PreviousRaw = Raw;
        Raw = MathF.Abs(pad) > MathF.Abs(buttons) ? pad : buttons;
        Value = MathF.Abs(pad) > MathF.Abs(buttonValue) ? pad : buttonValue;
    }
}
