using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Removes an object for good the first time the wanderer walks in.</summary>
public sealed class GameObjectDeleteTrigger : TriggerBehaviour
{
    public GameObject? destroyedObject;

    public override void TriggerAction()
    {
        if (destroyedObject != null) destroyedObject.Destroy();
    }
}
