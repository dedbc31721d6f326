/*
 * Checks what Runtime.Instantiate copies, shares or starts anew when it clones a game object.
 * Patrol holds one field for each case: references into and out of the copied tree, a list of
 * plain objects, a delegate, private state, an excluded field and a running routine. The first
 * test sets them all on a source and compares it with its copy, and the second follows the
 * creation hooks of an inactive copy through the Recorder journal.
 */
using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;
using Hollek.Engine.Timing;

namespace Hollek.Engine.Tests.Scenes;

public sealed class CopyTests : EngineTest
{
    /// <summary>
    /// Not a component, so it is copied as plain data, though the Transform it holds must still be
    /// redirected into the copy.
    /// </summary>
    public sealed class Waypoint
    {
        public Transform? at;
        public float wait;
    }

    public sealed class Patrol : Component
    {
        public Transform? target;
        public GameObject? outside;
        public List<Waypoint> route = new();
        public Action? onDone;
        private bool first = true;
        private int[] counts = { 1, 2 };
        [NotCopied] private object? handle = new();
        private Routine? running;

        public bool First => first;
        public int[] Counts => counts;
        public object? Handle => handle;
        public Routine? Running => running;

        /// <summary>
        /// Moves the private fields off their initial values, so that a copy which only ran the
        /// initialisers would show true and 1 instead of false and 9.
        /// </summary>
        public void MarkUsed()
        {
            first = false;
            counts[0] = 9;
        }

        /// <summary>
        /// Changes its own instance, which lets the test see which object a copied delegate is
        /// bound to.
        /// </summary>
        public void Done() => target = null;

        public void Begin() => running = StartRoutine(Forever());

        /// <summary>
        /// Never ends, so the source's routine is still running when the copy is made.
        /// </summary>
        private System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_copy_is_deep_takes_private_fields_and_points_into_itself()
    {
        var outside = new GameObject(Runtime, "outside");
        var root = new GameObject(Runtime, "root");
        root.Transform.Position = new Vector3(1, 2, 0);
        var eye = new GameObject(Runtime, "eye", root.Transform);
        var patrol = root.AddComponent<Patrol>();
        patrol.target = eye.Transform;
        patrol.outside = outside;
        patrol.route.Add(new Waypoint { at = eye.Transform, wait = 2 });
        patrol.onDone = patrol.Done;
        patrol.MarkUsed();
        patrol.Begin();

        var copy = Runtime.Instantiate(root, new Vector3(10, 0, 0), Quaternion.Identity);
        var copied = copy.GetComponent<Patrol>()!;
        var copiedEye = copy.Transform.Find("eye")!;

        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
        Assert.Same(copiedEye, copied.target);
        Assert.Same(outside, copied.outside);
        Assert.NotSame(patrol.route, copied.route);
        Assert.NotSame(patrol.route[0], copied.route[0]);
        Assert.Same(copiedEye, copied.route[0].at);
        Assert.False(copied.First);
        Assert.Equal(9, copied.Counts[0]);
        Assert.NotSame(patrol.Counts, copied.Counts);
        // Not taken over, but started as a new component starts it: a fresh one of its own.
        Assert.NotNull(copied.Handle);
        Assert.NotSame(patrol.Handle, copied.Handle);
        Assert.Null(copied.Running);
        // If the delegate were still bound to the source, this call would clear patrol.target and
        // leave the copy's target set.
        copied.onDone!();
        Assert.Null(copied.target);
        Assert.Same(eye.Transform, patrol.target);
    }

    [Fact]
    public void A_copy_of_an_inactive_object_stays_inactive_until_activated()
    {
        var root = new GameObject(Runtime, "proto");
        // Added while the object is active, so the source's own Create is in the journal before
        // any copying.
        root.AddComponent<Recorder>();
        root.SetActive(false);
        var journal = Recorder.JournalOf(Runtime);
        var copy = Runtime.Instantiate(root);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Equal("proto", copy.Name);
        // Source and copy are both called "proto", so only the count tells them apart: one entry
        // means the copy's Create has not run yet.
        Assert.Single(journal, "proto:Create");
        copy.SetActive(true);
        Assert.Equal(2, journal.Count(e => e == "proto:Create"));
    }
}
