using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Splines;

/// <summary>The walkers' shared rules: one step of progress along a path, and what makes a path unwalkable.</summary>
public static class SplineProgress
{
    /// <summary>
    /// Advances <paramref name="progress"/> by <paramref name="step"/>: a loop keeps its overshoot,
    /// a ping-pong reflects at either end and turns, a single walk stops at 1.
    /// </summary>
    public static float Step(float progress, ref bool goingForward, float step, SplineWalkerMode mode)
    {
        if (goingForward)
        {
            progress += step;
            if (progress <= 1f) return progress;
            switch (mode)
            {
                case SplineWalkerMode.Loop:
                    return progress - 1f;
                case SplineWalkerMode.PingPong:
                    goingForward = false;
                    return 2f - progress;
                default:
                    return 1f;
            }
        }
        progress -= step;
        if (progress >= 0f) return progress;
        goingForward = true;
        return -progress;
    }

    /// <summary>The walker's place on the path; an inverse walker walks it from its end.</summary>
    public static Vector3 PointAt(BezierSpline spline, float progress, bool inverse) => spline.GetPoint(inverse ? 1f - progress : progress);

    /// <summary>What keeps a walker from moving <paramref name="moved"/> along its path, or null when nothing does.</summary>
    public static string? Fault(BezierSpline? spline, float duration, Transform? moved) =>
        Fault(spline, duration) ?? (moved is null ? "has nothing to move (movingElement)" : null);

    /// <summary>What keeps a walker from walking its path, or null when nothing does.</summary>
    public static string? Fault(BezierSpline? spline, float duration) =>
        spline is null ? "has no spline"
        : spline.ControlPointCount < 4 ? $"has a spline of {spline.ControlPointCount} points (at least 4)"
        : duration <= 0f ? $"has a duration of {duration} (above 0)"
        : null;
}
