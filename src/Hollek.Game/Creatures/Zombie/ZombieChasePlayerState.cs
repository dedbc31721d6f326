using Hollek.Engine.Audio;
using Hollek.Game.Camera;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>
/// Running at the wanderer. Its kill zone comes up after <see cref="killDelay"/>; the chase lasts at
/// least <see cref="minChaseTime"/> and ends when he is behind the zombie or further than
/// <see cref="chaseDistance"/>, unless the chase is forced and he is mortal. A wanderer who stands
/// still is lost at once: the dead see only what moves, and the hamlet's hint promises that standing
/// still saves him.
/// </summary>
public sealed class ZombieChasePlayerState : ZombieStateBase
{
    private const string TransitionState = "ChasePlayerTransition";
    private const string ChaseState = "ChasePlayer";

    public ZombieKillSpawn? killSpawn;
    public float chaseDistance;
    public float minChaseTime;
    public float killDelay;
    public AudioSource? killSound;

    private float elapsed;

    protected override void OnStart()
    {
        base.OnStart();
        if (killSpawn is null) LevelDataFault.Report(this, nameof(killSpawn), "names no kill zone; the chase is harmless");
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        killSound?.Play();
        Animator?.Play(TransitionState, 0);
    }

    protected override void OnFrame()
    {
        if (Animator is { } animator && !animator.IsInState(TransitionState) && !animator.IsInState(ChaseState))
            animator.Play(TransitionState, 0);
        elapsed += Time.DeltaTime;
        if (elapsed > killDelay && killSpawn is not null && !killSpawn.IsActiveAndEnabled) killSpawn.GameObject.SetActive(true);
        if (hollek is null || ZombieWalk is not { } walk) return;
        var zx = Transform.Position.X;
        var hx = hollek.Transform.Position.X;
        var lost = HollekStandsStill() || ((MathF.Abs(zx - hx) > chaseDistance || !CanBeSeen()) && elapsed > minChaseTime);
        var forced = walk.forceChase && HollekMortal();
        if (!lost || forced)
        {
            if ((!walk.FacingLeft() && zx >= hx) || (walk.FacingLeft() && zx <= hx)) walk.TurnAround();
            if (!walk.forceChase) LookAhead(walk.FacingLeft());
        }
        else
        {
            Zsm?.ChangeState<ZombieRoamingState>();
        }
    }

    protected override void OnDisable()
    {
        killSpawn?.GameObject.SetActive(false);
        ZombieWalk?.StopZombie();
    }

    /// <summary>Entry point for animation events: the chase animation ends it after a kill.</summary>
    public void ExitChaseOnKill() => Zsm?.ChangeState<ZombieRoamingState>();

    private static void LookAhead(bool left)
    {
        var camera = SmoothCamera2D.Instance;
        if (left) camera?.LeftPosition();
        else camera?.RightPosition();
    }
}
