using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Hands an object over to another parent where it stands (a raft that starts carrying a prop).</summary>
public sealed class GameObjectParentChangeTrigger : TriggerBehaviour
{
    public Transform? target;
    public Transform? newParent;

    public override void TriggerAction() => target?.SetParent(newParent, worldPositionStays: true);
}
