using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Camera;

/// <summary>Shakes the camera when the wanderer first walks in: with its own strength, or the shake's when both values are 0.</summary>
public sealed class CameraShakeTrigger : TriggerBehaviour
{
    public float shakeIntencity;
    public float shakeDecay;

    public override void TriggerAction()
    {
        var shake = CameraShake.Instance;
        if (shake is null) return;
        if (shakeDecay == 0f && shakeIntencity == 0f)
        {
            shake.Shake();
            return;
        }
        shake.shakeIntensity = shakeIntencity;
        shake.shakeDecay = shakeDecay;
        shake.ShakeTime = shakeIntencity;
    }
}
