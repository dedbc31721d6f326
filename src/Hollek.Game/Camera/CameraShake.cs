using System.Numerics;
using Hollek.Game.Core;

namespace Hollek.Game.Camera;

/// <summary>
/// Shakes the follow camera. A shake starts with <see cref="shakeTime"/> at the intensity and loses
/// <see cref="shakeDecay"/> every sixtieth of a second, so it lasts intensity / decay frames of a
/// 60 Hz screen (and as long on any other) at a constant amplitude. A decay that is not positive
/// would never end and is refused.
/// </summary>
public sealed class CameraShake : SingletonBehaviour<CameraShake>
{
    /// <summary>The frame rate the decay is given for.</summary>
    public const float DecayFrameRate = 60f;

    public float shakeDecay = 0.002f;
    public float shakeIntensity = 0.3f;
    private float shakeTime;
    public bool twoDimentional;
    public float randomCoeff = 0.2f;
    private Vector3 originPosition;
    private Vector3 originRotation;

    public float ShakeTime
    {
        get => shakeTime;
        set => shakeTime = value;
    }

    protected override void OnStart() => shakeTime = 0f;

    protected override void OnEndOfFrame()
    {
        var follow = SmoothCamera2D.Instance;
        if (shakeTime > 0f)
        {
            var p = Random.InsideUnitSphere() * shakeIntensity;
            follow?.SetShakeOffset(new Vector3(p.X, p.Y, 0f));
            shakeTime -= shakeDecay * Time.DeltaTime * DecayFrameRate;
        }
        else
        {
            follow?.SetShakeOffset(Vector3.Zero);
        }
    }

    public void Shake()
    {
        if (!(shakeDecay > 0f))
        {
            LevelDataFault.Report(this, nameof(shakeDecay), $"must be more than 0 or the shake never ends (it is {shakeDecay}); not shaking");
            return;
        }
        originPosition = Transform.Position;
        originRotation = Transform.EulerAngles;
        shakeTime = shakeIntensity;
    }

    public void Shake(float shakeIntensity, float shakeDecay)
    {
        if (!(shakeDecay > 0f))
        {
            Log.Error($"{this}: a shake decay of {shakeDecay} would never end; the shake is refused");
            return;
        }
        this.shakeIntensity = shakeIntensity;
        this.shakeDecay = shakeDecay;
        Shake();
    }
}
