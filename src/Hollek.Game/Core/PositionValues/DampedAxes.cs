using System.Numerics;
using Hollek.Engine.Mathematics;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// Eases a point towards a goal, each axis critically damped with its own rate carried from frame
/// to frame, so that the motion is smooth and the same at any frame rate.
/// </summary>
public struct DampedAxes
{
    public const float SmoothTime = 0.1f;

    private Vector3 rate;

    public Vector3 Step(Vector3 current, Vector3 goal, float deltaTime) => new(
        Mathf.SmoothDamp(current.X, goal.X, ref rate.X, SmoothTime, deltaTime),
        Mathf.SmoothDamp(current.Y, goal.Y, ref rate.Y, SmoothTime, deltaTime),
        Mathf.SmoothDamp(current.Z, goal.Z, ref rate.Z, SmoothTime, deltaTime));
}
