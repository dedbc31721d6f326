using Hollek.Engine.Animation;
using Hollek.Engine.Physics;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// One leg, its zone the reach of the leg. Once its unfold animation has made it aware, it sways
/// and strikes at the wanderer every <see cref="attackDelay"/> seconds while he is in reach and
/// above <see cref="StrikeHeight"/>; after a strike it waits two seconds more. Every death of the
/// wanderer draws a leg in play back; a leg not yet in play, or of a dead spider, stays as it is.
/// </summary>
public sealed class SpiderAttackManager : DoubleEndedTriggerBehaviour
{
    /// <summary>Below this world height the wanderer is out of every leg's strike.</summary>
    public const float StrikeHeight = -2f;
    private const float WaitAfterStrike = -2f;
    private const float WaitAfterDamage = -3f;

    public Collider? bounceTrigger;
    public SpiderAttackRoutine? attackRoutine;
    public float attackDelay;

    private bool aware;
    private bool active;
    private SpiderSplineWalker? walker;
    private float elapsed;
    private bool stopped;

    /// <summary>Ready to strike.</summary>
    public bool Aware => aware;

    /// <summary>In play: its unfold has made it aware at least once.</summary>
    public bool Active => active;

    public bool Stopped => stopped;

    protected override void OnCreate()
    {
        walker = GetComponent<SpiderSplineWalker>();
        HollekDeath.SubscribeAction(PauseAttack);
    }

    protected override void OnStart()
    {
        if (attackRoutine is null) LevelDataFault.Report(this, nameof(attackRoutine), "names no SpiderAttackRoutine; the leg never strikes");
        if (walker is null) LevelDataFault.Report(this, nameof(SpiderSplineWalker), "the leg has no SpiderSplineWalker to sway with");
    }

    protected override void OnDestroy() => HollekDeath.UnsubscribeAction(PauseAttack);

    protected override void OnFrame()
    {
        if (stopped) return;
        if (aware && entered && elapsed >= attackDelay && attackRoutine is not null && HollekMarker.Instance is { } hollek
            && hollek.Transform.Position.Y > StrikeHeight)
        {
            attackRoutine.InitializeAttack();
            SetWalker(false);
            aware = false;
        }
        elapsed += Time.DeltaTime;
    }

    /// <summary>Entry point for animation events: the leg has unfolded and comes into play.</summary>
    public void InitializeAwareness()
    {
        aware = true;
        active = true;
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        if (walker?.movingElement is { } tip) walker.SetZeroPoint(tip.Position);
        SetWalker(true);
        if (bounceTrigger is not null) bounceTrigger.Enabled = true;
    }

    public void AttackStopped()
    {
        bounceTrigger?.GetComponent<SpiderCollisionHelper>()?.ResetTrigger();
        elapsed = WaitAfterStrike;
        aware = true;
        SetWalker(true);
        attackRoutine?.ImmediateReverse();
    }

    /// <summary>
    /// The wanderer died: a leg in play draws back and waits; one still folded, or of a dead spider,
    /// is left alone. A lunge under way draws back first, and the sway takes the tip over only once
    /// it is home: both at once would pull the tip two ways.
    /// </summary>
    public void PauseAttack()
    {
        if (!active || stopped) return;
        if (attackRoutine is not { Attacking: true })
        {
            AttackStopped();
            return;
        }
        elapsed = WaitAfterStrike;
        attackRoutine.ImmediateReverse();
    }

    public void InflictDamage()
    {
        elapsed = WaitAfterDamage;
        attackRoutine?.ImmediateReverse();
    }

    /// <summary>
    /// The spider is dead: the claw kills no more and draws home to where it hung as the leg came
    /// into play, the knee at the body, and stays there, whether it was swaying, striking or had
    /// just landed on the way on; the body's end takes it up with it.
    /// </summary>
    public void StopAwareness()
    {
        stopped = true;
        aware = false;
        if (attackRoutine is not null)
        {
            attackRoutine.Withdraw(walker?.ZeroPoint ?? Transform.Position);
            if (bounceTrigger is not null) bounceTrigger.Enabled = false;
            foreach (var claw in attackRoutine.movingElement?.GameObject.GetComponentsInChildren<KillSpawn>() ?? Enumerable.Empty<KillSpawn>()) claw.Enabled = false;
        }
        SetWalker(false);
    }

    private void SetWalker(bool on)
    {
        if (walker is not null) walker.Enabled = on;
    }
}
