/*
 * Checks which enter, stay and exit events zones send, to whom and in what order. Objects given a
 * listener by Listen write lines such as "Zone ZoneEnter Other" (hearer, event, other party) into
 * the shared list Heard, which tests compare after stepping the world. Where only the end of an
 * overlap matters, the list is cleared once the overlap has begun. Events need a kinematic or
 * dynamic body on at least one side, and Carry gives objects the kind of body a case asks for.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Physics;

public sealed class ZoneTests : PhysicsTest
{
    /// <summary>
    /// What a collider rides on. None means a collider with no body at all, which behaves here like
    /// one on a static body.
    /// </summary>
    public enum Carrier
    {
        None,
        Static,
        Kinematic,
        Dynamic,
    }

    /// <summary>
    /// The ways an overlap can end. They differ in whether the other object is still there to hear
    /// its own exit.
    /// </summary>
    public enum ExitBy
    {
        DisablingTheCollider,
        DestroyingTheCollider,
        DestroyingTheObject,
        DeactivatingTheObject,
        TeleportingAway,
        MovingToAnIgnoredLayer,
    }

    /// <summary>
    /// Yields every pairing of carriers, with the other collider solid and as a zone: 4 x 4 x 2 =
    /// 32 cases.
    /// </summary>
    public static TheoryData<Carrier, Carrier, bool> CarrierPairs()
    {
        var data = new TheoryData<Carrier, Carrier, bool>();
        foreach (var zone in Enum.GetValues<Carrier>())
            foreach (var other in Enum.GetValues<Carrier>())
                foreach (var otherIsZone in new[] { false, true })
                    data.Add(zone, other, otherIsZone);
        return data;
    }

    [Theory]
    [MemberData(nameof(CarrierPairs))]
    public void Zone_reports_enter_stay_and_exit_when_either_side_rides_a_moving_body(Carrier zoneCarrier, Carrier otherCarrier, bool otherIsZone)
    {
        var zone = Make("Zone", 0f, 0f);
        Box(zone, 2f, 2f, zone: true);
        Carry(zone, zoneCarrier);
        Listen(zone);
        var other = Make("Other", 0.5f, 0f);
        Box(other, 1f, 1f, otherIsZone);
        Carry(other, otherCarrier);
        Listen(other);

        Step(2);
        // The first step gave the enter and the second the stay. The jump ends the overlap, so the
        // third step gives the exit and the fourth must add nothing.
        other.Transform.Position = new Vector3(10f, 0f, 0f);
        Step(2);

        // One moving side is enough. Two colliders that are both static or without a body are not
        // reported, however they are placed.
        var moving = zoneCarrier is Carrier.Kinematic or Carrier.Dynamic || otherCarrier is Carrier.Kinematic or Carrier.Dynamic;
        var expected = moving
            ? new[] { "Zone ZoneEnter Other", "Other ZoneEnter Zone", "Zone ZoneStay Other", "Other ZoneStay Zone", "Zone ZoneExit Other", "Other ZoneExit Zone" }
            : Array.Empty<string>();
        Assert.Equal(expected, Heard);
    }

    /// <summary>
    /// The flag says whether the other object hears the exit too: it does not once it is destroyed
    /// or inactive, though the zone still does.
    /// </summary>
    [Theory]
    [InlineData(ExitBy.DisablingTheCollider, true)]
    [InlineData(ExitBy.DestroyingTheCollider, true)]
    [InlineData(ExitBy.DestroyingTheObject, false)]
    [InlineData(ExitBy.DeactivatingTheObject, false)]
    [InlineData(ExitBy.TeleportingAway, true)]
    [InlineData(ExitBy.MovingToAnIgnoredLayer, true)]
    public void Zone_exit_is_sent_once_however_the_overlap_ends(ExitBy how, bool otherStillHears)
    {
        var zone = Make("Zone", 0f, 0f, HumanWorld);
        Box(zone, 2f, 2f, zone: true);
        Listen(zone);
        var other = Make("Other", 0f, 0f, Human);
        var box = Box(other);
        Body(other, gravityScale: 0f);
        Listen(other);
        Step(2);
        // Drops the enter and any stay, so that what remains comes from the way the overlap ends.
        Heard.Clear();

        switch (how)
        {
            case ExitBy.DisablingTheCollider: box.Enabled = false; break;
            case ExitBy.DestroyingTheCollider: box.Destroy(); break;
            case ExitBy.DestroyingTheObject: other.Destroy(); break;
            case ExitBy.DeactivatingTheObject: other.SetActive(false); break;
            case ExitBy.TeleportingAway: other.Transform.Position = new Vector3(0f, 20f, 0f); break;
            case ExitBy.MovingToAnIgnoredLayer: other.Layer = Spirit; break;
        }
        // More steps than the exit needs, so that an exit sent twice would show.
        Step(4);

        var expected = new List<string> { "Zone ZoneExit Other" };
        if (otherStillHears) expected.Add("Other ZoneExit Zone");
        // Only stays at the head of the list are passed over. One that came after the exit would
        // remain and fail the comparison.
        var afterStays = Heard.SkipWhile(e => e.Contains("ZoneStay")).ToList();
        Assert.Equal(expected, afterStays);
    }

    [Fact]
    public void Zone_events_reach_disabled_components_and_the_body_object_of_a_child_collider()
    {
        var zone = Make("Zone", 0f, 0f);
        Box(zone, 2f, 2f, zone: true);
        var wanderer = Make("Wanderer", 0f, 0f);
        Body(wanderer, BodyType.Kinematic);
        // A disabled listener is still told of zones, unlike one on an inactive object.
        Listen(wanderer).Enabled = false;
        var feet = Make("Feet", 0f, -0.5f, parent: wanderer.Transform);
        feet.AddComponent<CircleCollider>().Radius = 0.25f;
        Listen(feet);

        Step(1);

        // The collider's own object hears first and then the object of the body it belongs to. The
        // zone has no listener and so adds no line.
        Assert.Equal(new[] { "Feet ZoneEnter Zone", "Wanderer ZoneEnter Zone" }, Heard);
    }

    [Fact]
    public void Collider_disabled_inside_an_enter_handler_gets_its_exit_in_the_same_delivery()
    {
        var zone = Make("Zone", 0f, 0f);
        Box(zone, 2f, 2f, zone: true);
        var other = Make("Other", 0f, 0f);
        var box = Box(other);
        Body(other, BodyType.Kinematic);
        Listen(other);
        // The handler disables the collider that has just entered. Other still hears its enter,
        // both sides then hear the exit, and no stay comes in between.
        Listen(zone).onZoneEnter = c => c.Enabled = false;

        Step(3);

        Assert.Equal(new[] { "Zone ZoneEnter Other", "Other ZoneEnter Zone", "Zone ZoneExit Other", "Other ZoneExit Zone" }, Heard);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void Enter_still_waiting_for_a_collider_that_a_handler_disabled_is_dropped_with_no_exit()
    {
        var zone = Make("Zone", 0f, 0f);
        Box(zone, 4f, 4f, zone: true);
        var first = Make("First", -1f, 0f);
        var second = Make("Second", 1f, 0f);
        var boxes = new Dictionary<GameObject, BoxCollider> { [first] = Box(first), [second] = Box(second) };
        Body(first, BodyType.Kinematic);
        Body(second, BodyType.Kinematic);
        // Both boxes enter in the same step. Whichever is reported first disables the other, whose
        // enter has not yet been sent.
        Listen(zone).onZoneEnter = c =>
        {
            foreach (var (go, box) in boxes)
                if (go != c.GameObject) box.Enabled = false;
        };

        Step(3);

        // The test does not assume which box comes first. It takes the name from the single enter
        // and requires the remaining events, all stays, to end in that same name; an exit would
        // break the single match.
        var entered = Assert.Single(Heard, e => !e.Contains("ZoneStay"));
        Assert.StartsWith("Zone ZoneEnter ", entered);
        Assert.All(Heard, e => Assert.EndsWith(entered.Split(' ')[^1], e));
    }

    [Fact]
    public void Zone_riding_a_moving_body_follows_it_in_and_out_of_a_static_solid()
    {
        var cart = Make("Cart", 0f, 0f);
        Body(cart, BodyType.Kinematic).Velocity = new Vector2(6f, 0f);
        var sensor = Make("Sensor", 0f, 0f, parent: cart.Transform);
        var zone = Box(sensor, 1f, 1f, zone: true);
        Listen(sensor);
        Box(Make("Post", 3f, 0f), 0.5f, 3f);

        Step(60);

        Assert.Equal(6f, cart.Transform.Position.X, 2);
        Assert.Equal(cart.Transform.Position.X, zone.Bounds.Center.X, 3);
        // Repeated stays fold into one line here, which leaves the order of the three kinds to
        // compare. Their number is checked apart.
        var events = Heard.Distinct().ToList();
        Assert.Equal(new[] { "Sensor ZoneEnter Post", "Sensor ZoneStay Post", "Sensor ZoneExit Post" }, events);
        // Inside while the sensor (±0.5) overlaps the post (2.75..3.25): about 1.5 m at 6 m/s, 15 steps.
        Assert.InRange(Heard.Count(e => e.Contains("ZoneStay")), 12, 16);
    }

    [Fact]
    public void Two_zones_meet_once_each_side()
    {
        var moving = Make("Moving", -3f, 0f);
        Box(moving, 1f, 1f, zone: true);
        Body(moving, BodyType.Kinematic).Velocity = new Vector2(6f, 0f);
        Listen(moving);
        // Needs no body, since the other zone moves. It has no listener, so only the moving side
        // is heard.
        Box(Make("Still", 0f, 0f), 1f, 1f, zone: true);

        // One second at 6 units a second carries the zone from -3 to 3, in at -1 and out at 1.
        Step(60);

        Assert.Equal(new[] { "Moving ZoneEnter Still", "Moving ZoneExit Still" }, Heard.Where(e => !e.Contains("Stay")));
    }

    [Fact]
    public void Teleport_from_one_zone_into_another_sends_the_exit_before_the_enter()
    {
        // Made before the zone being left, so the expected order is not simply the order in which
        // the zones were made.
        Box(Make("Spawn", 10f, 0f), 2f, 2f, zone: true);
        Box(Make("Kill", 0f, 0f), 2f, 2f, zone: true);
        var wanderer = Make("Wanderer", 0f, 0f);
        Box(wanderer);
        Body(wanderer, BodyType.Kinematic);
        Listen(wanderer);
        Step();
        Heard.Clear();

        wanderer.Transform.Position = new Vector3(10f, 0f, 0f);
        Step();

        Assert.Equal(new[] { "Wanderer ZoneExit Kill", "Wanderer ZoneEnter Spawn" }, Heard);
    }

    /// <summary>
    /// Asked before any step, with the body moved in since, whether the zone holds it: the answer
    /// is the one the next step gives with its enter (layers apart, no overlap, or nothing moving: none).
    /// </summary>
    [Theory]
    [InlineData(HumanWorld, 0.5f, Carrier.Dynamic, true)]
    [InlineData(HumanWorld, 0.5f, Carrier.Kinematic, true)]
    [InlineData(SpiritWorld, 0.5f, Carrier.Dynamic, false)]
    [InlineData(HumanWorld, 1.6f, Carrier.Dynamic, false)]
    [InlineData(HumanWorld, 0.5f, Carrier.Static, false)]
    public void A_zone_holds_what_the_next_step_finds_entering_it(int zoneLayer, float x, Carrier carrier, bool holds)
    {
        var zone = Box(Make("Zone", 0f, 0f, zoneLayer), 2f, 2f, zone: true);
        Listen(zone.GameObject);
        var wanderer = Make("Wanderer", 10f, 0f, Human);
        var body = Box(wanderer);
        Carry(wanderer, carrier);
        // The wanderer was built at 10, away from the zone, and reaches x only by this write to
        // its transform.
        wanderer.Transform.Position = new Vector3(x, 0f, 0f);

        // Brings the written position into the physics world without a step, so the question is
        // answered for x and not for 10.
        Physics.SyncTransforms();
        Assert.Equal(holds, Physics.ZoneHolds(zone, body));
        // The order of arguments matters: the solid body is no zone and so holds nothing.
        Assert.False(Physics.ZoneHolds(body, zone));
        Step();
        Assert.Equal(holds, Heard.Contains("Zone ZoneEnter Wanderer"));
    }

    /// <summary>
    /// A carrier of None matches no case and leaves the object without a body. A dynamic body gets
    /// no gravity, so that it stays where the test puts it.
    /// </summary>
    private static void Carry(GameObject go, Carrier carrier)
    {
        switch (carrier)
        {
            case Carrier.Static: Body(go, BodyType.Static); break;
            case Carrier.Kinematic: Body(go, BodyType.Kinematic); break;
            case Carrier.Dynamic: Body(go, BodyType.Dynamic, gravityScale: 0f); break;
        }
    }
}
