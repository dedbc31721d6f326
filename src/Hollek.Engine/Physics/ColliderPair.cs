using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>Two colliders that overlap (a zone pair) or touch (a contact pair), from the first step they did until they stop.</summary>
internal sealed class ColliderPair
{
    /// <summary>The collider registered first; <see cref="B"/> the other.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public bool IsZone;
    public long Key;
    /// <summary>The number of the last step that saw the pair.</summary>
    public int Seen;
    /// <summary>First seen in the step being settled: its enter is still to be queued.</summary>
    public bool Fresh;
    /// <summary>Its enter has gone out (or is going out), so an exit is owed.</summary>
    public bool Announced;
    public bool Ended;
    /// <summary>The rigid body objects of each side when last seen, so that an exit after a collider left the world still reaches them.</summary>
    public GameObject? BodyObjectA;
    public GameObject? BodyObjectB;
    /// <summary>For contacts: the normal from A towards B and up to two points, as last seen.</summary>
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;

    public static long KeyOf(Collider a, Collider b) => ((long)a.id << 32) | (uint)b.id;

    /// <summary>Makes the pair new; <paramref name="seen"/> is the step before the one that found it.</summary>
    public void Reset(Collider a, Collider b, bool isZone, int seen)
    {
        A = a;
        B = b;
        IsZone = isZone;
        Key = KeyOf(a, b);
        Seen = seen;
        Fresh = true;
        Announced = false;
        Ended = false;
        PointCount = 0;
        Remember();
    }

    public void Remember()
    {
        BodyObjectA = A.attachedBody?.GameObject;
        BodyObjectB = B.attachedBody?.GameObject;
    }

    public void AddPoint(Vector2 point)
    {
        if (PointCount == 0) Point0 = point;
        else if (PointCount == 1) Point1 = point;
        else return;
        PointCount++;
    }
}
