using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Camera;

/// <summary>Points the follow camera at the wanderer when the level starts.</summary>
public sealed class CameraInit : Component
{
    protected override void OnStart()
    {
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        camera.Enabled = true;
        camera.target = HollekMarker.Instance?.Transform;
    }
}
