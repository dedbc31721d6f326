using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player.Presentation;

namespace Hollek.Game.Player;

/// <summary>
/// Walks the wanderer. Each physics step any horizontal input, however small, sets his horizontal
/// speed to <see cref="maxSpeed"/>; on slopes the velocity is corrected along the ground's normal
/// while he walks, and he is held still while he stands;
/// he turns to face the way he walks and his animators hear of it. Ground is whatever his
/// colliders touch whose tag is one of <see cref="collisionTags"/>; once he has been off the ground
/// longer than <see cref="fallDelay"/> the fall animation is asked for, and he cannot steer in the air.
/// Other parts may mirror the controls, lock them backwards, or switch the controller off.
/// </summary>
[RequiresComponent(typeof(Rigidbody))]
public sealed class HollekController : SingletonBehaviour<HollekController>, IContactStayHandler, IContactExitHandler
{
    private const string FacingParameter = "Facing";
    private const string FallTrigger = "Fall";
    private const string ToIdleTrigger = "ToIdle";
    private const string TurnIdleTrigger = "TurnIdle";
    private const string IsTurningParameter = "IsTurning";
    private const string VelocityParameter = "Velocity";
    private const string FallState = "hollek_fall";
    private const float SlopeRayLength = 1f;
    private const float SlopeNormalThreshold = 0.1f;

    public float maxSpeed = 10f;
    public float slopeFriction = 2f;
    public CircleCollider? feetCollider;
    public float fallDelay;
    public LayerMask slopeCorrectionMask;
    public List<string> collisionTags = new();
    public bool disableFall;
    public bool forceFieldEnabled;
    public List<Animator> animators = new();
    public bool facingRight = true;

    private Rigidbody? rigidbody2D;
    private float coeff = 1f;
    private int lockControl;
    private float previousInput;
    private bool resetNeeded;
    private bool grounded;
    private int move;
    private float elapsed;
    private HashSet<string> tagHash = new(StringComparer.OrdinalIgnoreCase);
    [NotCopied] private PhysicsWorld? physics;

    public bool Grounded => grounded;

    /// <summary>A controller switched off is control taken away: the hold walk ends with it.</summary>
    protected override void OnDisable() => InputManager.Instance?.ResetHold();

    protected override void OnStart()
    {
        // Tags match whatever their case: the set's comparer ignores it, so a contact in a physics step makes no lowered copy of a tag.
        tagHash = new HashSet<string>(collisionTags.Select(t => t.ToLowerInvariant()), StringComparer.OrdinalIgnoreCase);
        rigidbody2D = GetComponent<Rigidbody>();
        physics = Runtime.GetSystem<PhysicsWorld>();
        HollekAnimationUtility.SetInteger(animators, FacingParameter, (int)Transform.LocalScale.X);
        coeff = 1f;
        lockControl = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (rigidbody2D is null) return;
        // A body the physics has put to rest would not answer the velocity written below.
        rigidbody2D.WakeUp();
        if (!grounded && !disableFall)
        {
            elapsed += Time.DeltaTime;
            if (elapsed > fallDelay) HollekAnimationUtility.SetTrigger(animators, FallTrigger);
            return;
        }
        var input = InputManager.HorizontalAxisInput() * coeff;
        move = input > 0f ? 1 : input < 0f ? -1 : 0;
        if (move != 0 && lockControl != 0) move = lockControl;
        var walking = move != 0 && !forceFieldEnabled;
        if (walking) rigidbody2D.SetVelocityX(move * maxSpeed);
        if (grounded) CorrectSlope(walking);
        Turn(move);
        if (resetNeeded && (input == 0f || Sign(input) != Sign(previousInput)))
        {
            resetNeeded = false;
            coeff = 1f;
            lockControl = 0;
        }
        previousInput = input;
    }

    public void OnContactStay(Contact contact)
    {
        if (!Enabled || !tagHash.Contains(contact.OtherObject.Tag)) return;
        if (animators.Count > 0 && animators[0].IsInState(FallState))
            HollekAnimationUtility.SetTrigger(animators, ToIdleTrigger);
        grounded = true;
        elapsed = 0f;
    }

    public void OnContactExit(Contact contact)
    {
        grounded = false;
        elapsed = 0f;
    }

    public void Stop()
    {
        if (rigidbody2D is not null) rigidbody2D.Velocity = Vector2.Zero;
    }

    /// <summary>Mirrors the controls; twice restores them.</summary>
    public void FlipAxis() => coeff = -coeff;

    /// <summary>Every input walks the wanderer left until normal controls return.</summary>
    public void OnlyBack() => lockControl = -1;

    /// <summary>Normal controls return at the next release or reversal of the input.</summary>
    public void RegularWithDelay() => resetNeeded = true;

    public void RegularImmediate()
    {
        coeff = 1f;
        lockControl = 0;
    }

    public float CurrentMove() => move;

    /// <summary>Faces the wanderer towards <paramref name="direction"/> and refreshes the animators.</summary>
    public void Turn(int direction)
    {
        var turned = false;
        if ((direction > 0 && !facingRight) || (direction < 0 && facingRight))
        {
            facingRight = !facingRight;
            foreach (var animator in animators)
            {
                var t = animator.Transform;
                var scale = t.LocalScale;
                t.LocalScale = scale with { X = -scale.X };
                animator.SetInteger(FacingParameter, (int)-scale.X);
            }
            turned = true;
        }
        if (turned)
        {
            HollekAnimationUtility.SetTrigger(animators, TurnIdleTrigger);
            HollekAnimationUtility.SetBool(animators, IsTurningParameter, true);
        }
        if (forceFieldEnabled)
        {
            HollekAnimationUtility.SetFloat(animators, VelocityParameter, 0f);
            HollekAnimationUtility.SetFloat(animators, AnimationParameterNames.SPEED, 0f);
        }
        else
        {
            var velocity = rigidbody2D is not null ? MathF.Abs(rigidbody2D.Velocity.X) : 0f;
            HollekAnimationUtility.SetFloat(animators, VelocityParameter, velocity);
            HollekAnimationUtility.SetFloat(animators, AnimationParameterNames.SPEED, MathF.Abs(move));
        }
    }

    /// <summary>Entry point for animation events.</summary>
    public void TurnOn() => Enabled = true;

    /// <summary>Entry point for animation events.</summary>
    public void TurnOff() => Enabled = false;

    /// <summary>
    /// A walking step on a slope is pushed along the ground's normal. A step that writes no velocity
    /// holds him still there instead: the push, added step after step to a velocity nobody resets,
    /// would fling him along the slope, and gravity would slide him down it.
    /// </summary>
    private void CorrectSlope(bool walking)
    {
        if (feetCollider is null || physics is null || rigidbody2D is null) return;
        var origin = feetCollider.Bounds.Center;
        var hit = physics.Raycast(new Vector2(origin.X, origin.Y), -Vector2.UnitY, SlopeRayLength, slopeCorrectionMask);
        if (hit is not { } h || MathF.Abs(h.Normal.X) <= SlopeNormalThreshold) return;
        if (walking) rigidbody2D.SetVelocityX(rigidbody2D.Velocity.X - slopeFriction * h.Normal.X);
        else rigidbody2D.Velocity = Vector2.Zero;
    }

    /// <summary>Zero counts as positive, as the control reset expects.</summary>
    private static int Sign(float v) => v >= 0f ? 1 : -1;
}
