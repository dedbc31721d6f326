using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player.Presentation;

/// <summary>Entry points for the wanderer's animation events: walking and turning flags.</summary>
public sealed class HollekAnimationUtil : Component
{
    public const string IS_WALKING = "IsWalking";
    public const string IS_TURNING = "IsTurning";

    public Animator? animator;

    protected override void OnCreate() => animator ??= GetComponent<Animator>();

    public void StartWalk() => animator?.SetBool(IS_WALKING, true);

    public void StopWalk() => animator?.SetBool(IS_WALKING, false);

    public void StartTurn() => animator?.SetBool(IS_TURNING, true);

    public void StopTurn() => animator?.SetBool(IS_TURNING, false);
}
