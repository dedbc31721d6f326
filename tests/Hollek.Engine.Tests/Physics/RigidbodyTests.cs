/*
 * Runs rigid bodies through the physics world and checks where their objects and colliders end up.
 * A test builds objects with the helpers of the base class, sets them moving, calls Step to
 * advance the world, and then reads transforms, velocities, bounds or point queries. Sixty steps
 * make one second, and the expected distances rest on that. The two tests of turning walkers also
 * look at the fixtures a collider holds, to tell reused shapes from new ones.
 */
using System.Numerics;
using Hollek.Engine.Physics;

namespace Hollek.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Fact]
    public void Transform_follows_the_body_and_a_teleport_keeps_the_velocity()
    {
        var ball = Make("Ball", 0f, 0f);
        ball.AddComponent<CircleCollider>();
        var rb = Body(ball, gravityScale: 0f);
        rb.Velocity = new Vector2(6f, 0f);

        Step(30);
        var travelled = ball.Transform.Position.X;
        // Writing the transform between steps moves the body there. Another half second at 6 units
        // a second then brings x from -10 to -7, while z, which the flat simulation does not use,
        // stays at 5.
        ball.Transform.Position = new Vector3(-10f, 2f, 5f);
        Step(30);

        Assert.Equal(3f, travelled, 2);
        Assert.Equal(-7f, ball.Transform.Position.X, 2);
        Assert.Equal(2f, ball.Transform.Position.Y, 3);
        Assert.Equal(5f, ball.Transform.Position.Z);
        Assert.Equal(new Vector2(6f, 0f), rb.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale)
    {
        var stone = Make("Stone", 0f, 0f);
        stone.AddComponent<CircleCollider>();
        var rb = Body(stone, gravityScale: scale);

        Step(60);

        // After one second the speed equals the gravity of 10 times the scale, so a scale of 0
        // leaves the stone at rest.
        Assert.Equal(-10f * scale, rb.Velocity.Y, 1);
    }

    [Fact]
    public void Mass_decides_what_an_impulse_does_whatever_the_collider_size()
    {
        var big = Make("Big", 0f, 0f);
        Box(big, 4f, 4f);
        var rb = Body(big, gravityScale: 0f);
        rb.Mass = 2f;

        rb.AddImpulse(new Vector2(3f, 0f));

        Assert.Equal(2f, rb.Mass);
        // An impulse of 3 on a mass of 2 gives 1.5, and the 16 square units of the box play no
        // part.
        Assert.Equal(1.5f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Switching_to_kinematic_stops_gravity_and_back_to_dynamic_restores_it()
    {
        var crate = Make("Crate", 0f, 0f);
        Box(crate);
        var rb = Body(crate);
        Step(10);
        rb.IsKinematic = true;
        // The ten steps of falling left a downward velocity, and a kinematic body goes on moving
        // with the velocity it has, so it must be cleared for the crate to hold still.
        rb.Velocity = Vector2.Zero;
        var held = crate.Transform.Position.Y;
        Step(20);
        var stillHeld = crate.Transform.Position.Y;
        rb.IsKinematic = false;
        Step(20);

        Assert.Equal(held, stillHeld);
        // Twenty steps are a third of a second, in which a fall from rest covers about 0.55 units,
        // just beyond the 0.5 asked for.
        Assert.True(crate.Transform.Position.Y < held - 0.5f);
    }

    [Fact]
    public void Kinematic_move_position_arrives_exactly_and_pushes_what_is_in_the_way()
    {
        var pusher = Make("Pusher", 0f, 0f);
        Box(pusher);
        var rb = Body(pusher, BodyType.Kinematic);
        var crate = Make("Crate", 1.2f, 0f);
        Box(crate, 0.5f, 0.5f);
        Body(crate, gravityScale: 0f);

        // The crate spans x 0.95 to 1.45, so the pusher's new centre at 1 lies inside it and the
        // move has to shove it along.
        rb.MovePosition(new Vector2(1f, 0f));
        Step();

        Assert.Equal(new Vector2(1f, 0f), rb.Position);
        // The move lasts for one step and leaves no velocity behind that would carry the pusher
        // past its goal.
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.X > 0f);
    }

    [Fact]
    public void Removed_body_leaves_its_colliders_as_static_shapes()
    {
        // Lies well below the shelf, so a crate that fell through would come to rest far outside
        // the expected range.
        Box(Make("Floor", 0f, -5f, Ground), 10f, 1f);
        var shelf = Make("Shelf", 0f, 0f);
        Box(shelf, 2f, 0.2f);
        var rb = Body(shelf, gravityScale: 0f);
        rb.Velocity = new Vector2(0f, -1f);
        Step(10);
        rb.Destroy();
        Step();
        var where = shelf.Transform.Position.Y;
        var crate = Make("Crate", 0f, 1f);
        Box(crate, 0.5f, 0.5f);
        Body(crate);
        Step(60);

        Assert.Null(shelf.GetComponent<Rigidbody>());
        Assert.Null(shelf.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(where, shelf.Transform.Position.Y);
        // Half the shelf's height (0.1) and half the crate's (0.25) put the resting crate 0.35
        // above the shelf's centre.
        Assert.InRange(crate.Transform.Position.Y, where + 0.3f, where + 0.4f);
    }

    [Fact]
    public void Body_added_at_run_time_takes_the_colliders_beneath_it()
    {
        var rock = Make("Rock", 0f, 0f);
        var part = Make("Part", 1f, 0f, parent: rock.Transform);
        var box = Box(part);
        // Steps once without a body, so the box is already in the world on its own before the
        // rock's new body has to take it over.
        Step();
        Assert.Null(box.AttachedRigidbody);

        var rb = Body(rock);
        Step(30);

        Assert.Same(rb, box.AttachedRigidbody);
        Assert.True(rock.Transform.Position.Y < -0.5f);
        Assert.Equal(rock.Transform.Position.Y, box.Bounds.Center.Y, 3);
    }

    [Fact]
    public void Child_collider_shapes_mirror_when_an_ancestor_turns_to_face_left()
    {
        var wanderer = Make("Wanderer", 0f, 0f);
        Body(wanderer, BodyType.Kinematic);
        var hand = Make("Hand", 1f, 0f, parent: wanderer.Transform);
        var box = Box(hand, 0.5f, 0.5f);
        // The offset adds to the hand's own position, 1 + 0.5 = 1.5, and both must change sign
        // when the parent is mirrored.
        box.Offset = new Vector2(0.5f, 0f);
        Step();
        var facingRight = Physics.OverlapPoint(new Vector2(1.5f, 0f), LayerMask.Everything);

        wanderer.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Step();

        Assert.Same(box, facingRight);
        Assert.Null(Physics.OverlapPoint(new Vector2(1.5f, 0f), LayerMask.Everything));
        Assert.Same(box, Physics.OverlapPoint(new Vector2(-1.5f, 0f), LayerMask.Everything));
        Assert.Equal(-1.5f, box.Bounds.Center.X, 3);
    }

    [Fact]
    public void A_body_marked_continuous_does_not_pass_a_thin_wall_at_the_speed_of_an_arrow()
    {
        Box(Make("Wall", 5f, 0f, Ground), 0.05f, 4f);
        var arrow = Make("Arrow", 0f, 0f);
        arrow.AddComponent<CircleCollider>().Radius = 0.05f;
        var rb = Body(arrow, gravityScale: 0f);
        rb.Continuous = true;
        // At 300 units a second the arrow covers 5 units a step, a hundred times the wall's
        // thickness, so checking only the end of a step could miss the wall.
        rb.Velocity = new Vector2(300f, 0f);

        Step(10);

        Assert.True(arrow.Transform.Position.X < 5f, $"the arrow is at {arrow.Transform.Position.X}");
    }

    /// <summary>
    /// A fall of 40 units ends at about 28 units a second, nearly 0.5 a step and more than the
    /// circle's radius of 0.3, onto a line with no thickness. It lands after some 170 steps, and
    /// the rest of the 240 let it settle with its centre one radius above the line.
    /// </summary>
    [Fact]
    public void A_body_not_marked_continuous_falling_from_high_up_lands_on_a_ground_line()
    {
        var ground = Make("Ground", 0f, 0f, Ground);
        ground.AddComponent<EdgeCollider>().Points = new[] { new Vector2(-10f, 0f), new Vector2(10f, 0f) };
        var wanderer = Make("Wanderer", 0f, 40f);
        wanderer.AddComponent<CircleCollider>().Radius = 0.3f;
        Body(wanderer).FreezeRotation = true;

        Step(240);

        Assert.InRange(wanderer.Transform.Position.Y, 0.25f, 0.35f);
    }

    [Fact]
    public void A_walker_turning_to_and_fro_takes_back_the_fixtures_of_each_side_and_keeps_its_ground()
    {
        Box(Make("Ground", 0f, -1f, Ground), 20f, 1f);
        var wanderer = Make("Wanderer", 0f, 0f);
        Body(wanderer).FreezeRotation = true;
        Listen(wanderer);
        var feet = Box(Make("Feet", 0f, 0f, parent: wanderer.Transform), 0.5f, 1f);
        // Off centre, so the shapes for facing left and right differ and a turn really has to
        // exchange them.
        feet.Offset = new Vector2(0.2f, 0f);
        Step(30);
        // Copied, so that later changes to the collider's own collection cannot alter what is
        // compared.
        var facingRight = feet.fixtures!.ToArray();

        // Even turns face left and odd ones right, so the sixth, turn 5, ends facing right as at
        // the start.
        for (var turn = 0; turn < 6; turn++)
        {
            wanderer.Transform.LocalScale = new Vector3(turn % 2 == 0 ? -1f : 1f, 1f, 1f);
            Step(5);
        }

        Assert.Equal(facingRight, feet.fixtures!);
        Assert.Equal(0.2f, feet.Bounds.Center.X, 3);
        Assert.InRange(feet.Bounds.Min.Y, -0.52f, -0.47f);
        // The feet stand on the ground through the turns, so exchanging their shapes must not be
        // heard as leaving and landing again.
        Assert.Equal(1, Heard.Count(e => e == "Wanderer ContactEnter Ground"));
        Assert.DoesNotContain("Wanderer ContactExit Ground", Heard);
    }

    [Fact]
    public void A_shape_changed_while_turned_away_is_made_anew_when_the_walker_turns_back()
    {
        var wanderer = Make("Wanderer", 0f, 0f);
        Body(wanderer, BodyType.Kinematic);
        var hand = Box(Make("Hand", 0f, 0f, parent: wanderer.Transform), 0.5f, 0.5f);
        hand.Offset = new Vector2(1f, 0f);
        Step();
        var facingRight = hand.fixtures!.ToArray();
        wanderer.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Step();
        // Changed while facing left, which makes the shapes kept from facing right out of date:
        // they must not be taken back.
        hand.Size = new Vector2(2f, 0.5f);
        Step();

        wanderer.Transform.LocalScale = Vector3.One;
        Step();

        Assert.DoesNotContain(hand.fixtures![0], facingRight);
        Assert.Equal(2f, hand.Bounds.Size.X, 3);
        // The new width of 2 around x = 1 reaches from 0 to 2, while the old one ended at 1.25, so
        // only the new shape holds 1.9.
        Assert.Same(hand, Physics.OverlapPoint(new Vector2(1.9f, 0f), LayerMask.Everything));
    }

    [Fact]
    public void Copies_of_an_object_simulate_their_own_bodies()
    {
        var original = Make("Ball", 0f, 0f);
        original.AddComponent<CircleCollider>();
        Body(original, gravityScale: 0f).Velocity = new Vector2(1f, 0f);

        var copy = Runtime.Instantiate(original, new Vector3(0f, 5f, 0f), Quaternion.Identity);
        // Set on the copy alone: the two must drift apart in opposite directions, and at 5 units'
        // distance they do not touch.
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector2(-1f, 0f);
        Step(60);

        Assert.Equal(1f, original.Transform.Position.X, 2);
        Assert.Equal(-1f, copy.Transform.Position.X, 2);
        Assert.Equal(5f, copy.Transform.Position.Y, 3);
        Assert.Equal(2, Physics.Colliders.Count);
    }

    [Fact]
    public void Velocity_x_can_be_set_alone_and_a_zero_force_wakes_a_sleeping_body()
    {
        Box(Make("Floor", 0f, 0f, Ground), 10f, 1f);
        var crate = Make("Crate", 0f, 1f);
        Box(crate);
        var rb = Body(crate);
        Step(180);
        var slept = !rb.IsAwake;

        rb.AddForce(Vector2.Zero);
        // Read before the velocity is set, so that the force alone accounts for the waking.
        var woke = rb.IsAwake;
        rb.SetVelocityX(2f);

        Assert.True(slept);
        Assert.True(woke);
        Assert.Equal(2f, rb.Velocity.X);
        Assert.Equal(0f, rb.Velocity.Y, 3);
    }
}
