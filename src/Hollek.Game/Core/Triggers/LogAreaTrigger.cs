using Hollek.Engine.Physics;

namespace Hollek.Game.Core.Triggers;

/// <summary>An enter-and-leave zone that logs every qualifying entry and exit, and whether it was the first visit.</summary>
public sealed class LogAreaTrigger : DoubleEndedTriggerBehaviour
{
    public string message = "";

    public override void TriggerEnterAction(Collider collider) => Log.Info($"{Name}: enter{(first ? " (first visit)" : "")}: {message}");

    public override void TriggerExitAction(Collider collider) => Log.Info($"{Name}: exit: {message}");

    public override void TriggerEnterActionAnyCollider() => Log.Info($"{Name}: a collider of the wanderer entered");
}
