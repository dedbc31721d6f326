/*
 * Checks the order, count and content of contact events between a static ground and falling or
 * resting bodies. Listen attaches a probe that adds lines such as "Crate ContactEnter Ground" to
 * the shared Heard list and keeps the contacts it was given. The tests step the physics and then
 * compare those lines, where the first name is the listener and the last the other object.
 */
using System.Numerics;
using Hollek.Engine.Physics;

namespace Hollek.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void Contact_enters_once_stays_every_step_and_exits_on_separation()
    {
        var ground = Make("Ground", 0f, 0f, Ground);
        Box(ground, 10f, 1f);
        Listen(ground);
        var crate = Make("Crate", 0f, 1.5f);
        Box(crate);
        Body(crate);
        Listen(crate);

        var enteredAt = -1;
        for (var step = 0; step < 60; step++)
        {
            Step();
            if (enteredAt < 0 && Heard.Contains("Crate ContactEnter Ground")) enteredAt = step;
        }
        // Counted before the crate is moved away, so that the steps after the move cannot add to
        // it.
        var stays = Heard.Count(e => e == "Crate ContactStay Ground");
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        Step(2);

        // The crate's underside starts at 1 and the ground's top is at 0.5, so there is a drop of
        // 0.5 before the contact.
        Assert.InRange(enteredAt, 5, 30);
        Assert.Equal(1, Heard.Count(e => e == "Crate ContactEnter Ground"));
        Assert.Equal(1, Heard.Count(e => e == "Ground ContactEnter Crate"));
        // The step that enters sends no Stay. Entering at step 19 of 0 to 59, for example, leaves
        // 59 - 19 = 40 stays.
        Assert.Equal(59 - enteredAt, stays);
        Assert.Equal(stays, Heard.Count(e => e == "Ground ContactStay Crate"));
        Assert.Equal(new[] { "Ground ContactExit Crate", "Crate ContactExit Ground" }, Heard.Where(e => e.Contains("Exit")));
    }

    [Fact]
    public void Contact_normal_points_from_the_other_collider_and_the_points_lie_on_the_touching_faces()
    {
        var ground = Make("Ground", 0f, 0f, Ground);
        Box(ground, 10f, 1f);
        var groundProbe = Listen(ground);
        var crate = Make("Crate", 2f, 1f);
        Box(crate);
        Body(crate);
        var crateProbe = Listen(crate);

        Step(30);

        // The last contact is taken, from when the crate has settled. Both sides describe the same
        // touch with opposite normals.
        var seenByCrate = crateProbe.contacts[^1];
        var seenByGround = groundProbe.contacts[^1];
        Assert.Equal(0f, seenByCrate.Normal.X, 3);
        Assert.Equal(1f, seenByCrate.Normal.Y, 3);
        Assert.Equal(-1f, seenByGround.Normal.Y, 3);
        Assert.Same(crate.GetComponent<BoxCollider>(), seenByGround.OtherCollider);
        Assert.Same(crate.GetComponent<Rigidbody>(), seenByGround.OtherRigidbody);
        Assert.Equal(2, seenByCrate.PointCount);
        for (var i = 0; i < seenByCrate.PointCount; i++)
        {
            var p = seenByCrate.GetPoint(i);
            Assert.InRange(p.Y, 0.45f, 0.55f);
            // The crate is 1 wide around x = 2, so its face spans 1.5 to 2.5; the range adds 0.1
            // on both sides.
            Assert.InRange(p.X, 1.4f, 2.6f);
        }
        // Valid indexes run from 0 to PointCount - 1, so with two points index 2 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => seenByCrate.GetPoint(2));
    }

    [Fact]
    public void Contact_events_reach_the_body_object_of_a_child_collider_and_its_disabled_components()
    {
        Box(Make("Ground", 0f, 0f, Ground), 10f, 1f);
        var wanderer = Make("Wanderer", 0f, 1.5f);
        Body(wanderer).FreezeRotation = true;
        // The probe sits on the body's object, not on the child with the collider, and is
        // disabled, yet it must still hear the events.
        Listen(wanderer).Enabled = false;
        var feet = Make("Feet", 0f, -0.5f, parent: wanderer.Transform);
        feet.AddComponent<CircleCollider>().Radius = 0.25f;

        Step(60);

        Assert.Contains("Wanderer ContactEnter Ground", Heard);
        Assert.Contains("Wanderer ContactStay Ground", Heard);
        // The circle rests with its centre at 0.5 + 0.25 = 0.75, and the body is 0.5 above it, at
        // 1.25.
        Assert.InRange(wanderer.Transform.Position.Y, 1.24f, 1.27f);
    }

    [Fact]
    public void Handler_that_destroys_the_other_object_during_delivery_leaves_the_survivor_one_exit()
    {
        var ground = Make("Ground", 0f, 0f, Ground);
        Box(ground, 10f, 1f);
        Listen(ground).onContactEnter = c => c.OtherObject.Destroy();
        // At 0.9 the undersides are at 0.4, already 0.1 inside the ground, so A and B both touch
        // from the start.
        var a = Make("A", -1f, 0.9f);
        Box(a);
        Body(a);
        Listen(a);
        var b = Make("B", 1f, 0.9f);
        Box(b);
        Body(b);
        Listen(b);

        Step(5);

        Assert.False(a.IsAlive);
        Assert.False(b.IsAlive);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error);
        foreach (var name in new[] { "A", "B" })
        {
            // The destroyed object still gets its Enter, although the ground's handler ran first,
            // but no Exit. The ground outlives it and hears exactly one.
            Assert.Equal(new[] { $"Ground ContactEnter {name}", $"{name} ContactEnter Ground", $"Ground ContactExit {name}" },
                Heard.Where(e => e.EndsWith(" " + name) || e.StartsWith(name + " ")));
        }
    }
}
