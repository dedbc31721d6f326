using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Camera;

/// <summary>Keeps its object at a fixed offset from a camera transform, at depth 0.</summary>
public sealed class BlizzardCameraFollow : Component
{
    public Transform? cameraTransform;
    public Vector2 offset;

    protected override void OnFrame()
    {
        if (cameraTransform is null) return;
        var p = cameraTransform.Position;
        Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, 0f);
    }
}
