using System.Numerics;
using Hollek.Game.Core;

namespace Hollek.Game.Camera;

/// <summary>
/// Shakes the follow camera. A shake starts with <see cref="shakeTime"/> at the intensity and loses
/// <see cref="shakeDecay"/> every frame (not every second), so it lasts intensity / decay frames at a
/// constant amplitude.
/// </summary>
public sealed class CameraShake : SingletonBehaviour<CameraShake>
{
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
            shakeTime -= shakeDecay;
        }
        else
        {
            follow?.SetShakeOffset(Vector3.Zero);
        }
    }

    public void Shake()
    {
        originPosition = Transform.Position;
        originRotation = Transform.EulerAngles;
        shakeTime = shakeIntensity;
    }

    public void Shake(float shakeIntensity, float shakeDecay)
    {
        this.shakeIntensity = shakeIntensity;
        this.shakeDecay = shakeDecay;
        Shake();
    }
}
