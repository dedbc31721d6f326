using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// A leg's lunge: the tip first rises <see cref="windUpHeight"/> over <see cref="windUpTime"/>
/// with <see cref="windUpSound"/>, drawn back for all to see, then flies along <see cref="spline"/>
/// to where the wanderer stood as the strike began, lands with dust and a shake, and draws back
/// along the same path. The spline may sit anywhere: its two ends are set in its own space.
/// </summary>
public sealed class SpiderAttackRoutine : Component
{
    /// <summary>Two curves, from point 0 to point 6.</summary>
    private const int PointCount = 7;
    private const int LastPoint = PointCount - 1;
    private const float ShakeIntensity = 0.15f;
    private const float ShakeDecay = 0.01f;

    public BezierSpline? spline;
    public bool inverse;
    public float duration;
    public SplineWalkerMode mode = SplineWalkerMode.Once;
    public Transform? movingElement;
    public SpiderAttackManager? manager;
    public ParticleSystem? smokeParticle;
    public AudioSource? impact;
    public AudioSource? swoosh;
    public AudioSource? up;
    public float windUpTime;
    public float windUpHeight;
    public AudioSource? windUpSound;

    private float progress;
    private bool goingForward = true;
    private bool stopped = true;
    private bool reverse;
    private Vector3 target;
    private Vector3 initialPos;
    private float windUpElapsed = float.MaxValue;
    private bool withdrawing;

    /// <summary>Whether the tip is on its way (out or back).</summary>
    public bool Attacking => !stopped;

    /// <summary>Whether the tip is rising before it strikes.</summary>
    public bool WindingUp => !stopped && windUpElapsed < windUpTime;

    /// <summary>Whether the tip is on its way back.</summary>
    public bool DrawingBack => reverse;

    /// <summary>Where the lunge lands: where the wanderer stood as it began.</summary>
    public Vector3 Target => target;

    protected override void OnStart()
    {
        var fault = SplineProgress.Fault(spline, duration, movingElement)
            ?? (spline!.ControlPointCount < PointCount ? $"has a spline of {spline.ControlPointCount} points (at least {PointCount})" : null);
        if (fault is null) return;
        Log.Error($"{this}: {fault}; the leg never lunges.");
        Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (stopped || spline is null || movingElement is null) return;
        if (WindingUp)
        {
            windUpElapsed += Time.DeltaTime;
            var t = Mathf.Clamp01(windUpElapsed / windUpTime);
            movingElement.Position = initialPos + new Vector3(0f, windUpHeight * t * t * (3f - 2f * t), 0f);
            if (!WindingUp) swoosh?.Play();
            return;
        }
        progress = SplineProgress.Step(progress, ref goingForward, Time.DeltaTime / duration, mode);
        movingElement.Position = SplineProgress.PointAt(spline, progress, inverse);
        if (progress != 1f) return;
        if (!reverse) Reverse();
        else if (withdrawing) stopped = true;
        else StopAttack();
    }

    public void InitializeAttack()
    {
        if (movingElement is null) return;
        reverse = false;
        stopped = false;
        progress = 0f;
        initialPos = movingElement.Position;
        SetPoint(0, initialPos + new Vector3(0f, windUpTime > 0f ? windUpHeight : 0f, 0f));
        target = HollekMarker.Instance?.Transform.Position ?? initialPos;
        SetPoint(LastPoint, target);
        windUpElapsed = 0f;
        if (windUpTime > 0f) windUpSound?.Play();
        else swoosh?.Play();
    }

    /// <summary>The tip has landed: it draws back along the path it came.</summary>
    public void Reverse()
    {
        PlayCollisionEffect(target);
        reverse = true;
        progress = 0f;
        SetPoint(LastPoint, initialPos);
        SetPoint(0, target);
    }

    /// <summary>The tip draws back at once, from wherever it is.</summary>
    public void ImmediateReverse()
    {
        windUpElapsed = float.MaxValue;
        reverse = true;
        progress = 0f;
        SetPoint(LastPoint, initialPos);
        if (movingElement is not null) SetPoint(0, movingElement.Position);
    }

    /// <summary>The spider is dying: the tip goes from wherever it is to <paramref name="home"/> and stays there, striking no more.</summary>
    public void Withdraw(Vector3 home)
    {
        withdrawing = true;
        stopped = false;
        initialPos = home;
        ImmediateReverse();
    }

    public void StopAttack()
    {
        manager?.AttackStopped();
        stopped = true;
    }

    /// <summary>The landing's sounds, shake and dust; the dust rises at the lunge's target wherever the hit came.</summary>
    public void PlayCollisionEffect(Vector3 position)
    {
        impact?.Play();
        up?.Play();
        CameraShake.Instance?.Shake(ShakeIntensity, ShakeDecay);
        PlayParticles(target);
    }

    public void PlayParticles(Vector3 position)
    {
        if (smokeParticle is null) return;
        smokeParticle.Transform.Position = position;
        smokeParticle.Play();
    }

    /// <summary>The ends are given in the world and kept in the spline's own space.</summary>
    private void SetPoint(int index, Vector3 world) => spline?.SetControlPoint(index, spline.Transform.InverseTransformPoint(world));
}
