using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Hollek.Engine.Physics;

/// <summary>
/// Makes its object a body of the physics world: the colliders on it and on its descendants (up
/// to the next rigid body) move with it. Writing the transform teleports the body, keeping its
/// velocity; after each step the transform follows the body. Disabling or removing the component
/// takes the body out of the world and leaves its colliders as static shapes. Angles are degrees.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float MinMass = 1e-4f;

    [SerializeField] private BodyType bodyType = BodyType.Dynamic;
    [SerializeField] private float mass = 1f;
    [SerializeField] private float gravityScale = 1f;
    [SerializeField] private float linearDamping;
    [SerializeField] private float angularDamping = 0.05f;
    [SerializeField] private bool freezeRotation;
    [SerializeField] private bool continuous;
    [SerializeField] private PhysicsMaterial? material;

    [NotCopied] internal BodySync? sync;
    [NotCopied] internal Body? body;
    [NotCopied] internal List<Collider>? colliders;
    [NotCopied] internal int slot = -1;
    [NotCopied] internal bool retiring;
    /// <summary>The transform stamp (see <see cref="Poses.Stamp"/>) after the physics last read or wrote the pose.</summary>
    [NotCopied] internal int poseStamp;
    [NotCopied] internal Vector2 scaleInUse;
    /// <summary>The pose the physics last wrote to or read from the transform and the body.</summary>
    [NotCopied] internal Vector2 syncedPosition;
    [NotCopied] internal Quaternion syncedRotation;
    [NotCopied] internal float syncedAngle;
    [NotCopied] internal bool moving;
    [NotCopied] internal Vector2 moveTarget;
    [NotCopied] internal float moveAngle;
    [NotCopied] internal bool turning;
    [NotCopied] internal Vector2 velocityBeforeMove;
    [NotCopied] internal float spinBeforeMove;

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            sync?.Configure(this);
        }
    }

    /// <summary>The kinematic flag: true is <see cref="Physics.BodyType.Kinematic"/>, false <see cref="Physics.BodyType.Dynamic"/>.</summary>
    public bool IsKinematic
    {
        get => bodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    /// <summary>In kilograms, whatever the size of the colliders; they only spread it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, MinMass);
            sync?.Configure(this);
        }
    }

    /// <summary>How much of the world's gravity pulls the body: 0 floats, 1 falls normally.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            sync?.Configure(this);
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = value;
            sync?.Configure(this);
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = value;
            sync?.Configure(this);
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            sync?.Configure(this);
        }
    }

    /// <summary>Sweeps the body's motion against other moving bodies too, so that a fast one (an arrow) cannot pass through them.</summary>
    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            sync?.Configure(this);
        }
    }

    /// <summary>The material of its colliders that have none of their own.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            sync?.Hosting.MaterialChanged(this);
        }
    }

    /// <summary>Metres per second; zero while the body is out of the world.</summary>
    public Vector2 Velocity
    {
        get => body is null ? Vector2.Zero : body.LinearVelocity.ToNumerics();
        set
        {
            if (body is null) return;
            body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero) body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body is null ? 0f : body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            if (body is null) return;
            body.AngularVelocity = value * Mathf.Deg2Rad;
            if (value != 0f) body.Awake = true;
        }
    }

    /// <summary>The body's position; setting it teleports the body and its transform at once.</summary>
    public Vector2 Position
    {
        get => body is null ? Poses.WorldPosition(Transform) : body.Position.ToNumerics();
        set => sync?.Teleport(this, value, Rotation * Mathf.Deg2Rad);
    }

    /// <summary>The body's angle in degrees; setting it turns the body and its transform at once.</summary>
    public float Rotation
    {
        get => (body is null ? Poses.ZAngle(Transform.Rotation) : body.Rotation) * Mathf.Rad2Deg;
        set => sync?.Teleport(this, Position, value * Mathf.Deg2Rad);
    }

    public bool IsAwake => body is { Awake: true };

    protected internal override void OnEnable() => Runtime.GetSystem<PhysicsWorld>().Bodies.Add(this);

    protected internal override void OnDisable() => sync?.Remove(this);

    protected internal override void OnDestroy() => sync?.Remove(this);

    protected internal override void OnTransformParentChanged() => sync?.ParentChanged(this);

    /// <summary>Sets the horizontal velocity, keeping the vertical one.</summary>
    public void SetVelocityX(float x) => Velocity = new Vector2(x, Velocity.Y);

    /// <summary>Pushes the body during the next step, in newtons; any force, zero included, wakes it.</summary>
    public void AddForce(Vector2 force)
    {
        if (body is null) return;
        body.Awake = true;
        body.ApplyForce(force.ToAether());
    }

    /// <summary>Changes the body's momentum at once, in newton-seconds.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (body is null) return;
        body.Awake = true;
        body.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next step, pushing what is in the way (a kinematic body arrives exactly), then gives it back the velocity it had.</summary>
    public void MovePosition(Vector2 position)
    {
        moving = true;
        moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> over the next step, then gives it back the spin it had.</summary>
    public void MoveRotation(float degrees)
    {
        turning = true;
        moveAngle = degrees * Mathf.Deg2Rad;
    }

    public void WakeUp()
    {
        if (body is not null) body.Awake = true;
    }
}
