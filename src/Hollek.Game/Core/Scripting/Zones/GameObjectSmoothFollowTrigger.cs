using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>
/// Glides <see cref="interpolatedObject"/> towards <see cref="target"/> while the wanderer is inside
/// holding the force field up (with <see cref="onlyLit"/>), and back to <see cref="initialPos"/>
/// otherwise. Each axis keeps its own damping rate from frame to frame, so the glide is smooth.
/// </summary>
public sealed class GameObjectSmoothFollowTrigger : DoubleEndedTriggerBehaviour
{
    public const float SMOOTH_TIME = 0.1f;

    public Transform? target;
    public Transform? initialPos;
    public GameObject? interpolatedObject;
    public bool onlyLit;

    private Vector3 velocity;

    protected override void OnFrame()
    {
        if (Time.TimeScale == 0f || interpolatedObject == null || Goal() is not { } goal) return;
        var moved = interpolatedObject.Transform;
        var p = moved.Position;
        var dt = Time.DeltaTime;
        var next = new Vector3(
            Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, SMOOTH_TIME, dt),
            Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, SMOOTH_TIME, dt),
            Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, SMOOTH_TIME, dt));
        if (!float.IsNaN(next.Z)) moved.Position = next;
    }

    private Vector3? Goal()
    {
        if (entered && onlyLit && target is not null && HollekForceFieldController.Instance is { ForceFieldActivated: true }) return target.Position;
        return initialPos?.Position;
    }
}
