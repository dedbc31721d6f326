namespace Hollek.Game.Puzzles.Carvings;

/// <summary>A part of a puzzle that is either in its solved position or not.</summary>
public interface IPuzzlePiece
{
    bool IsCorrectPosition();
}
