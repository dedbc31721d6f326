using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Splines;

namespace Hollek.Game.Tests.Support;

/// <summary>Splines built in code through their own editing operations, as the level editor builds them.</summary>
internal static class Splines
{
    /// <summary>An open spline of free joints through exactly these points (3n + 1 of them), on a new object at <paramref name="at"/>.</summary>
    public static BezierSpline Make(Runtime runtime, Vector3 at, params Vector3[] points)
    {
        var go = new GameObject(runtime, "Spline");
        go.Transform.Position = at;
        var spline = go.AddComponent<BezierSpline>();
        Shape(spline, points);
        return spline;
    }

    /// <summary>Gives the spline these points: joints first, since a moved joint drags its handles, then the handles.</summary>
    public static void Shape(BezierSpline spline, params Vector3[] points)
    {
        spline.Reset();
        while (spline.ControlPointCount < points.Length) spline.AddCurve();
        for (var i = 0; i < points.Length; i += 3) spline.SetControlPoint(i, points[i]);
        for (var i = 0; i < points.Length; i++)
            if (i % 3 != 0) spline.SetControlPoint(i, points[i]);
    }
}
