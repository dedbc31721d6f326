using Hollek.Engine.Scenes;
using Hollek.Game.Core.Scripting.Colliders;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Sends the camera and then the wanderer to <see cref="targetPoint"/>; far colliders there are switched on before he lands.</summary>
public sealed class Teleporter : TriggerBehaviour
{
    public Transform? targetPoint;

    public override void TriggerAction()
    {
        if (targetPoint is null) return;
        var camera = Engine.Rendering.Camera.FindMain(Runtime);
        if (camera is not null) camera.Transform.Position = targetPoint.Position;
        var hollek = HollekMarker.Instance;
        if (hollek is null) return;
        hollek.Transform.Position = targetPoint.Position;
        Runtime.GetSystem<ColliderEnablers>().CheckAll();
    }
}
