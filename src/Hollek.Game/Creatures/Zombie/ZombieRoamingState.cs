namespace Hollek.Game.Creatures.Zombie;

/// <summary>Walking the roaming area: turning at its bounds, and chasing a wanderer it sees once it has roamed a while.</summary>
public sealed class ZombieRoamingState : ZombieStateBase
{
    private const string WaitTrigger = "Wait";

    public float minRoamingTime;

    private float elapsed;

    protected override void OnEnable()
    {
        Animator?.SetTrigger(WaitTrigger);
        elapsed = 0f;
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (AtBoundAhead()) Zsm?.ChangeState<ZombieTurnAroundState>();
        // Checked even after a turn was asked for in this frame: the chase wins.
        var forced = ZombieWalk is { forceChase: true } && CanBeSeen() && HollekMortal();
        if ((SeesHollek() && elapsed > minRoamingTime) || forced) Zsm?.ChangeState<ZombieChasePlayerState>();
    }
}
