using Hollek.Engine.Animation;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Player.Touch;
using Hollek.Game.Worlds;

namespace Hollek.Game.Creatures.Dialogue;

/// <summary>
/// Where the wanderer may start a talk: while he stands in the zone the spirit button is
/// highlighted, and pressing it takes him into the spirit world (which he cannot leave until the
/// talk ends), freezes his controls, turns him to face the spirit and sets the spirit's greeting
/// going, from which the dialogue starts (or at once when <see cref="immediate"/>). Once per visit:
/// leaving the zone re-arms it.
/// </summary>
public sealed class DialogueInitiate : DoubleEndedTriggerBehaviour
{
    private const string DialogStartTrigger = "DialogStart";
    private const string StartEvent = "StartDialogue";
    private const string IsWalkingParameter = "IsWalking";

    public Animator? oshAnimator;
    public List<Animator> holleksAnimators = new();
    public bool immediate;
    public bool kars;
    public SpiritDialogue? dialogue;

    private bool initiated;

    protected override void OnStart()
    {
        if (dialogue is null) LevelDataFault.Report(this, nameof(dialogue), "names no SpiritDialogue to start");
    }

    protected override void OnFrame()
    {
        if (!entered)
        {
            initiated = false;
            MobileInputHud.Instance?.HideSpiritTutorial();
            return;
        }
        if (initiated) MobileInputHud.Instance?.HideSpiritTutorial();
        else MobileInputHud.Instance?.ShowSpiritTutorial();
        if (!initiated && InputManager.SpiritPressed()) Initiate();
    }

    private void Initiate()
    {
        oshAnimator?.SetTrigger(DialogStartTrigger);
        if (!kars) FaceRight();
        else TurnKars();
        HollekUtil.DisableInput();
        if (HollekSpiritWorld.Instance is { } spiritWorld)
        {
            spiritWorld.EnterSpiritWorld();
            spiritWorld.CanEnter = false;
        }
        initiated = true;
        // Started last, so that a dialogue that ends at once gives back everything taken above.
        if (immediate)
        {
            dialogue?.StartDialogue();
        }
        else if (!GreetingStartsDialogue())
        {
            // Controls are gone; with nothing left to start the talk they would never come back.
            LevelDataFault.Report(this, nameof(oshAnimator), $"no animator whose clips call \"{StartEvent}\", and immediate is off; the dialogue starts at once");
            dialogue?.StartDialogue();
        }
    }

    private bool GreetingStartsDialogue() => oshAnimator?.controller is { } controller && controller.CallsEvent(StartEvent);

    private void FaceRight()
    {
        if (HollekMarker.Instance is not { } hollek || hollek.Transform.LocalScale.X >= 0f) return;
        HollekController.Instance?.Turn(1);
        foreach (var animator in holleksAnimators)
        {
            animator.SetFloat(AnimationParameterNames.SPEED, 0f);
            animator.SetBool(IsWalkingParameter, false);
        }
    }

    private static void TurnKars()
    {
        if (HollekKarsController.Instance is not { } bird) return;
        if (bird.Transform.LocalScale.X < 0f) bird.Turn();
        bird.StopDefaultSpped();
    }
}
