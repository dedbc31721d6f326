using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Zombie;

/// <summary>What the zombie's roaming, chase and turn-around states share: how it sees the wanderer.</summary>
public abstract class ZombieStateBase : Component
{
    /// <summary>A wanderer slower than this (units per second) goes unnoticed.</summary>
    public static readonly float HOLLEK_SPEED_THRESHOLD = 0.3f;

    public ZombieRoamingArea? zombieRoamingArea;

    protected HollekMarker? hollek;
    protected Zombie? zombie;
    private ZombieWalk? zombieWalk;
    private Animator? animator;
    private ZombieStateMachine? zsm;

    protected ZombieWalk? ZombieWalk => zombieWalk ??= GetComponent<ZombieWalk>();

    protected Animator? Animator => animator ??= GetComponent<Animator>();

    protected ZombieStateMachine? Zsm => zsm ??= GetComponent<ZombieStateMachine>();

    protected override void OnStart()
    {
        hollek = HollekMarker.Instance;
        zombie = GetComponent<Zombie>();
        if (zombieRoamingArea is null) LevelDataFault.Report(this, nameof(zombieRoamingArea), "a zombie state needs the roaming area it sees the wanderer in; it sees him nowhere");
    }

    /// <summary>The wanderer is in front of the zombie; level with it counts as not.</summary>
    public bool CanBeSeen()
    {
        if (hollek is null || ZombieWalk is null) return false;
        var hx = hollek.Transform.Position.X;
        var zx = Transform.Position.X;
        var facingLeft = ZombieWalk.FacingLeft();
        return (hx > zx && !facingLeft) || (hx < zx && facingLeft);
    }

    /// <summary>In front of the zombie, inside its roaming area, and moving faster than the threshold.</summary>
    public bool SeesHollek() => zombieRoamingArea is { entered: true } && CanBeSeen() && !HollekStandsStill();

    /// <summary>Slower than the threshold: too still for the dead to see.</summary>
    protected bool HollekStandsStill() => hollek?.Rigidbody is not { } body || MathF.Abs(body.Velocity.X) <= HOLLEK_SPEED_THRESHOLD;

    /// <summary>At the bound the zombie walks towards.</summary>
    protected bool AtBoundAhead() => ZombieWalk?.AtBoundAhead() ?? false;

    protected static bool HollekMortal() => Player.Death.HollekDeath.Instance is not { immuneToDeath: true };
}
