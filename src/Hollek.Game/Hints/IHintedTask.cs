namespace Hollek.Game.Hints;

/// <summary>Something a hint explains (a puzzle, a spirit's talk): it says when it has been done, and its hint goes.</summary>
public interface IHintedTask
{
    event Action? Done;
}
