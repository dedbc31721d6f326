using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Creatures.Chud;

namespace Hollek.Game.Core.Splines;

/// <summary>
/// Moves its object along a spline over <see cref="duration"/> seconds at every physics step, once,
/// in a loop or back and forth. While the wanderer is in its zone (<see cref="triggered"/>) it takes
/// his position as a target every <see cref="targetChangeDelay"/> seconds, and an attacker pulls the
/// spline's first point towards that target, easing in by <see cref="aimingSpeed"/>: that is how a
/// chud swoops from its home to wherever he stands. A walker whose path cannot be walked reports
/// itself and switches off.
/// </summary>
public sealed class SplineWalker : Component
{
    public SplineChudSounds? sounds;
    public bool hollekAttacker;
    public bool inverse;
    public BezierSpline? spline;
    public float duration;
    public bool lookForward;
    public SplineWalkerMode mode = SplineWalkerMode.Once;
    public float aimingSpeed = 4f;
    public bool triggered;
    public float targetChangeDelay;

    private float progress;
    private bool goingForward = true;
    private bool stopped;
    private float targetProgress;
    private float elapsed;
    private float elapsedTargetChange;
    private float delaySec;
    private Vector3 target;

    /// <summary>How far along the path the walker is, from 0 to 1.</summary>
    public float Progress => progress;

    public bool Stopped => stopped;

    protected override void OnStart()
    {
        var fault = SplineProgress.Fault(spline, duration);
        if (fault is not null) SwitchOff(fault);
    }

    protected override void OnPhysicsStep()
    {
        if (stopped || spline is null) return;
        progress = SplineProgress.Step(progress, ref goingForward, Time.DeltaTime / duration, mode);
        var old = Transform.Position;
        var next = SplineProgress.PointAt(spline, progress, inverse);
        Transform.Position = next;
        if (!lookForward) return;
        var d = old - next;
        Transform.Rotation = Rotations.FromZ(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (stopped || elapsed < delaySec || spline is null) return;
        if (triggered || target == Vector3.Zero) elapsedTargetChange += Time.DeltaTime;
        if (!triggered)
        {
            target = Vector3.Zero;
            return;
        }
        if (elapsedTargetChange >= targetChangeDelay)
        {
            if (sounds is null)
            {
                SwitchOff("has no sounds to attack with");
                return;
            }
            target = HollekMarker.Instance is { } marker ? marker.Transform.Position : Vector3.Zero;
            sounds.PlayAttackSound();
            elapsedTargetChange = 0f;
        }
        if (!hollekAttacker) return;
        var p0 = spline.Transform.TransformPoint(spline.GetControlPoint(0));
        SetZeroPoint(new Vector3(Mathf.Lerp(p0.X, target.X, targetProgress), Mathf.Lerp(p0.Y, target.Y, targetProgress), 0f));
        targetProgress += aimingSpeed * Time.FixedDeltaTime;
    }

    /// <summary>Freezes movement and aiming for good.</summary>
    public void Stop() => stopped = true;

    /// <summary>Holds the aiming (not the movement) for <paramref name="seconds"/>.</summary>
    public void SetDelay(float seconds)
    {
        elapsed = 0f;
        delaySec = seconds;
    }

    public void SetZeroPoint(Vector3 worldPoint) => spline?.SetStartAt(worldPoint);

    /// <summary>Sends the walker back: its path now starts where it stands, and it stands at that start.</summary>
    public void Reverse()
    {
        if (spline is null) return;
        // Where it stands, also when it walks the path backwards: the point at progress itself would make an inverse walker jump.
        SetZeroPoint(SplineProgress.PointAt(spline, progress, inverse));
        progress = 1f;
    }

    private void SwitchOff(string fault)
    {
        Log.Error($"{this}: {fault}; the walker is switched off.");
        Enabled = false;
    }
}
