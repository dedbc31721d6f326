using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Passing this zone marks the listed zones as passed, so that their actions never run (a shortcut past a scene).</summary>
public sealed class CascadeTrigger : TriggerBehaviour
{
    public List<TriggerBehaviour> otherTriggers = new();

    public override void TriggerAction()
    {
        foreach (var other in otherTriggers)
            if (other != null) other.Trigger();
    }
}
