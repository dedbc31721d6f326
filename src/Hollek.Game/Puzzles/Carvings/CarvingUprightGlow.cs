using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Puzzles.Carvings;

/// <summary>
/// Tells the player a disc stands upright: its glow shows and a chime sounds the moment it turns
/// within its tolerance, and the glow goes out as it turns past.
/// </summary>
public sealed class CarvingUprightGlow : Component
{
    public RotatingPuzzlePiece? piece;
    public GameObject? glow;
    public AudioSource? chime;

    private bool shown;

    protected override void OnStart()
    {
        if (piece is null) LevelDataFault.Report(this, nameof(piece), "no disc to watch; nothing glows");
        glow?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (piece is null) return;
        var upright = piece.IsCorrectPosition();
        if (upright == shown) return;
        shown = upright;
        glow?.SetActive(upright);
        if (upright) chime?.Play();
    }
}
