using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Puzzles.Carvings;

/// <summary>The spirit that guards a carving: while the wanderer stands by it, it eats and its disc turns.</summary>
public sealed class CarvingIdleSpirit : DoubleEndedTriggerBehaviour
{
    private const string ToEatTrigger = "ToEat";
    private const string ToIdleTrigger = "ToIdle";

    public Animator? animator;
    public RotatingPuzzlePiece? piece;
    public AudioSource? screech;

    private bool puzzleSolved;

    public override void TriggerEnterAction()
    {
        if (puzzleSolved) return;
        animator?.SetTrigger(ToEatTrigger);
        piece?.RotateStart();
        screech?.Play();
    }

    public override void TriggerExitAction()
    {
        if (puzzleSolved) return;
        animator?.SetTrigger(ToIdleTrigger);
        piece?.RotateEnd();
    }

    /// <summary>The carvings are solved: the spirit eats for joy and its zone no longer answers.</summary>
    public void Triumph()
    {
        puzzleSolved = true;
        animator?.SetTrigger(ToEatTrigger);
        screech?.Play();
    }
}
