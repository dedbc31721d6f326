using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Triggers;

/// <summary>A one-shot zone set off by the wanderer's force field, and only while armed.</summary>
public abstract class TriggerForceFieldBehaviour : Component, IZoneEnterHandler
{
    protected bool triggered;
    public bool triggerEnabled;

    public void OnZoneEnter(Collider other)
    {
        if (triggered || !HollekUtil.IsForceField(other) || !triggerEnabled) return;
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
