/*
 * Shifts its object in the XY plane from the position stored at start.
 */
using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Leans from its place towards a target, by at most <see cref="MaxMoveDistance"/>.</summary>
public sealed class MoveBasedOnDistance : Component
{
    public Transform? Target;
    public float MaxMoveDistance;
    private Vector3 basePosition;

    protected override void OnStart() => basePosition = Transform.Position;

    protected override void OnFrame()
    {
        if (Target is null) return;
        // Measured from the stored place, so one frame's shift never feeds the next.
        var d = Target.Position - basePosition;
        d.Z = 0f;
        // Shorter offsets stay proportional: 0.5 away with MaxMoveDistance 2 moves 1.
        if (d.Length() > 1f) d = Vector3.Normalize(d);
        Transform.Position = basePosition + d * MaxMoveDistance;
    }
}
