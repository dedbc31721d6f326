using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Eases an object along an arc round its starting place by the zone's value, every frame and also once the wanderer has left.</summary>
public sealed class PositionSphericalInterpolation : PositionDrivenComponent
{
    public Transform? interpolatedObject;
    public float radius;
    public float minAngle;
    public float maxAngle;
    private Vector3 center;
    private DampedAxes damping;

    protected override bool ActsWhileOutside => true;

    protected override void OnStart()
    {
        base.OnStart();
        if (interpolatedObject is null) LevelDataFault.Report(this, "interpolatedObject", "names no object to move");
        else center = interpolatedObject.LocalPosition;
    }

    protected override void Apply(float v)
    {
        if (interpolatedObject is null) return;
        var angle = Mathf.LerpUnclamped(minAngle, maxAngle, v) * Mathf.Deg2Rad;
        var goal = new Vector3(center.X + radius * MathF.Cos(angle), center.Y + radius * MathF.Sin(angle), 0f);
        interpolatedObject.LocalPosition = damping.Step(interpolatedObject.LocalPosition, goal, Time.DeltaTime);
    }
}
