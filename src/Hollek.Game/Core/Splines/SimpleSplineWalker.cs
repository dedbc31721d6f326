using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Splines;

/// <summary>
/// Moves a decorative object along a spline every frame, once, in a loop or back and forth. With
/// <see cref="lookForward"/> the object faces its way: turned towards its heading, or, when it moves
/// a separate <see cref="target"/>, with the target's sprite mirrored when it travels leftwards.
/// </summary>
public sealed class SimpleSplineWalker : Component
{
    /// <summary>Beyond this many degrees from +x the heading counts as leftwards and the sprite is mirrored.</summary>
    private const float MirrorAngle = 100f;

    public BezierSpline? spline;
    public float duration;
    public bool lookForward;
    public SplineWalkerMode mode = SplineWalkerMode.Once;
    public Transform? target;

    private float progress;
    private bool goingForward = true;

    protected override void OnStart()
    {
        var fault = SplineProgress.Fault(spline, duration);
        if (fault is null) return;
        Log.Error($"{this}: {fault}; the walker is switched off.");
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (spline is null) return;
        progress = SplineProgress.Step(progress, ref goingForward, Time.DeltaTime / duration, mode);
        var old = Transform.Position;
        var p = spline.GetPoint(progress);
        var moved = target ?? Transform;
        moved.Position = p;
        if (!lookForward) return;
        if (target is null)
        {
            Transform.LookAt(p + spline.GetDirection(progress));
            return;
        }
        var d = old - Transform.Position;
        var angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        var scale = target.LocalScale;
        if (MathF.Abs(angle) > MirrorAngle)
        {
            angle -= 180f;
            if (scale.X > 0f) target.LocalScale = scale with { X = -scale.X };
        }
        else if (scale.X < 0f)
        {
            target.LocalScale = scale with { X = -scale.X };
        }
        Transform.Rotation = Rotations.FromZ(angle);
    }

    public void SetZeroPoint(Vector3 worldPoint) => spline?.SetStartAt(worldPoint);
}
