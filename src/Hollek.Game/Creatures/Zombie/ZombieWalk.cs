using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>
/// Walks the zombie whatever state it is in: at the speed its animations set, the way it faces,
/// turning at the bounds of its roaming area, and kneeling once per leg somewhat after a turn.
/// The facing is kept twice, in <see cref="facing"/> for the velocity and in the sign of the x
/// scale for the sprite; they are flipped and restored together.
/// </summary>
[RequiresComponent(typeof(Rigidbody))]
[RequiresComponent(typeof(Animator))]
public sealed class ZombieWalk : Component
{
    private const string WalkParameter = "Walk";
    private const string ToPrayParameter = "ToPray";
    private const string ChaseState = "ChasePlayer";
    private const float PrayTimeSpread = 2f;

    public float speed;
    public float attackSpeed;
    public int facing = 1;
    public float turnAroundDelay = 1.5f;
    public bool forceChase;
    public float currentSpeed;
    public ZombieRoamingArea? zombieRoamingArea;
    public float prayTime = 5f;

    private Rigidbody? body;
    private Animator? animator;
    private int defaultFacing;
    private float defaultScaleX;
    private float elapsed;
    private float prayElapsed;
    private bool attacked;
    private float initialPrayTime;

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        animator = GetComponent<Animator>();
        defaultFacing = facing;
        defaultScaleX = Transform.LocalScale.X;
        animator?.SetBool(WalkParameter, true);
        initialPrayTime = prayTime;
        SetRandomPrayTime();
        if (zombieRoamingArea is null) LevelDataFault.Report(this, nameof(zombieRoamingArea), "a zombie needs the roaming area it turns at; it walks on without turning");
    }

    protected override void OnFrame()
    {
        if (AtBoundAhead()) TurnAround();
        if (prayElapsed > prayTime && !attacked && animator is not null && !animator.IsInState(ChaseState))
        {
            animator.SetBool(ToPrayParameter, true);
            attacked = true;
        }
        elapsed += Time.DeltaTime;
        prayElapsed += Time.DeltaTime;
        if (body is not null) body.Velocity = new Vector2(currentSpeed * facing, body.Velocity.Y);
    }

    public bool FacingLeft() => Transform.LocalScale.X < 0f;

    /// <summary>Facing left at or beyond the left bound, or right at or beyond the right one.</summary>
    public bool AtBoundAhead()
    {
        if (zombieRoamingArea is null) return false;
        var x = Transform.Position.X;
        return FacingLeft() ? x <= zombieRoamingArea.LeftBoundX() : x >= zombieRoamingArea.RightBoundX();
    }

    /// <summary>Flips the zombie, unless it turned less than <see cref="turnAroundDelay"/> ago and the chase is not forced.</summary>
    public void TurnAround()
    {
        if (elapsed < turnAroundDelay && !forceChase) return;
        elapsed = 0f;
        facing = -facing;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
        prayElapsed = 0f;
        attacked = false;
        SetRandomPrayTime();
    }

    public void StopZombie()
    {
        if (body is not null) body.Velocity = Vector2.Zero;
        currentSpeed = 0f;
    }

    /// <summary>Entry point for animation events.</summary>
    public void SetZeroSpeed() => currentSpeed = 0f;

    /// <summary>Entry point for animation events.</summary>
    public void SetRegularSpeed() => currentSpeed = speed;

    /// <summary>Entry point for animation events.</summary>
    public void SetAttackSpeed() => currentSpeed = attackSpeed;

    /// <summary>Entry point for animation events: the kneel is over, and the next leg may have its own.</summary>
    public void EndPray() => animator?.SetBool(ToPrayParameter, false);

    /// <summary>Entry point for animation events; the zombie's death reset calls it too.</summary>
    public void ResetFacing()
    {
        facing = defaultFacing;
        Transform.LocalScale = Transform.LocalScale with { X = defaultScaleX };
    }

    /// <summary>Entry point for animation events.</summary>
    public void SetRandomPrayTime() => prayTime = Random.Range(initialPrayTime - PrayTimeSpread, initialPrayTime + PrayTimeSpread);
}
