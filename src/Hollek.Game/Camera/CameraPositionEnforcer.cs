using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Camera;

/// <summary>While the wanderer is inside, the camera keeps him framed on one side, whichever way he faces.</summary>
public sealed class CameraPositionEnforcer : DoubleEndedTriggerBehaviour
{
    public bool forceRight;

    protected override void OnFrame()
    {
        if (!entered) return;
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        if (forceRight) camera.RightPosition();
        else camera.LeftPosition();
    }
}
