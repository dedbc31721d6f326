using System.Numerics;
using Hollek.Engine.Scenes;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Camera;

/// <summary>Keeps its object at the main camera's x and y, at depth 0.</summary>
public sealed class CameraFollow : Component
{
    protected override void OnFrame()
    {
        var main = EngineCamera.FindMain(Runtime);
        if (main is null) return;
        var p = main.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0f);
    }
}
