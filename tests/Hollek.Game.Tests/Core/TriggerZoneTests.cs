/*
 * Checks three kinds of trigger zone: one-shot, force-field and enter-and-leave. Small subclasses
 * write each callback into a shared list, and the tests teleport visitors in and out, one frame
 * per move, then compare that list. The list keeps the order of callbacks and the flag values at
 * the moment of each call. xUnit makes a new instance of the class for each test case, so the list
 * starts empty.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Core;

/// <summary>
/// A 2 × 1 zone at the origin and visitors with real colliders on kinematic bodies, moved by
/// teleporting. The wanderer is built as his template has him: a 0.5 × 1.35 box from 0.375 m up and a
/// 0.3 m feet circle from the ground up, both on one child. Standing at y 0.2 only his feet are
/// inside; at y 0 both colliders are; at y −1.2 only his box is.
/// </summary>
public sealed class TriggerZoneTests : GameTest
{
    private static readonly Vector2 Outside = new(5f, 0f);
    /// <summary>
    /// The zone spans y −0.5 to 0.5. Raised by 0.2, the box starts at 0.575, above the zone, while
    /// the feet circle starts at 0.2, inside it.
    /// </summary>
    private static readonly Vector2 FeetOnly = new(0f, 0.2f);
    private static readonly Vector2 BothInside = Vector2.Zero;
    /// <summary>
    /// Lowered by 1.2, the feet circle ends at −0.6, below the zone's lower edge of −0.5, while the
    /// box spans −0.825 to 0.525 and still overlaps the zone.
    /// </summary>
    private static readonly Vector2 BoxOnly = new(0f, -1.2f);

    private readonly List<string> calls = new();

    /// <summary>
    /// One activation runs both overloads, the plain one first, so a single firing adds two lines
    /// to the list. The tests therefore count 2 for one firing and 4 for two.
    /// </summary>
    private sealed class OneShot : TriggerBehaviour
    {
        public List<string>? calls;

        public override void TriggerAction() => calls!.Add("action");

        public override void TriggerAction(Collider collider) => calls!.Add($"action {collider.Kind}");
    }

    private sealed class FieldZone : TriggerForceFieldBehaviour
    {
        public List<string>? calls;

        /// <summary>
        /// Gives the tests a view of the flag held by the base class.
        /// </summary>
        public bool Triggered => triggered;

        public override void TriggerAction() => calls!.Add("action");

        public override void TriggerAction(Collider collider) => calls!.Add($"action {collider.Kind}");
    }

    /// <summary>
    /// Each line is built when its callback runs, so it holds the values of entered and first at
    /// that moment. This is how the tests see whether a flag changes before or after a callback.
    /// </summary>
    private sealed class Area : DoubleEndedTriggerBehaviour
    {
        public List<string>? calls;

        public bool First => first;

        public override void TriggerEnterActionAnyCollider() => calls!.Add($"any enter, entered {entered}");

        public override void TriggerExitActionAnyCollider() => calls!.Add($"any exit, entered {entered}");

        public override void TriggerEnterAction() => calls!.Add($"enter, first {first}");

        public override void TriggerExitAction() => calls!.Add($"exit, first {first}");

        public override void TriggerEnterAction(Collider collider) => calls!.Add($"enter {collider.Kind}");

        public override void TriggerExitAction(Collider collider) => calls!.Add($"exit {collider.Kind}, first {first}");
    }

    /// <summary>
    /// Builds a 2 × 1 trigger box at the origin and adds the zone component under test. The type of
    /// T decides which recorder gets the list. It must be handed over before a visitor arrives,
    /// because the callbacks use the list without a null check.
    /// </summary>
    private T Zone<T>() where T : Component, new()
    {
        var go = Make("Zone");
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 1f);
        box.IsTrigger = true;
        var zone = go.AddComponent<T>();
        switch (zone)
        {
            case OneShot o: o.calls = calls; break;
            case FieldZone f: f.calls = calls; break;
            case Area a: a.calls = calls; break;
        }
        return zone;
    }

    /// <summary>
    /// The kinematic body lets a test place the object by setting its position, with no forces
    /// moving it in between.
    /// </summary>
    private GameObject Body(string name, int layer, Vector2 at)
    {
        var go = Make(name);
        go.Layer = layer;
        go.AddComponent<Rigidbody>().BodyType = BodyType.Kinematic;
        go.Transform.Position = new Vector3(at, 0f);
        return go;
    }

    /// <summary>
    /// The body sits on the root and both colliders on one child, so moving the root moves box and
    /// feet together. He starts outside the zone, and the layer is set on the child too because the
    /// colliders are there.
    /// </summary>
    private GameObject Wanderer(int layer = Layers.HOLLEK_HUMAN)
    {
        var root = Body("Hollek", layer, Outside);
        var colliders = Make("Colliders", root.Transform);
        colliders.Layer = layer;
        var box = colliders.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.5f, 1.35f);
        box.Offset = new Vector2(0f, 1.05f);
        var feet = colliders.AddComponent<CircleCollider>();
        feet.Radius = 0.3f;
        feet.Offset = new Vector2(0f, 0.3f);
        return root;
    }

    /// <summary>An object made only of a collider of one kind: a spirit, a stray box, the force field's shape.</summary>
    private GameObject Visitor(int layer, ColliderKind kind, string tag, Transform? parent = null)
    {
        // Without a parent the visitor gets its own body and starts outside. With a parent it is
        // only a collider on a child object and moves with the parent's body, which is how the
        // force field is put together.
        var go = parent is null ? Body("Visitor", layer, Outside) : Make("Visitor", parent);
        go.Layer = layer;
        go.Tag = tag;
        if (kind == ColliderKind.Box) go.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        else go.AddComponent<CircleCollider>().Radius = 0.25f;
        return go;
    }

    /// <summary>
    /// Teleports and then runs one frame so that the zone can react. Each call is one step: a
    /// visitor taken from outside to inside has no positions in between.
    /// </summary>
    private void MoveTo(GameObject go, Vector2 at)
    {
        go.Transform.Position = new Vector3(at, 0f);
        Host.RunFrames(1);
    }

    [Fact]
    public void A_one_shot_zone_ignores_the_feet_alone_fires_once_for_the_box_and_again_only_after_ResetTrigger()
    {
        var zone = Zone<OneShot>();
        var hollek = Wanderer();
        // Only the feet circle overlaps here, so an empty list shows that a circle on the
        // wanderer's layer does not set off the zone.
        MoveTo(hollek, FeetOnly);
        Assert.Empty(calls);
        MoveTo(hollek, BothInside);
        Assert.Equal(new[] { "action", "action Box" }, calls);
        Assert.True(zone.triggered);
        MoveTo(hollek, Outside);
        MoveTo(hollek, BothInside);
        // The second entry adds nothing, so the count stays at the two lines of the first firing.
        Assert.Equal(2, calls.Count);
        zone.ResetTrigger();
        // He is still inside when the zone is reset, so he must leave and come back to make a new
        // entry.
        MoveTo(hollek, Outside);
        MoveTo(hollek, BothInside);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void A_one_shot_zone_never_answers_a_spirit()
    {
        Zone<OneShot>();
        var spirit = Visitor(0, ColliderKind.Box, Tags.SPIRIT);
        MoveTo(spirit, Vector2.Zero);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_before_any_entry_suppresses_the_action_until_reset(bool forceField)
    {
        GameObject visitor;
        Action trigger, reset;
        // The two zone types are used through a pair of delegates, so the steps below are the same
        // for both. The force-field zone must also be enabled first, or an empty list would prove
        // nothing about Trigger.
        if (forceField)
        {
            var zone = Zone<FieldZone>();
            zone.triggerEnabled = true;
            (trigger, reset) = (zone.Trigger, zone.ResetTrigger);
            var field = Body(GameObjectNames.FORCE_FIELD, 0, Outside);
            Visitor(0, ColliderKind.Circle, "Untagged", field.Transform);
            visitor = field;
        }
        else
        {
            var zone = Zone<OneShot>();
            (trigger, reset) = (zone.Trigger, zone.ResetTrigger);
            visitor = Wanderer();
        }
        // Triggering by hand uses up the zone's one shot without running its actions, so both
        // entries that follow leave the list empty.
        trigger();
        MoveTo(visitor, BothInside);
        MoveTo(visitor, Outside);
        MoveTo(visitor, BothInside);
        Assert.Empty(calls);
        reset();
        MoveTo(visitor, Outside);
        MoveTo(visitor, BothInside);
        Assert.Equal(2, calls.Count);
    }

    /// <summary>
    /// A visitor on a wanderer layer is judged by its collider: a circle is refused even with the
    /// spirit tag and permission, and a box is accepted without either. On layer 0 a visitor needs
    /// both the spirit tag and allowSpiritInteraction; the collider kind does not matter there.
    /// </summary>
    [Theory]
    [InlineData(0, ColliderKind.Box, Tags.SPIRIT, false, false)]
    [InlineData(0, ColliderKind.Box, Tags.SPIRIT, true, true)]
    [InlineData(0, ColliderKind.Circle, Tags.SPIRIT, true, true)]
    [InlineData(0, ColliderKind.Box, "Untagged", true, false)]
    [InlineData(Layers.HOLLEK_HUMAN, ColliderKind.Circle, Tags.SPIRIT, true, false)]
    [InlineData(Layers.HOLLEK_SPIRIT, ColliderKind.Circle, Tags.SPIRIT, true, false)]
    [InlineData(Layers.HOLLEK_SPIRIT, ColliderKind.Box, "Untagged", false, true)]
    public void Spirits_set_off_an_enter_and_leave_zone_only_when_allowed_and_a_spirit_on_a_wanderer_layer_is_no_spirit(
        int layer, ColliderKind kind, string tag, bool allowSpiritInteraction, bool counts)
    {
        var zone = Zone<Area>();
        zone.allowSpiritInteraction = allowSpiritInteraction;
        var visitor = Visitor(layer, kind, tag);
        MoveTo(visitor, Vector2.Zero);
        Assert.Equal(counts, zone.entered);
        MoveTo(visitor, Outside);
        Assert.False(zone.entered);
        // An accepted visit gives four lines, plain callback before collider callback on both
        // sides. The exit lines still say first True because the flag is cleared only after the
        // exit callbacks have run.
        var expected = counts ? new[] { "enter, first True", $"enter {kind}", "exit, first True", $"exit {kind}, first True" } : Array.Empty<string>();
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void With_anyHollekCollision_both_colliders_run_the_any_enter_and_the_first_to_leave_clears_entered()
    {
        var zone = Zone<Area>();
        zone.anyHollekCollision = true;
        var hollek = Wanderer();
        MoveTo(hollek, BothInside);
        // Box and feet each run the any-collider callback, but the ordinary enter pair runs once,
        // for the box.
        Assert.Equal(2, calls.Count(c => c.StartsWith("any enter", StringComparison.Ordinal)));
        Assert.Equal(new[] { "enter, first True", "enter Box" }, calls.Where(c => c.StartsWith("enter", StringComparison.Ordinal)));
        // At least one any-collider callback must come before the ordinary enter, and entered is
        // already true by then.
        Assert.True(calls.IndexOf("enter, first True") > calls.IndexOf("any enter, entered True"));
        Assert.True(zone.entered);
        calls.Clear();
        // Now the feet leave while the box stays inside. That alone clears entered, yet the
        // ordinary exit does not run until the box leaves in the next move.
        MoveTo(hollek, BoxOnly);
        Assert.Equal(new[] { "any exit, entered False" }, calls);
        Assert.False(zone.entered);
        calls.Clear();
        MoveTo(hollek, Outside);
        Assert.Equal(new[] { "any exit, entered False", "exit, first True", "exit Box, first True" }, calls);
    }

    [Fact]
    public void First_holds_through_the_first_stay_and_clears_after_the_first_exit_for_good()
    {
        var zone = Zone<Area>();
        var hollek = Wanderer(Layers.HOLLEK_SPIRIT);
        MoveTo(hollek, BothInside);
        // Staying inside for half a second must not clear first; only the exit below does.
        Host.RunSeconds(0.5f);
        Assert.True(zone.First);
        MoveTo(hollek, Outside);
        Assert.False(zone.First);
        MoveTo(hollek, BothInside);
        MoveTo(hollek, Outside);
        Assert.Equal(new[]
        {
            "enter, first True", "enter Box", "exit, first True", "exit Box, first True",
            "enter, first False", "enter Box", "exit, first False", "exit Box, first False",
        }, calls);
    }

    [Fact]
    public void A_force_field_zone_ignores_the_field_until_armed_then_fires_once_and_never_for_the_wanderer()
    {
        // The zone starts unarmed, so the first pass of the field leaves the list empty. Arming it
        // does not open it to the wanderer, whose box and feet both enter without effect.
        var zone = Zone<FieldZone>();
        var field = Body(GameObjectNames.FORCE_FIELD, 0, Outside);
        Visitor(0, ColliderKind.Circle, "Untagged", field.Transform);
        var hollek = Wanderer();
        MoveTo(field, Vector2.Zero);
        MoveTo(field, Outside);
        Assert.Empty(calls);
        zone.triggerEnabled = true;
        MoveTo(hollek, BothInside);
        Assert.Empty(calls);
        MoveTo(field, Vector2.Zero);
        Assert.Equal(new[] { "action", "action Circle" }, calls);
        MoveTo(field, Outside);
        MoveTo(field, Vector2.Zero);
        // The second entry of the field adds no lines, because the zone fires once and there has
        // been no reset.
        Assert.Equal(2, calls.Count);
        Assert.True(zone.Triggered);
    }
}
