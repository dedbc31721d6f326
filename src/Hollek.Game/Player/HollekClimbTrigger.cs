using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Player;

/// <summary>
/// Lifts the wanderer onto a ledge: when any of his colliders enters and the zone is not far below
/// him and he heads towards the top, his body turns kinematic, control is taken away and he is
/// moved in a straight line to <see cref="target"/> over <see cref="climbTime"/>. Needs
/// <c>anyHollekCollision</c> set.
/// </summary>
public sealed class HollekClimbTrigger : DoubleEndedTriggerBehaviour
{
    private const string ClimbTrigger = "Climb";

    public Transform? target;
    public float climbTime = 1f;
    public float climbTolerance = 0.5f;
    private bool climbing;
    private float elapsed;
    private Vector3 startPos;

    public bool Climbing => climbing;

    protected override void OnFrame()
    {
        if (!climbing) return;
        var marker = HollekMarker.Instance;
        if (marker is null || target is null) return;
        elapsed += Time.DeltaTime;
        var t = Mathf.Clamp01(elapsed / climbTime);
        marker.Transform.Position = Vector3.Lerp(startPos, target.Position, t);
        if (t < 1f) return;
        climbing = false;
        if (marker.Rigidbody is { } body) body.BodyType = BodyType.Dynamic;
        HollekUtil.EnableInput();
    }

    public override void TriggerEnterActionAnyCollider()
    {
        // Another of his colliders entering mid-climb must not move the start of the line he is on.
        if (climbing) return;
        var marker = HollekMarker.Instance;
        if (marker is null || target is null) return;
        var position = marker.Transform.Position;
        if (Transform.Position.Y < position.Y - climbTolerance) return;
        var controller = HollekController.Instance;
        if (!HeadsForTheTop(controller, position)) return;
        startPos = position;
        if (controller is not null && startPos.X < Transform.Position.X && controller.Transform.LocalScale.X < 0f) controller.Turn(-1);
        climbing = true;
        if (marker.Rigidbody is { } body) body.BodyType = BodyType.Kinematic;
        HollekUtil.DisableInput();
        elapsed = 0f;
        marker.GetComponent<Animator>()?.SetTrigger(ClimbTrigger);
    }

    /// <summary>Only walking towards the top climbs: walking (or facing, standing) away from it leaves him below.</summary>
    private bool HeadsForTheTop(HollekController? controller, Vector3 position)
    {
        if (controller is null) return true;
        var way = controller.CurrentMove();
        var heading = way != 0f ? way : controller.facingRight ? 1f : -1f;
        return MathF.Sign(target!.Position.X - position.X) == MathF.Sign(heading);
    }
}
