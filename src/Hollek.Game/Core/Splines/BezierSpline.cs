using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Splines;

/// <summary>
/// A path of cubic Bezier curves joined end to end, its control points in the object's local
/// space: for n curves 3n + 1 points, every third one a joint on the path and the two between
/// joints its handles. A joint and the handles on either side share one mode. A looped spline
/// keeps its last joint on its first. Level data whose points leave a curve unfinished, or whose
/// modes are not one a joint, is reported once and mended so that the path still works.
/// </summary>
public sealed class BezierSpline : Component
{
    [SerializeField] private Vector3[] points = { new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f) };
    [SerializeField] private BezierControlPointMode[] modes = { BezierControlPointMode.Free, BezierControlPointMode.Free };
    [SerializeField] private bool loop;
    private bool checkedData;

    public int ControlPointCount
    {
        get
        {
            CheckData();
            return points.Length;
        }
    }

    public int CurveCount => (ControlPointCount - 1) / 3;

    public bool Loop
    {
        get => loop;
        set
        {
            CheckData();
            loop = value;
            if (!value) return;
            modes[^1] = modes[0];
            SetControlPoint(0, points[0]);
        }
    }

    protected override void OnCreate() => CheckData();

    public Vector3 GetControlPoint(int index)
    {
        CheckData();
        return points[index];
    }

    /// <summary>Moves the path's first joint (and its handle) to a point given in world space: a walker's path then starts there.</summary>
    public void SetStartAt(Vector3 worldPoint) => SetControlPoint(0, Transform.InverseTransformPoint(worldPoint));

    /// <summary>Moves a point (local space). A joint drags its handles along; a handle moves alone and the mode corrects the opposite one.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        var length = ControlPointCount;
        if (index % 3 == 0)
        {
            var delta = point - points[index];
            if (loop)
            {
                if (index == 0)
                {
                    points[1] += delta;
                    points[length - 2] += delta;
                    points[length - 1] = point;
                }
                else if (index == length - 1)
                {
                    points[0] = point;
                    points[1] += delta;
                    points[index - 1] += delta;
                }
                else
                {
                    points[index - 1] += delta;
                    points[index + 1] += delta;
                }
            }
            else
            {
                if (index > 0) points[index - 1] += delta;
                if (index + 1 < length) points[index + 1] += delta;
            }
        }
        points[index] = point;
        EnforceMode(index);
    }

    public Vector3 GetPoint(float t)
    {
        var i = CurveAt(ref t);
        return Transform.TransformPoint(Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], t));
    }

    public Vector3 GetVelocity(float t)
    {
        var i = CurveAt(ref t);
        return Transform.TransformPoint(Bezier.GetFirstDerivative(points[i], points[i + 1], points[i + 2], points[i + 3], t)) - Transform.Position;
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).NormalizedOrZero();

    public void Reset()
    {
        points = new[] { new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(4f, 0f, 0f) };
        modes = new[] { BezierControlPointMode.Free, BezierControlPointMode.Free };
    }

    /// <summary>Appends a curve of three points one unit apart along +x from the last point.</summary>
    public void AddCurve()
    {
        CheckData();
        var point = points[^1];
        Array.Resize(ref points, points.Length + 3);
        for (var k = 3; k >= 1; k--)
        {
            point.X += 1f;
            points[^k] = point;
        }
        Array.Resize(ref modes, modes.Length + 1);
        modes[^1] = modes[^2];
        EnforceMode(points.Length - 4);
        if (!loop) return;
        points[^1] = points[0];
        modes[^1] = modes[0];
        EnforceMode(0);
    }

    public BezierControlPointMode GetControlPointMode(int index)
    {
        CheckData();
        return modes[(index + 1) / 3];
    }

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        CheckData();
        var m = (index + 1) / 3;
        modes[m] = mode;
        if (loop)
        {
            if (m == 0) modes[^1] = mode;
            else if (m == modes.Length - 1) modes[0] = mode;
        }
        EnforceMode(index);
    }

    /// <summary>The first point of the curve that holds <paramref name="t"/>; <paramref name="t"/> becomes the parameter within that curve.</summary>
    private int CurveAt(ref float t)
    {
        if (t >= 1f)
        {
            t = 1f;
            return ControlPointCount - 4;
        }
        var x = Mathf.Clamp01(t) * CurveCount;
        var curve = (int)x;
        t = x - curve;
        return curve * 3;
    }

    /// <summary>
    /// Once, when the spline comes up or is first used (a walker may use a spline whose object is
    /// not active yet): points beyond the last whole curve are left out, and modes are made one a
    /// joint, a missing one free. Fewer than one curve's points is the walkers' to report.
    /// </summary>
    private void CheckData()
    {
        if (checkedData) return;
        checkedData = true;
        points ??= Array.Empty<Vector3>();
        modes ??= Array.Empty<BezierControlPointMode>();
        if (points.Length < 4) return;
        var whole = points.Length - (points.Length - 1) % 3;
        if (whole != points.Length)
        {
            LevelDataFault.Report(this, nameof(points), $"{points.Length} points do not end on a joint (3 a curve and 1 more); the last {points.Length - whole} are left out");
            Array.Resize(ref points, whole);
        }
        var joints = (points.Length - 1) / 3 + 1;
        if (modes.Length == joints) return;
        LevelDataFault.Report(this, nameof(modes), $"{modes.Length} modes for {joints} joints (one a joint); " +
            (modes.Length < joints ? "the joints without one are Free" : $"the last {modes.Length - joints} are left out"));
        var had = modes.Length;
        Array.Resize(ref modes, joints);
        for (var m = had; m < joints; m++) modes[m] = BezierControlPointMode.Free;
        if (loop) modes[^1] = modes[0];
    }

    private void EnforceMode(int index)
    {
        var m = (index + 1) / 3;
        var mode = modes[m];
        if (mode == BezierControlPointMode.Free || (!loop && (m == 0 || m == modes.Length - 1))) return;
        var middle = m * 3;
        int fixedIndex, enforced;
        if (index <= middle)
        {
            fixedIndex = middle - 1 < 0 ? points.Length - 2 : middle - 1;
            enforced = middle + 1 >= points.Length ? 1 : middle + 1;
        }
        else
        {
            fixedIndex = middle + 1 >= points.Length ? 1 : middle + 1;
            enforced = middle - 1 < 0 ? points.Length - 2 : middle - 1;
        }
        var tangent = points[middle] - points[fixedIndex];
        if (mode == BezierControlPointMode.Aligned)
            tangent = tangent.NormalizedOrZero() * Vector3.Distance(points[middle], points[enforced]);
        points[enforced] = points[middle] + tangent;
    }
}
