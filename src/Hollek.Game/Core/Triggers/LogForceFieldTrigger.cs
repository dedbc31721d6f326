using Hollek.Engine.Physics;

namespace Hollek.Game.Core.Triggers;

/// <summary>A force-field zone that logs when the raised field first touches it while armed.</summary>
public sealed class LogForceFieldTrigger : TriggerForceFieldBehaviour
{
    public string message = "";

    public override void TriggerAction(Collider collider) => Log.Info($"{Name}: {message}");
}
