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
}
