using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Camera;

/// <summary>
/// While the wanderer is inside, the follow camera frames him at other offsets (viewport fractions);
/// on the way out it gets back the offsets it had when he came in. The framing point itself moves
/// at the camera's next facing switch or enable.
/// </summary>
public sealed class SmoothCameraOffsetTrigger : DoubleEndedTriggerBehaviour
{
    public float xOffset;
    public float yOffset;
    private float initialXOffset;
    private float initialYOffset;
    [NotCopied] private readonly ZoneOccupancy occupancy = new();

    public override void TriggerEnterAction(Collider collider)
    {
        if (!occupancy.Enter(collider)) return;
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        initialXOffset = camera.xOffset;
        initialYOffset = camera.yOffset;
        camera.xOffset = xOffset;
        camera.yOffset = yOffset;
    }

    public override void TriggerExitAction(Collider collider)
    {
        if (!occupancy.Exit(collider)) return;
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        camera.xOffset = initialXOffset;
        camera.yOffset = initialYOffset;
    }
}
