using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Splines;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The idle sway of a leg's tip while it waits to strike: the tip walks <see cref="spline"/> at
/// every physics step, from wherever the leg set the spline's first point.
/// </summary>
public sealed class SpiderSplineWalker : Component
{
    public bool inverse;
    public BezierSpline? spline;
    public float duration;
    public SplineWalkerMode mode = SplineWalkerMode.PingPong;
    public Transform? movingElement;

    private float progress;
    private bool goingForward = true;
    private bool stopped;

    protected override void OnStart()
    {
        var fault = SplineProgress.Fault(spline, duration, movingElement);
        if (fault is null) return;
        Log.Error($"{this}: {fault}; the sway is switched off.");
        stopped = true;
    }

    protected override void OnPhysicsStep()
    {
        if (stopped || spline is null || movingElement is null) return;
        progress = SplineProgress.Step(progress, ref goingForward, Time.DeltaTime / duration, mode);
        movingElement.Position = SplineProgress.PointAt(spline, progress, inverse);
    }

    /// <summary>Where the sway starts: where the tip hung as the leg came into play.</summary>
    public Vector3? ZeroPoint => spline is null ? null : SplineProgress.PointAt(spline, 0f, false);

    public void SetZeroPoint(Vector3 worldPoint) => spline?.SetStartAt(worldPoint);

    /// <summary>The sway starts again from where it stands, also when it walks its path backwards.</summary>
    public void Reverse()
    {
        if (spline is null) return;
        SetZeroPoint(SplineProgress.PointAt(spline, progress, inverse));
        progress = 1f;
    }

    public void Stop() => stopped = true;
}
