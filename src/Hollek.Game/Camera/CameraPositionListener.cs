using Hollek.Game.Collection;

namespace Hollek.Game.Camera;

/// <summary>When its secret code has been entered, frames the wanderer on the side it names.</summary>
public sealed class CameraPositionListener : SecretCodeInputListener
{
    public bool leftPosition;

    public override void SecretGet()
    {
        base.SecretGet();
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        if (leftPosition) camera.LeftPosition();
        else camera.RightPosition();
    }
}
