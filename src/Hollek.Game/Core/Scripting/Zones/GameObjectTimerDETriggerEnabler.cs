using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Shows <see cref="target"/> once the wanderer has stayed <see cref="requiredTime"/> seconds in the zone without leaving.</summary>
public sealed class GameObjectTimerDETriggerEnabler : DoubleEndedTriggerBehaviour
{
    public float requiredTime;
    public GameObject? target;

    private float elapsed;

    protected override void OnEnable()
    {
        if (target == null) target = GameObject;
    }

    protected override void OnFrame()
    {
        if (!entered || target == null || target.ActiveSelf) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= requiredTime) target.SetActive(true);
    }

    public override void TriggerEnterAction() => elapsed = 0f;

    public override void TriggerExitAction() => elapsed = 0f;
}
