using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hollek.Engine.Physics;

/// <summary>
/// The engine's own record of which colliders overlap or touch. Each step marks the pairs it sees;
/// <see cref="Settle"/> then queues, in this order, the exits of pairs no longer seen, the enters of
/// new pairs and the stays of the others, each group in the order the pairs began. A collider that
/// leaves the world ends its pairs at once (<see cref="EndAll"/>). Pairs are reused, so a steady
/// scene allocates nothing.
/// </summary>
internal sealed class PairBook
{
    private readonly Dictionary<long, ColliderPair> zones = new();
    private readonly Dictionary<long, ColliderPair> contacts = new();
    private readonly List<ColliderPair> live = new();
    private readonly List<ColliderPair> ended = new();
    private readonly Stack<ColliderPair> spare = new();
    private readonly EventDispatcher events;
    private int step;

    public PairBook(EventDispatcher events)
    {
        this.events = events;
    }

    public int Count => live.Count;

    public void BeginStep() => step++;

    /// <summary>Marks a touching contact of the simulation; a chain touched on several edges adds its points to one pair.</summary>
    public void SeeContact(Collider a, Collider b, AetherContact contact)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var n = normal.ToNumerics();
        if (a.id > b.id)
        {
            (a, b) = (b, a);
            n = -n;
        }
        var pair = Find(contacts, a, b, isZone: false);
        if (pair.Seen != step)
        {
            pair.Seen = step;
            pair.Normal = n;
            pair.PointCount = 0;
            pair.Remember();
        }
        for (var i = 0; i < contact.Manifold.PointCount; i++) pair.AddPoint(points[i].ToNumerics());
    }

    /// <summary>Whether the zone pair was already seen in this step, so the caller can skip testing it again.</summary>
    public bool SeenZone(Collider a, Collider b)
    {
        if (a.id > b.id) (a, b) = (b, a);
        return zones.TryGetValue(ColliderPair.KeyOf(a, b), out var pair) && pair.Seen == step;
    }

    public void SeeZone(Collider a, Collider b)
    {
        if (a.id > b.id) (a, b) = (b, a);
        var pair = Find(zones, a, b, isZone: true);
        pair.Seen = step;
        pair.Remember();
    }

    /// <summary>Queues the events of the step just gathered.</summary>
    public void Settle()
    {
        var write = 0;
        for (var read = 0; read < live.Count; read++)
        {
            var pair = live[read];
            if (pair.Ended) continue;
            if (pair.Seen != step)
            {
                End(pair);
                continue;
            }
            live[write++] = pair;
        }
        live.RemoveRange(write, live.Count - write);
        foreach (var pair in live)
            if (pair.Fresh) events.Queue(PhysicsEventKind.Enter, pair);
        foreach (var pair in live)
        {
            if (pair.Fresh) pair.Fresh = false;
            else events.Queue(PhysicsEventKind.Stay, pair);
        }
    }

    /// <summary>Ends every pair of a collider that leaves the world, owing exits for those announced.</summary>
    public void EndAll(Collider collider)
    {
        var pairs = collider.pairs!;
        while (pairs.Count > 0) End(pairs[^1]);
    }

    /// <summary>Takes back the pairs that ended, once every event that names them has been delivered.</summary>
    public void Recycle()
    {
        foreach (var pair in ended)
        {
            pair.A = null!;
            pair.B = null!;
            pair.BodyObjectA = null;
            pair.BodyObjectB = null;
            spare.Push(pair);
        }
        ended.Clear();
    }

    private ColliderPair Find(Dictionary<long, ColliderPair> book, Collider a, Collider b, bool isZone)
    {
        var key = ColliderPair.KeyOf(a, b);
        if (book.TryGetValue(key, out var pair)) return pair;
        pair = spare.Count > 0 ? spare.Pop() : new ColliderPair();
        pair.Reset(a, b, isZone, step - 1);
        book[key] = pair;
        live.Add(pair);
        a.pairs!.Add(pair);
        b.pairs!.Add(pair);
        return pair;
    }

    private void End(ColliderPair pair)
    {
        pair.Ended = true;
        (pair.IsZone ? zones : contacts).Remove(pair.Key);
        pair.A.pairs!.Remove(pair);
        pair.B.pairs!.Remove(pair);
        if (pair.Announced) events.Queue(PhysicsEventKind.Exit, pair);
        ended.Add(pair);
    }
}
