namespace Hollek.Game.Puzzles.SimonSays;

/// <summary>Raised when an object is asked for its place in a pattern puzzle it is not part of.</summary>
public sealed class NoSuchSimonSaysElementException : Exception
{
    public NoSuchSimonSaysElementException()
        : base("the object is not an element of this pattern puzzle")
    {
    }
}
