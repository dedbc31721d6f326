using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>
/// Pupils that follow the wanderer: his place between <see cref="leftBound"/> left and
/// <see cref="rightBound"/> right of the eyes sets where between <see cref="minPosX"/> and
/// <see cref="maxPosX"/> the pupils look (the other way round with <see cref="invertX"/>), and they
/// glide there with a damped step of smoothing time <see cref="velocity"/>.
/// </summary>
public sealed class EyesSpiritEyes : Component
{
    public Transform? eyes;
    public float leftBound;
    public float rightBound;
    public float minPosX;
    public float maxPosX;
    public float minAngle;
    public float maxAngle;
    public bool groundY;
    public bool groundZ;
    public bool invertX;
    public float velocity;

    // The glide's speed carries over from frame to frame: restarted at a fixed speed every frame,
    // the step never settles and holds the pupils a steady distance off their goal (about 1.3
    // units for a smoothing time of 0.15), outside the eyes.
    [NotCopied] private float speed;

    protected override void OnFrame()
    {
        if (eyes is null) return;
        var t = InterpolatedPosition();
        var goal = minPosX * (1f - t) + t * maxPosX;
        var local = eyes.LocalPosition;
        var x = Mathf.SmoothDamp(local.X, goal, ref speed, MathF.Max(0.0001f, velocity), Time.DeltaTime);
        eyes.LocalPosition = new System.Numerics.Vector3(x, groundY ? 0f : local.Y, groundZ ? 0f : local.Z);
    }

    /// <summary>Where the wanderer stands between the bounds, from 0 (left) to 1 (right); mirrored with <see cref="invertX"/>.</summary>
    public float InterpolatedPosition()
    {
        var marker = HollekMarker.Instance;
        if (marker is null) return invertX ? 1f : 0f;
        var p = marker.Transform.Position.X;
        var s = Transform.Position.X;
        var t = p <= s - leftBound ? 0f
            : p >= s + rightBound ? 1f
            : (p - s + leftBound) / (leftBound + rightBound);
        // Mirrored, it must stay between the bounds: 1 − t, where −t would throw the pupils outside.
        return invertX ? 1f - t : t;
    }
}
