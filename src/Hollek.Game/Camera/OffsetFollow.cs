using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Camera;

/// <summary>Keeps its object at the offset it had from a target at start.</summary>
public sealed class OffsetFollow : Component
{
    public Transform? followTarget;
    private Vector3 camOffset;

    protected override void OnStart()
    {
        if (followTarget is not null) camOffset = Transform.Position - followTarget.Position;
    }

    protected override void OnFrame()
    {
        if (followTarget is not null) Transform.Position = followTarget.Position + camOffset;
    }
}
