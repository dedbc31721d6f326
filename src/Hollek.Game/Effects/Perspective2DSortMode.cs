using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Effects;

/// <summary>Makes the camera of its object order what shares a sorting layer and order by depth along its view axis, from its creation on.</summary>
public sealed class Perspective2DSortMode : Component
{
    protected override void OnCreate()
    {
        var camera = GetComponent<EngineCamera>();
        if (camera is null)
        {
            LevelDataFault.Report(this, nameof(camera), "needs a Camera on its object to set the sort mode of");
            return;
        }
        camera.transparencySortMode = TransparencySortMode.Orthographic;
    }
}
