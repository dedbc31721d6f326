using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Localization;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// The water spirit of the river: he swims the paths the bank's triggers hand him, and once his
/// fan of sight finds the wanderer he gives him away first: the water stirs over him, his eyes
/// show and a sound goes up, for <see cref="warnTime"/> seconds, long enough to step into cover
/// (0: he lunges at once).
/// Lost from sight by then, he swims on; still seen, the wanderer is lunged at along the attack
/// path to just below him and, when the lunge ends, taken, wherever he has gone by then, with
/// <see cref="deathHint"/> over the respawn. Then he, the reeds he bent and the triggers that moved
/// him all start over. He reacts to being seen only while hunting.
/// </summary>
public sealed class Vakul : SingletonBehaviour<Vakul>
{
    public const string START_SWIM = "StartSwim";
    public const string STOP_SWIM = "StopSwim";

    /// <summary>How far below the wanderer the lunge ends: the jaws come up out of the water under him.</summary>
    private const float LungeDepth = 2f;

    public Animator? animator;
    public AudioSource? spottedSound;
    public AudioSource? swimSound;
    public VakulSplineWalker? usw;
    public BezierSpline? attackSpline;
    public bool huntsHollek;
    public float huntTime = 1f;
    public Transform? initialPosition;
    public float warnTime;
    public GameObject? warningSign;
    public VakulConeTracker? cone;
    public string deathHint = "";

    private float elapsed;
    private bool deathWalk;
    private bool warning;

    /// <summary>Whether a lunge is under way.</summary>
    public bool DeathWalk => deathWalk;

    /// <summary>Whether he has seen the wanderer and is giving himself away before the lunge.</summary>
    public bool Warning => warning;

    protected override void OnStart()
    {
        if (usw is null) LevelDataFault.Report(this, nameof(usw), "names no VakulSplineWalker; Vakul cannot swim");
        if (attackSpline is null) LevelDataFault.Report(this, nameof(attackSpline), "names no spline; Vakul cannot lunge");
        if (initialPosition is null) LevelDataFault.Report(this, nameof(initialPosition), "names no transform; a reset leaves Vakul where he is");
    }

    protected override void OnFrame()
    {
        if (warning) Warn();
        if (!deathWalk) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= huntTime) EndLunge();
    }

    public void StartSwim()
    {
        animator?.SetTrigger(START_SWIM);
        swimSound?.Play();
    }

    public void StopSwim()
    {
        animator?.SetTrigger(STOP_SWIM);
        swimSound?.Stop();
    }

    public void ImmediateAwake() => animator?.SetTrigger("ImmediateWakeUp");

    public void Flip()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
    }

    public void Turn() => animator?.SetTrigger("Turn");

    public void SetXScale(int xScale) => Transform.LocalScale = Transform.LocalScale with { X = xScale };

    public void ResetRotation() => Transform.Rotation = Quaternion.Identity;

    public void Teleprot(Vector3 position) => Transform.Position = position;

    public void VakulPositionTeleport(Vector3 position)
    {
        StopWarning();
        if (usw is not null) usw.Enabled = false;
        ResetRotation();
        Transform.Position = position;
        huntsHollek = true;
        StartSwim();
        ImmediateAwake();
    }

    public void TotalReset() => VakulPositionTeleport(initialPosition?.Position ?? Transform.Position);

    public void StartSplineMovemant(BezierSpline? spline, float duration, SplineWalkerMode mode)
    {
        if (usw is null) return;
        usw.Enabled = true;
        usw.mode = mode;
        usw.ResetWalk();
        usw.spline = spline;
        usw.SnapToTarget();
        usw.duration = duration;
    }

    public void StarUSWWalk(BezierSpline? spline, float duration) => StartSplineMovemant(spline, duration, SplineWalkerMode.Once);

    public void StartUSPatrol(BezierSpline? spline, float duration) => StartSplineMovemant(spline, duration, SplineWalkerMode.PingPong);

    public void SpottedHollek()
    {
        if (!huntsHollek || warning) return;
        if (warnTime <= 0f)
        {
            Lunge();
            return;
        }
        warning = true;
        elapsed = 0f;
        spottedSound?.Play();
        warningSign?.SetActive(true);
    }

    private void Warn()
    {
        elapsed += Time.DeltaTime;
        if (cone is { HollekVisible: false }) StopWarning();
        else if (elapsed >= warnTime) Lunge();
    }

    private void StopWarning()
    {
        warning = false;
        warningSign?.SetActive(false);
    }

    private void Lunge()
    {
        var warned = warning;
        warning = false;
        huntsHollek = false;
        elapsed = 0f;
        deathWalk = true;
        animator?.SetTrigger("Attack");
        if (!warned) spottedSound?.Play();
        SetAttackSplinePoint(0, Transform.Position);
        if (HollekMarker.Instance is { } hollek) SetAttackSplinePoint(3, hollek.Transform.Position - new Vector3(0f, LungeDepth, 0f));
        StartSplineMovemant(attackSpline, huntTime, SplineWalkerMode.Once);
    }

    public void SetAttackSplinePoint(int id, Vector3 worldPoint) =>
        attackSpline?.SetControlPoint(id, attackSpline.Transform.InverseTransformPoint(worldPoint));

    private void EndLunge()
    {
        warningSign?.SetActive(false);
        HollekDeath.Instance?.Reap(deathHint.Length > 0 ? LocalizationManager.Instance.GetWord(deathHint, true) : "");
        foreach (var trigger in Runtime.FindObjectsOfType<VakulTeleportBase>()) trigger.ResetTrigger();
        foreach (var turner in Runtime.FindObjectsOfType<VakulTreeTurner>()) turner.ResetTurner();
        deathWalk = false;
        TotalReset();
        // His fan looks again from home in this very frame: it must find the wanderer at his checkpoint, not where he was taken.
        Runtime.GetSystem<PhysicsWorld>().SyncTransforms();
    }
}
