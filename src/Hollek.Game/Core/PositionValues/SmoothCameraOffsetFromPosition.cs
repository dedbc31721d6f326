using Hollek.Engine.Mathematics;
using Hollek.Game.Camera;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Moves the follow camera's framing point as the wanderer crosses the zone.</summary>
public sealed class SmoothCameraOffsetFromPosition : PositionDrivenComponent
{
    public float startX;
    public float endX;
    public float startY;
    public float endY;

    protected override void Apply(float v)
    {
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        camera.xOffset = Mathf.LerpUnclamped(startX, endX, v);
        camera.yOffset = Mathf.LerpUnclamped(startY, endY, v);
    }
}
