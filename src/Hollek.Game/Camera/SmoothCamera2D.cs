using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Camera;

/// <summary>
/// The follow camera. Each physics step it eases (critically damped) towards the position that
/// puts its target at the framing point (<see cref="xOffset"/>, <see cref="yOffset"/> of the
/// view); when the target turns round and drifts past its framing point by more than a tolerance,
/// the framing point swaps sides and the camera re-frames more slowly. A camera shake adds its
/// offset, and colliders on the camera-bounds layer stop it at the level's ceiling and ends.
/// </summary>
public sealed class SmoothCamera2D : SingletonBehaviour<SmoothCamera2D>
{
    /// <summary>View sizes up to these use the first and second tolerance bands; larger ones the third.</summary>
    private const float SmallViewSize = 6f;
    private const float MediumViewSize = 10f;

    /// <summary>A side bound further than this many view half-heights behind the target may be ignored.</summary>
    private const float FarOffBoundFactor = 4f;

    public float dampTime = 0.15f;
    public float turnDampTime = 0.6f;
    public float turnDampEPS = 0.5f;
    public float cameraSwitchDelay = 1f;
    public bool fixedPos;
    public Transform? target;
    public float xOffset = 0.5f;
    public float yOffset = 0.5f;
    public float currentOffsetX = 0.5f;
    public float currentDampTime;
    public float raycastOffset = 0.1f;
    public bool ignoreFarOffBounds;
    public float offsetTolerance1;
    public float offsetTolerance2;
    public float offsetTolerance3;

    private Vector3 velocity;
    private bool turning;
    private float cameraSwitchElapsed;
    private Vector3 shakeOffset;
    [NotCopied] private EngineCamera? view;
    [NotCopied] private PhysicsWorld? physics;

    public bool Turning => turning;

    /// <summary>The shake's offset, added to every move of the camera.</summary>
    public Vector3 ShakeOffset => shakeOffset;

    protected override void OnEnable()
    {
        currentOffsetX = xOffset;
        turning = false;
    }

    protected override void OnStart()
    {
        view = GetComponent<EngineCamera>() ?? EngineCamera.FindMain(Runtime);
        physics = Runtime.GetSystem<PhysicsWorld>();
    }

    protected override void OnPhysicsStep()
    {
        if (target is null || fixedPos || view is null) return;
        var dt = Time.DeltaTime;
        var targetPosition = target.Position;
        var onScreen = view.WorldToViewportPoint(targetPosition);
        Reframe(onScreen.X, dt);
        var framingPoint = view.ViewportToWorldPoint(new Vector3(currentOffsetX, yOffset, onScreen.Z));
        var here = Transform.Position;
        var goal = here + (targetPosition - framingPoint);
        goal.Z = here.Z;
        currentDampTime = turning ? turnDampTime : dampTime;
        var next = new Vector3(
            Mathf.SmoothDamp(here.X, goal.X, ref velocity.X, currentDampTime, dt),
            Mathf.SmoothDamp(here.Y, goal.Y, ref velocity.Y, currentDampTime, dt),
            Mathf.SmoothDamp(here.Z, goal.Z, ref velocity.Z, currentDampTime, dt));
        next += shakeOffset;
        Transform.Position = Bound(next, here, targetPosition);
        if (NearlyOnXPosition(goal) && NearlyOnYPosition(goal)) turning = false;
    }

    /// <summary>Frames the target at <see cref="xOffset"/> now.</summary>
    public void LeftPosition() => Frame(xOffset);

    /// <summary>Frames the target at 1 − <see cref="xOffset"/> now.</summary>
    public void RightPosition() => Frame(1f - xOffset);

    public void SetShakeOffset(Vector3 offset) => shakeOffset = offset;

    public bool NearlyOnXPosition(Vector3 point) => HollekUtil.NearlyEquals(Transform.Position.X, point.X, turnDampEPS);

    public bool NearlyOnYPosition(Vector3 point) => HollekUtil.NearlyEquals(Transform.Position.Y, point.Y, turnDampEPS);

    private void Frame(float offset)
    {
        currentOffsetX = offset;
        turning = true;
        cameraSwitchElapsed = 0f;
    }

    private void Reframe(float targetViewportX, float dt)
    {
        cameraSwitchElapsed += dt;
        if (cameraSwitchElapsed < cameraSwitchDelay || view is null || target is null) return;
        var size = view.orthographicSize;
        var tolerance = size <= SmallViewSize ? offsetTolerance1 : size <= MediumViewSize ? offsetTolerance2 : offsetTolerance3;
        var facesLeft = target.LocalScale.X < 0f;
        if (facesLeft && targetViewportX < currentOffsetX - tolerance) Frame(1f - xOffset);
        else if (!facesLeft && targetViewportX > currentOffsetX + tolerance) Frame(xOffset);
    }

    /// <summary>Keeps the proposed position inside the camera bounds found by rays from where the camera is now.</summary>
    private Vector3 Bound(Vector3 proposed, Vector3 here, Vector3 targetPosition)
    {
        if (physics is null || view is null) return proposed;
        var s = view.orthographicSize;
        var w = s * view.PixelWidth / view.PixelHeight;
        var mask = LayerMask.Of(Layers.CAMERA_BOUNDS);
        var origin = new Vector2(here.X, here.Y);
        if (physics.Raycast(origin, Vector2.UnitY, s + raycastOffset, mask) is { } ceiling && proposed.Y > ceiling.Point.Y - s)
            proposed.Y = ceiling.Point.Y - s;
        if (physics.Raycast(origin, -Vector2.UnitX, w + raycastOffset, mask) is { } left && proposed.X < left.Point.X + w && !IgnoreResult(left, targetPosition, s))
            proposed.X = left.Point.X + w;
        if (physics.Raycast(origin, Vector2.UnitX, w + raycastOffset, mask) is { } right && proposed.X > right.Point.X - w && !IgnoreResult(right, targetPosition, s))
            proposed.X = right.Point.X - w;
        return proposed;
    }

    private bool IgnoreResult(RaycastHit hit, Vector3 targetPosition, float size) =>
        ignoreFarOffBounds && targetPosition.X > hit.Point.X + FarOffBoundFactor * size;
}
