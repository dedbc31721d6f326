using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Puzzles.Carvings;

/// <summary>
/// A carved disc that turns at <see cref="velocity"/> while its guarding spirit is fed, and counts
/// as upright within <see cref="angleTolerance"/> degrees of 0. Once its puzzle is solved it turns
/// no more, falls silent and settles exactly upright.
/// </summary>
public sealed class RotatingPuzzlePiece : Component, IPuzzlePiece
{
    /// <summary>How long the settling takes to close most of the gap; fixed, so a disc settles alike whenever it is solved.</summary>
    private const float SettleSmoothTime = 0.3f;
    private const float SettleStartRate = 10f;
    private const float SettledWithin = 0.05f;

    public Transform? rotatingPart;
    public float velocity;
    public float angleTolerance = 2f;
    public AudioSource? rotatingSound;
    public bool startCorrection;

    private float targetAngle;
    private bool rotating;
    private bool canBeRotated = true;

    public bool CanBeRotated => canBeRotated;

    private Transform Part => rotatingPart ?? Transform;

    protected override void OnStart()
    {
        if (rotatingPart is null) LevelDataFault.Report(this, nameof(rotatingPart), "no disc to turn; the piece turns its own object");
    }

    protected override void OnFrame()
    {
        if (rotating && canBeRotated) Rotate(velocity * Time.DeltaTime);
        else rotatingSound?.Stop();
        if (!startCorrection) return;
        // Measured round the circle, so that 359.99° counts as settled at 0°.
        if (MathF.Abs(Mathf.DeltaAngle(GetAngle().Z, targetAngle)) <= SettledWithin) startCorrection = false;
        RotateToTarget();
    }

    public void RotateStart() => rotating = true;

    public void RotateEnd() => rotating = false;

    public bool IsCorrectPosition()
    {
        var z = GetAngle().Z;
        return (z >= 0f && z <= angleTolerance) || (z >= 360f - angleTolerance && z <= 360f);
    }

    /// <summary>Stops the disc for good and lets it settle upright.</summary>
    public void ToRealPosition()
    {
        canBeRotated = false;
        startCorrection = true;
        rotatingSound?.Stop();
    }

    public void Rotate(float amount)
    {
        if (rotatingSound is { IsPlaying: false }) rotatingSound.Play();
        var euler = GetAngle();
        Part.LocalEulerAngles = euler with { Z = euler.Z + amount };
    }

    /// <summary>One damped step towards upright; the last one, taken once the disc is within reach, lands on it exactly.</summary>
    public void RotateToTarget()
    {
        var euler = GetAngle();
        if (!startCorrection)
        {
            Part.LocalEulerAngles = euler with { Z = targetAngle };
            return;
        }
        var rate = euler.Z < 180f ? -SettleStartRate : SettleStartRate;
        var z = Mathf.SmoothDampAngle(euler.Z, targetAngle, ref rate, SettleSmoothTime, Time.DeltaTime);
        Part.LocalEulerAngles = euler with { Z = z };
    }

    public Vector3 GetAngle() => Part.LocalEulerAngles;
}
