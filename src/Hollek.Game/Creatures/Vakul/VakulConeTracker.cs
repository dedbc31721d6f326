using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// Vakul's fan of sight: rays from his eye towards points spread evenly along the line from the
/// left pivot to the right one. The pivots give the fan's edges, <see cref="raycastNum"/> its
/// density; a single ray looks at the middle of the line. Whatever the mask holds in front of the
/// wanderer hides him.
/// </summary>
public sealed class VakulConeTracker : Component
{
    public Transform? leftPivot;
    public Transform? rightPivot;
    public Transform? emissionPoint;
    public int raycastNum;
    public float raycastDistance = 10f;
    public LayerMask raycastMask;
    public Vakul? vakul;

    private bool hollekVisible;
    private Color rayColor = Color.White;
    [NotCopied] private PhysicsWorld? physics;

    public bool HollekVisible => hollekVisible;

    /// <summary>The colour the fan is drawn in while developing: red while he is seen.</summary>
    public Color RayColor => rayColor;

    protected override void OnStart()
    {
        physics = Runtime.GetSystem<PhysicsWorld>();
        if (leftPivot is null) LevelDataFault.Report(this, nameof(leftPivot), "names no transform; Vakul is blind");
        if (rightPivot is null) LevelDataFault.Report(this, nameof(rightPivot), "names no transform; Vakul is blind");
        if (emissionPoint is null) LevelDataFault.Report(this, nameof(emissionPoint), "names no transform; Vakul is blind");
    }

    protected override void OnFrame()
    {
        if (leftPivot is null || rightPivot is null || emissionPoint is null || physics is null) return;
        var seen = false;
        for (var i = 0; i < raycastNum; i++) seen |= Sees(RayPoint(i));
        hollekVisible = seen;
        rayColor = seen ? Color.Red : Color.White;
        if (seen) vakul?.SpottedHollek();
    }

    /// <summary>The world point ray <paramref name="i"/> of <see cref="raycastNum"/> is aimed at: left pivot first, right pivot last.</summary>
    public Vector3 RayPoint(int i)
    {
        var t = raycastNum == 1 ? 0.5f : i / (raycastNum - 1f);
        var local = Vector3.Lerp(leftPivot!.LocalPosition, rightPivot!.LocalPosition, t);
        return leftPivot.Parent is { } space ? space.TransformPoint(local) : local;
    }

    private bool Sees(Vector3 point)
    {
        var origin = new Vector2(emissionPoint!.Position.X, emissionPoint.Position.Y);
        var direction = new Vector2(point.X, point.Y) - origin;
        return physics!.Raycast(origin, direction, raycastDistance, raycastMask) is { } hit && HollekUtil.IsHollekCollider(hit.Collider);
    }
}
