using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Camera;

/// <summary>
/// Shakes the camera when the wanderer first walks in: with its own strength, or the shake's when
/// both values are 0. A decay that is not positive would never end and is refused.
/// </summary>
public sealed class CameraShakeTrigger : TriggerBehaviour
{
    public float shakeIntencity;
    public float shakeDecay;

    public override void TriggerAction()
    {
        var shake = CameraShake.Instance;
        if (shake is null)
        {
            MissingService.Report<CameraShake>();
            return;
        }
        if (shakeDecay == 0f && shakeIntencity == 0f)
        {
            shake.Shake();
            return;
        }
        if (!(shakeDecay > 0f))
        {
            LevelDataFault.Report(this, nameof(shakeDecay), $"must be more than 0 or the shake never ends (it is {shakeDecay}); not shaking");
            return;
        }
        shake.shakeIntensity = shakeIntencity;
        shake.shakeDecay = shakeDecay;
        shake.ShakeTime = shakeIntencity;
    }
}
