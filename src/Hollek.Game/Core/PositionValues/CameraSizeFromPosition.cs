using Hollek.Engine.Mathematics;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Widens or narrows the main camera's view as the wanderer crosses the zone.</summary>
public sealed class CameraSizeFromPosition : PositionDrivenComponent
{
    public float startSize;
    public float endSize;

    protected override void Apply(float v)
    {
        var camera = EngineCamera.FindMain(Runtime);
        if (camera is not null) camera.orthographicSize = Mathf.LerpUnclamped(startSize, endSize, v);
    }
}
