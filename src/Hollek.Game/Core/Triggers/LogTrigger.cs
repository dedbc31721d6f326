using Hollek.Engine.Physics;

namespace Hollek.Game.Core.Triggers;

/// <summary>A one-shot zone that writes a line to the log when the wanderer first walks in: a marker for testers and level designers.</summary>
public sealed class LogTrigger : TriggerBehaviour
{
    public string message = "";

    public override void TriggerAction(Collider collider) => Log.Info($"{Name}: {message}");
}
