using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Physics;

/// <summary>
/// Delivers zone and contact events after the step, in the order they were queued. An event goes
/// to every component of each side's collider object and of that side's rigid body object,
/// enabled or not, skipping inactive objects. Handlers may change anything: an exit owed because
/// a handler took a collider out of the world is delivered later in the same pass, and the
/// enters and stays still waiting for a pair that ended are dropped. An exception in a handler is
/// logged and delivery goes on.
/// </summary>
internal sealed class EventDispatcher
{
    private readonly List<PhysicsEvent> queue = new();
    private readonly List<PhysicsEvent> waiting = new();
    private readonly Log log;
    private bool dispatching;

    public EventDispatcher(Log log)
    {
        this.log = log;
    }

    /// <summary>Queues an event: into the pass under way, or for the next one.</summary>
    public void Queue(PhysicsEventKind kind, ColliderPair pair) => (dispatching ? queue : waiting).Add(new PhysicsEvent(kind, pair));

    public void Dispatch()
    {
        queue.AddRange(waiting);
        waiting.Clear();
        dispatching = true;
        try
        {
            for (var i = 0; i < queue.Count; i++) Deliver(queue[i]);
        }
        finally
        {
            dispatching = false;
            queue.Clear();
        }
    }

    private void Deliver(PhysicsEvent e)
    {
        var pair = e.Pair;
        switch (e.Kind)
        {
            case PhysicsEventKind.Enter:
                if (pair.Ended) return;
                pair.Announced = true;
                break;
            case PhysicsEventKind.Stay:
                if (pair.Ended || !pair.Announced) return;
                break;
            case PhysicsEventKind.Exit:
                if (!pair.Announced) return;
                pair.Announced = false;
                break;
        }
        if (pair.IsZone)
        {
            TellZone(e.Kind, pair.A, pair.B, pair.BodyObjectA);
            TellZone(e.Kind, pair.B, pair.A, pair.BodyObjectB);
        }
        else
        {
            TellContact(e.Kind, new Contact(pair.A, pair.B, -pair.Normal, pair.PointCount, pair.Point0, pair.Point1), pair.BodyObjectA);
            TellContact(e.Kind, new Contact(pair.B, pair.A, pair.Normal, pair.PointCount, pair.Point0, pair.Point1), pair.BodyObjectB);
        }
    }

    private void TellZone(PhysicsEventKind kind, Collider own, Collider other, GameObject? bodyObject)
    {
        var go = own.GameObject;
        TellZone(kind, go, other);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go)) TellZone(kind, bodyObject, other);
    }

    private void TellZone(PhysicsEventKind kind, GameObject go, Collider other)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.Enter when c is IZoneEnterHandler h: h.OnZoneEnter(other); break;
                    case PhysicsEventKind.Stay when c is IZoneStayHandler h: h.OnZoneStay(other); break;
                    case PhysicsEventKind.Exit when c is IZoneExitHandler h: h.OnZoneExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Report(c, ex);
            }
        }
    }

    private void TellContact(PhysicsEventKind kind, in Contact contact, GameObject? bodyObject)
    {
        var go = contact.Collider.GameObject;
        TellContact(kind, go, contact);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go)) TellContact(kind, bodyObject, contact);
    }

    private void TellContact(PhysicsEventKind kind, GameObject go, in Contact contact)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.Enter when c is IContactEnterHandler h: h.OnContactEnter(contact); break;
                    case PhysicsEventKind.Stay when c is IContactStayHandler h: h.OnContactStay(contact); break;
                    case PhysicsEventKind.Exit when c is IContactExitHandler h: h.OnContactExit(contact); break;
                }
            }
            catch (Exception ex)
            {
                Report(c, ex);
            }
        }
    }

    private void Report(Component c, Exception e) => log.Error($"{c}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
