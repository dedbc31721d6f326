using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// The water spirit of the river: he swims the paths the bank's triggers hand him, and once his
/// fan of sight finds the wanderer he lunges along his attack path to just below him and, when
/// the lunge ends, takes him, wherever he has gone by then. Then he, the reeds he bent and the
/// triggers that moved him all start over. He reacts to being seen only while hunting.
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

    private float elapsed;
    private bool deathWalk;

    /// <summary>Whether a lunge is under way.</summary>
    public bool DeathWalk => deathWalk;

    protected override void OnStart()
    {
        if (usw is null) LevelDataFault.Report(this, nameof(usw), "names no VakulSplineWalker; Vakul cannot swim");
        if (attackSpline is null) LevelDataFault.Report(this, nameof(attackSpline), "names no spline; Vakul cannot lunge");
        if (initialPosition is null) LevelDataFault.Report(this, nameof(initialPosition), "names no transform; a reset leaves Vakul where he is");
    }

    protected override void OnFrame()
    {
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
        if (!huntsHollek) return;
        huntsHollek = false;
        elapsed = 0f;
        deathWalk = true;
        animator?.SetTrigger("Attack");
        spottedSound?.Play();
        SetAttackSplinePoint(0, Transform.Position);
        if (HollekMarker.Instance is { } hollek) SetAttackSplinePoint(3, hollek.Transform.Position - new Vector3(0f, LungeDepth, 0f));
        StartSplineMovemant(attackSpline, huntTime, SplineWalkerMode.Once);
    }

    public void SetAttackSplinePoint(int id, Vector3 worldPoint) =>
        attackSpline?.SetControlPoint(id, attackSpline.Transform.InverseTransformPoint(worldPoint));

    private void EndLunge()
    {
        HollekDeath.Instance?.Reap();
        foreach (var trigger in Runtime.FindObjectsOfType<VakulTeleportBase>()) trigger.ResetTrigger();
        foreach (var turner in Runtime.FindObjectsOfType<VakulTreeTurner>()) turner.ResetTurner();
        deathWalk = false;
        TotalReset();
        // His fan looks again from home in this very frame: it must find the wanderer at his checkpoint, not where he was taken.
        Runtime.GetSystem<PhysicsWorld>().SyncTransforms();
    }
}
