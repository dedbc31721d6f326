namespace Hollek.Game.Core;

/// <summary>
/// A zone that measures the wanderer's way across it: <see cref="Value"/> from 0 at one edge to 1
/// at the other while <see cref="Entered"/>, kept when he leaves. The position-driven sounds read
/// the one on their own object.
/// </summary>
public interface IPositionValue
{
    bool Entered { get; }

    float Value { get; }
}
