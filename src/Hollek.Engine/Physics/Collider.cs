using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Hollek.Engine.Physics;

/// <summary>
/// A shape in the physics world, on its object's layer. It rides the nearest rigid body on its
/// object or an ancestor (following it, and mirrored when a scale on the way is negative); with
/// none it is a static shape that still follows writes to its transform. A zone
/// (<see cref="IsTrigger"/>) reports overlaps instead of pushing back. Enabling puts the shape in
/// the world; disabling, deactivating or destroying takes it out and ends its zones and contacts.
/// </summary>
public abstract class Collider : Component
{
    [SerializeField] private bool isTrigger;
    [SerializeField] private Vector2 offset;
    [SerializeField] private PhysicsMaterial? material;

    [NotCopied] internal ColliderHost? host;
    /// <summary>Registration number, growing; 0 while out of the world. Orders pairs and events.</summary>
    [NotCopied] internal int id;
    [NotCopied] internal int slot = -1;
    [NotCopied] internal int zoneSlot = -1;
    [NotCopied] internal Rigidbody? attachedBody;
    /// <summary>The static body that carries the shape while no rigid body does.</summary>
    [NotCopied] internal Body? ownBody;
    [NotCopied] internal List<Fixture>? fixtures;
    /// <summary>The fixtures of the place on its body it left last, and that place; see <see cref="ColliderHost.Replace"/>.</summary>
    [NotCopied] internal List<Fixture>? spareFixtures;
    [NotCopied] internal Matrix3x2 sparePlacement;
    [NotCopied] internal List<ColliderPair>? pairs;
    [NotCopied] internal bool hosted;
    [NotCopied] internal int layerInUse;
    [NotCopied] internal int placementStamp;
    [NotCopied] internal Matrix3x2 placement;
    [NotCopied] internal Vector2 scaleInUse;
    [NotCopied] internal int queryMark;
    [NotCopied] internal bool queryInside;

    public abstract ColliderKind Kind { get; }

    /// <summary>A zone reports enter, stay and exit and lets everything pass through.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            host?.TriggerChanged(this);
        }
    }

    /// <summary>Where the shape sits in its object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Reshape();
        }
    }

    /// <summary>This collider's own material; null: its rigid body's, else <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            host?.MaterialChanged(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static shape (or one out of the world).</summary>
    public Rigidbody? AttachedRigidbody => id != 0 ? attachedBody : null;

    /// <summary>The box around the shape in world space, from the transform as it is now; its depth is the object's z.</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Poses.LocalToWorld(Transform);
            var z = Transform.Position.Z;
            if (Kind == ColliderKind.Circle)
            {
                var c = Vector2.Transform(offset, m);
                var r = ShapeRadius * Poses.MaxStretch(m);
                return new Bounds(new Vector3(c, z), new Vector3(r, r, 0f));
            }
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            Span<Vector2> corners = stackalloc Vector2[4];
            foreach (var p in ShapePoints(corners))
            {
                var w = Vector2.Transform(p + offset, m);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            if (min.X > max.X) return new Bounds(new Vector3(Vector2.Transform(offset, m), z), Vector3.Zero);
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    internal PhysicsMaterial EffectiveMaterial => material ?? attachedBody?.Material ?? PhysicsMaterial.Default;

    /// <summary>The body the fixtures hang on: the attached rigid body's, else the collider's own static one.</summary>
    internal Body? HostBody => attachedBody?.body ?? ownBody;

    /// <summary>True when the collider rides a body that moves (dynamic or kinematic).</summary>
    internal bool OnMovingBody => attachedBody is { body: { } b } && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static;

    /// <summary>The radius of a circle before scale; 0 for other kinds.</summary>
    internal virtual float ShapeRadius => 0f;

    protected internal override void OnEnable() => Runtime.GetSystem<PhysicsWorld>().Hosting.Register(this);

    protected internal override void OnDisable() => host?.Unregister(this);

    protected internal override void OnDestroy() => host?.Unregister(this);

    protected internal override void OnTransformParentChanged() => host?.Reattach(this);

    /// <summary>Whether the point lies inside the shape as the physics world last placed it (edges contain nothing).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (fixtures is null || id == 0) return false;
        var p = point.ToAether();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Writes the shape's outline in world space into <paramref name="points"/> (cleared first), for drawing.</summary>
    public ColliderOutline WorldOutline(List<Vector2> points)
    {
        points.Clear();
        var m = Poses.LocalToWorld(Transform);
        if (Kind == ColliderKind.Circle)
            return new ColliderOutline(Kind, isTrigger, Vector2.Transform(offset, m), ShapeRadius * Poses.MaxStretch(m));
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var p in ShapePoints(corners)) points.Add(Vector2.Transform(p + offset, m));
        return new ColliderOutline(Kind, isTrigger, Vector2.Transform(offset, m), 0f);
    }

    /// <summary>The shape's points before offset and scale: a box's corners (written into <paramref name="corners"/>), a polygon's or a chain's points.</summary>
    internal abstract ReadOnlySpan<Vector2> ShapePoints(Span<Vector2> corners);

    /// <summary>What is wrong with the shape as level data or code set it, or null.</summary>
    internal abstract string? Problem();

    /// <summary>Makes the fixtures on <paramref name="body"/>, the shape taken into body space by <paramref name="toBody"/>.</summary>
    internal void CreateFixtures(Body body, in Matrix3x2 toBody, List<Fixture> into)
    {
        if (Kind == ColliderKind.Circle)
        {
            ShapeFactory.Circle(body, Vector2.Transform(offset, toBody), ShapeRadius * Poses.MaxStretch(toBody), into);
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        var local = ShapePoints(corners);
        var placed = local.Length <= 16 ? stackalloc Vector2[local.Length] : new Vector2[local.Length];
        for (var i = 0; i < local.Length; i++) placed[i] = Vector2.Transform(local[i] + offset, toBody);
        if (Kind == ColliderKind.Edge) ShapeFactory.Chain(body, placed, into);
        else ShapeFactory.Polygon(body, placed, into);
    }

    /// <summary>Rebuilds the shape after a change of its geometry.</summary>
    protected void Reshape() => host?.Rebuild(this);
}
