using Hollek.Engine.Scenes;
using Hollek.Game.Hints;

namespace Hollek.Game.Puzzles.Carvings;

/// <summary>
/// Watches its discs; the first frame they are all upright together the puzzle is solved: the
/// listener hears "PuzzleSovled" and every disc stops and settles.
/// </summary>
public sealed class RotatingPuzzleManager : Component, IHintedTask
{
    public const string SolvedMessage = "PuzzleSovled";

    public List<RotatingPuzzlePiece> pieces = new();
    public GameObject? solveListener;

    private bool puzzleSolved;

    public bool PuzzleSolved => puzzleSolved;

    public event Action? Done;

    protected override void OnFrame()
    {
        if (puzzleSolved || pieces.Count == 0 || !pieces.TrueForAll(p => p.IsCorrectPosition())) return;
        puzzleSolved = true;
        solveListener?.SendMessage(SolvedMessage);
        foreach (var piece in pieces) piece.ToRealPosition();
        Done?.Invoke();
    }
}
