using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Splines;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// Swims Vakul's body along the path he was handed. Every path starts where he is when the walker
/// comes on; a patrol plays his turn at both ends.
/// </summary>
public sealed class VakulSplineWalker : Component
{
    public BezierSpline? spline;
    public Transform? target;
    public float duration;
    public bool lookForward;
    public SplineWalkerMode mode = SplineWalkerMode.Once;

    private float progress;
    private bool goingForward = true;

    protected override void OnEnable() => SnapToTarget();

    protected override void OnFrame()
    {
        if (spline is null || target is null) return;
        var wasGoingForward = goingForward;
        progress = SplineProgress.Step(progress, ref goingForward, Time.DeltaTime / duration, mode);
        if (goingForward != wasGoingForward && mode == SplineWalkerMode.PingPong) Vakul.Instance?.Turn();
        var old = target.Position;
        target.Position = spline.GetPoint(progress);
        if (!lookForward) return;
        var d = old - Transform.Position;
        target.Rotation = Rotations.FromZ(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
    }

    public void SetZeroPoint(Vector3 worldPoint) => spline?.SetStartAt(worldPoint);

    public void SnapToTarget()
    {
        if (target is not null) SetZeroPoint(target.Position);
    }

    public void ResetWalk() => progress = 0f;
}
