/*
 * Sets up a temporary project and a headless host for each physics test, and offers short builders
 * for objects, colliders, bodies and listeners. xUnit creates a new instance per test case, so the
 * world and the Heard list start fresh each time. A test typically builds objects with Make, Box
 * and Body, attaches probes with Listen, advances time with Step, and then checks transforms,
 * queries or Heard. Probes write into the one shared list, which makes the order of events between
 * different objects testable.
 */
using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Physics;

/// <summary>Base of the physics tests: a headless host whose project names the game's layers and keeps the two worlds apart.</summary>
public abstract class PhysicsTest : IDisposable
{
    /// <summary>
    /// These numbers must match the layers in Project: code uses the constants, while the ignored
    /// pairs are written with the names.
    /// </summary>
    public const int Human = 9;
    public const int SpiritWorld = 11;
    public const int HumanWorld = 12;
    public const int Spirit = 13;
    public const int Ground = 14;

    /// <summary>
    /// Gravity is a round -10, so one second of free fall at scale 1 ends at a velocity of about
    /// -10. Ground is in no ignored pair and so stays solid for both worlds.
    /// </summary>
    protected const string Project = """
        build: [first]
        layers: { 0: Default, 9: HollekHuman, 11: SpiritWorld, 12: HumanWorld, 13: HollekSpirit, 14: Ground }
        physics:
          gravity: [0, -10]
          ignoreCollisions:
            - [HollekHuman, SpiritWorld]
            - [HollekSpirit, HumanWorld]
        """;

    protected PhysicsTest(string project = Project)
    {
        // The content folder must exist before the host, which is given its root path.
        Content = new TempContent(project);
        Host = new HeadlessHost(Content.Root);
    }

    protected TempContent Content { get; }

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    protected PhysicsWorld Physics => Runtime.GetSystem<PhysicsWorld>();

    /// <summary>What every <see cref="Probe"/> of this test heard, in order.</summary>
    protected List<string> Heard { get; } = new();

    /// <summary>An object at (x, y) in its parent's space (the world's without one).</summary>
    protected GameObject Make(string name, float x, float y, int layer = 0, Transform? parent = null)
    {
        var go = new GameObject(Runtime, name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }

    /// <summary>
    /// The defaults give a solid unit box reaching 0.5 to each side of the object, the figure
    /// behind many expected positions.
    /// </summary>
    protected static BoxCollider Box(GameObject go, float width = 1f, float height = 1f, bool zone = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = zone;
        return box;
    }

    protected static Rigidbody Body(GameObject go, BodyType type = BodyType.Dynamic, float gravityScale = 1f)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        return rb;
    }

    protected Probe Listen(GameObject go)
    {
        var probe = go.AddComponent<Probe>();
        // Replaces the probe's private list with the test's shared one. Without this the probe
        // would still record, but Heard would stay empty.
        probe.heard = Heard;
        return probe;
    }

    /// <summary>Runs physics steps (one per frame).</summary>
    protected void Step(int steps = 1) => Host.RunFrames(steps);

    public virtual void Dispose()
    {
        // The reverse of construction: the host goes first, while the content folder it was
        // started on still exists.
        Host.Dispose();
        Content.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes "object event other" for every zone and contact event it hears, and can act on them.</summary>
    public sealed class Probe : Component, IZoneEnterHandler, IZoneStayHandler, IZoneExitHandler, IContactEnterHandler, IContactStayHandler, IContactExitHandler
    {
        public List<string> heard = new();
        public Action<Collider>? onZoneEnter;
        public Action<Contact>? onContactEnter;
        public readonly List<Contact> contacts = new();

        public void OnZoneEnter(Collider other)
        {
            // Noted before the callback runs, so whatever the callback triggers is listed after
            // the event that caused it.
            Note("ZoneEnter", other);
            onZoneEnter?.Invoke(other);
        }

        public void OnZoneStay(Collider other) => Note("ZoneStay", other);

        public void OnZoneExit(Collider other) => Note("ZoneExit", other);

        public void OnContactEnter(Contact contact)
        {
            Note("ContactEnter", contact.OtherCollider);
            contacts.Add(contact);
            onContactEnter?.Invoke(contact);
        }

        public void OnContactStay(Contact contact)
        {
            Note("ContactStay", contact.OtherCollider);
            contacts.Add(contact);
        }

        public void OnContactExit(Contact contact) => Note("ContactExit", contact.OtherCollider);

        /// <summary>
        /// Takes the name of the collider's own object, not of the body it may ride on. Some tests
        /// split these lines at spaces, so object names should contain none.
        /// </summary>
        private void Note(string what, Collider other) => heard.Add($"{Name} {what} {other.GameObject.Name}");
    }
}
