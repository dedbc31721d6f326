/*
 * Evaluates the curve in local space through Bezier, which clamps t to 0..1, then converts to
 * world space.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Splines;

/// <summary>One cubic curve of four points in its object's local space: the single-curve form of <see cref="BezierSpline"/>.</summary>
public sealed class BezierCurve : Component
{
    /// <summary>
    /// Fewer than four entries make the getters throw; extras are ignored.
    /// </summary>
    public Vector3[] points = { new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f) };

    public Vector3 GetPoint(float t) =>
        Transform.TransformPoint(Bezier.GetPoint(points[0], points[1], points[2], points[3], t));

    /// <summary>
    /// A derivative is an offset, so subtracting the position cancels the translation
    /// TransformPoint adds.
    /// </summary>
    public Vector3 GetVelocity(float t) =>
        Transform.TransformPoint(Bezier.GetFirstDerivative(points[0], points[1], points[2], points[3], t)) - Transform.Position;

    /// <summary>
    /// Zero where velocity vanishes, as at t = 0 when points[0] equals points[1].
    /// </summary>
    public Vector3 GetDirection(float t) => GetVelocity(t).NormalizedOrZero();

    public void Reset() => points = new[] { new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(4f, 0f, 0f) };
}
