/*
 * Checks that layers decide what collides, triggers zones and is hit by rays, and that a changed
 * layer counts from then on. Human meets HumanWorld and Spirit meets SpiritWorld, while both meet
 * Ground. The tests put bodies and floors on these layers, step the physics and read positions and
 * the Heard list.
 */
using System.Numerics;
using Hollek.Engine.Physics;

namespace Hollek.Engine.Tests.Physics;

public sealed class LayerTests : PhysicsTest
{
    [Theory]
    [InlineData(Human, HumanWorld, true)]
    [InlineData(Human, SpiritWorld, false)]
    [InlineData(Spirit, SpiritWorld, true)]
    [InlineData(Spirit, HumanWorld, false)]
    [InlineData(Human, Ground, true)]
    [InlineData(Spirit, Ground, true)]
    public void Collision_table_decides_whether_a_body_lands_on_a_floor(int bodyLayer, int floorLayer, bool lands)
    {
        Box(Make("Floor", 0f, 0f, floorLayer), 10f, 1f);
        var body = Make("Body", 0f, 1.5f, bodyLayer);
        Box(body);
        Body(body);
        Listen(body);

        Step(60);

        // The floor's top is at 0.5, so a body that lands rests near 1, while one that passes
        // through is far below 0.9 after 60 steps.
        Assert.Equal(lands, body.Transform.Position.Y > 0.9f);
        Assert.Equal(lands, Heard.Contains("Body ContactEnter Floor"));
    }

    [Fact]
    public void Layer_change_between_steps_drops_the_wanderer_through_a_floor_of_the_world_he_left()
    {
        Box(Make("Floor", 0f, 0f, HumanWorld), 10f, 1f);
        var wanderer = Make("Wanderer", 0f, 1.1f, Human);
        Box(wanderer);
        Body(wanderer);
        Listen(wanderer);
        Step(30);
        var standing = wanderer.Transform.Position.Y;
        Heard.Clear();

        // The wanderer is at rest on the floor, so the change itself must end the contact and let
        // him fall.
        wanderer.Layer = Spirit;
        Step(30);

        Assert.InRange(standing, 0.95f, 1.05f);
        Assert.True(wanderer.Transform.Position.Y < 0f);
        // Stay lines are skipped, because the first real change after the switch has to be the
        // Exit.
        Assert.Equal("Wanderer ContactExit Floor", Heard.First(e => !e.Contains("Stay")));
    }

    [Fact]
    public void Layer_change_between_steps_opens_and_closes_a_zone()
    {
        var zone = Make("Zone", 0f, 0f, SpiritWorld);
        Box(zone, 2f, 2f, zone: true);
        Listen(zone);
        var wanderer = Make("Wanderer", 0f, 0f, Human);
        Box(wanderer);
        // A kinematic body is not pulled by gravity and stays inside the zone, so the events can
        // come from the layer changes alone.
        Body(wanderer, BodyType.Kinematic);

        Step(2);
        var whileHuman = Heard.Count;
        wanderer.Layer = Spirit;
        Step(2);
        wanderer.Layer = Human;
        Step(2);

        Assert.Equal(0, whileHuman);
        // The first step as Spirit enters and the second stays. Back as Human, the first step
        // exits and the second is silent.
        Assert.Equal(new[] { "Zone ZoneEnter Wanderer", "Zone ZoneStay Wanderer", "Zone ZoneExit Wanderer" }, Heard);
    }

    [Fact]
    public void Rays_cast_with_a_layers_collision_mask_see_what_that_layer_touches_as_it_is_now()
    {
        var spirit = Make("Spirit", 3f, 0f, SpiritWorld);
        Box(spirit);
        // The mask is taken once and used for both rays, so the different results come from the
        // target's new layer. No step runs in between, so the query must see the change at once.
        var humanMask = Physics.CollisionMaskOf(Human);

        var before = Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, humanMask);
        spirit.Layer = HumanWorld;
        var after = Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, humanMask);

        Assert.Null(before);
        Assert.Equal("Spirit", after?.GameObject.Name);
        Assert.False(humanMask.Contains(SpiritWorld));
        Assert.True(Physics.CollisionMaskOf(Spirit).Contains(SpiritWorld));
    }
}
