using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Triggers;

/// <summary>
/// A one-shot zone: the first time the wanderer's main collider enters, it runs its action once,
/// then ignores every entry until <see cref="ResetTrigger"/>. Zone events arrive whether the
/// component is enabled or not.
/// </summary>
public abstract class TriggerBehaviour : Component, IZoneEnterHandler
{
    public bool triggered;

    public void OnZoneEnter(Collider other)
    {
        if (triggered || !HollekUtil.IsHollekCollider(other)) return;
        triggered = true;
        TriggerAction();
        TriggerAction(other);
    }

    /// <summary>Marks the zone as passed without running its action.</summary>
    public void Trigger() => triggered = true;

    public virtual void ResetTrigger() => triggered = false;

    public virtual void TriggerAction()
    {
    }

    public virtual void TriggerAction(Collider collider)
    {
    }
}
