namespace Hollek.Game.Creatures.Zombie;

/// <summary>Standing to turn at a bound; the turn animation flips the zombie and sends it roaming again, unless it sees the wanderer first.</summary>
public sealed class ZombieTurnAroundState : ZombieStateBase
{
    private const string TurnTrigger = "Turn";
    private const string TurnSpeedParameter = "TurnSpeed";

    public float turnSpeed = 2f;

    protected override void OnEnable()
    {
        Animator?.SetTrigger(TurnTrigger);
        Animator?.SetFloat(TurnSpeedParameter, turnSpeed);
        ZombieWalk?.StopZombie();
    }

    protected override void OnFrame()
    {
        if (SeesHollek()) Zsm?.ChangeState<ZombieChasePlayerState>();
    }

    /// <summary>Entry point for animation events: the flip itself.</summary>
    public void TurnStateTurnAround() => ZombieWalk?.TurnAround();

    /// <summary>Entry point for animation events: the turn is over.</summary>
    public void TurnStateToRoaming() => Zsm?.ChangeState<ZombieRoamingState>();
}
