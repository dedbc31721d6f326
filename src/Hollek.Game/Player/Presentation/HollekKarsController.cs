using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Game.Camera;
using Hollek.Game.Core;

namespace Hollek.Game.Player.Presentation;

/// <summary>
/// The bird the player steers in one chapter instead of the wanderer: the steering is smoothed,
/// a forward drift is added, the bird turns to face its way, and the camera bobs with its flight.
/// While it exists the wanderer's own controller stays off.
/// </summary>
public sealed class HollekKarsController : SingletonBehaviour<HollekKarsController>
{
    private const float FlipThreshold = 0.2f;

    public Rigidbody? rigidbody2D;
    public Animator? animator;
    public float maxSpeedX = 8f;
    public float maxSpeedY = 8f;
    public float cameraSinSpeed;
    public float defaultMoveX;
    public float smoothTime = 0.3f;
    private float xVelocity;
    private float yVelocity;
    private float moveX;
    private float moveY;
    private float canonicYOffset;
    private float oldDefaultSpeed;

    protected override void OnStart() => canonicYOffset = SmoothCamera2D.Instance?.yOffset ?? 0.5f;

    protected override void OnFrame()
    {
        var camera = SmoothCamera2D.Instance;
        if (camera is not null) camera.yOffset = canonicYOffset + MathF.Sin(Time.GameTime) * cameraSinSpeed;
    }

    protected override void OnPhysicsStep()
    {
        if (rigidbody2D is null) return;
        rigidbody2D.WakeUp();
        var dt = Time.DeltaTime;
        moveX = Steer(moveX, ref xVelocity, InputManager.HorizontalAxisInput(), dt);
        moveY = Steer(moveY, ref yVelocity, InputManager.VerticalAxisInput(), dt);
        rigidbody2D.Velocity = new Vector2((moveX + defaultMoveX) * maxSpeedX, moveY * maxSpeedY);
        var scaleX = Transform.LocalScale.X;
        if ((scaleX > 0f && moveX < -FlipThreshold) || (scaleX < 0f && moveX > FlipThreshold)) animator?.SetTrigger("Flip");
        animator?.SetFloat("MoveX", moveX);
        animator?.SetFloat("MoveY", moveY);
    }

    /// <summary>Entry point for the turn animation: the bird faces the other way.</summary>
    public void Flip()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
    }

    public void Turn() => animator?.SetTrigger("Flip");

    public void StopDefaultSpped()
    {
        oldDefaultSpeed = defaultMoveX;
        defaultMoveX = 0f;
    }

    public void StartDeafaultSpeed() => defaultMoveX = oldDefaultSpeed;

    /// <summary>Eases the steering back to rest, then towards the side the input points.</summary>
    private float Steer(float value, ref float rate, float input, float dt)
    {
        value = Mathf.SmoothDamp(value, 0f, ref rate, smoothTime, dt);
        if (input > 0f) value = Mathf.SmoothDamp(value, 1f, ref rate, smoothTime, dt);
        else if (input < 0f) value = Mathf.SmoothDamp(value, -1f, ref rate, smoothTime, dt);
        return value;
    }
}
