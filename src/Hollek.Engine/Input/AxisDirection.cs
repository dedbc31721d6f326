namespace Hollek.Engine.Input;

/// <summary>The side of a named axis a control drives: positive (right, up, pressed) or negative.</summary>
public enum AxisDirection
{
    Positive, Negative,
}
