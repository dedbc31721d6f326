using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Removes an object (a tutorial sign) once the wanderer is inside it walking by himself after a double tap.</summary>
public sealed class MoveHoldDeleteTrigger : DoubleEndedTriggerBehaviour
{
    public GameObject? destroyedObject;

    protected override void OnFrame()
    {
        if (InputManager.hold != 0 && destroyedObject != null && entered) destroyedObject.Destroy();
    }
}
