/*
 * Tests the ledge climb: the wanderer walks into a trigger zone, and the zone carries him to its
 * target over climbTime. While it does so his body is kinematic, his controller is off and the
 * input is disabled, and all three must be restored at the end. The constructor settles him on
 * flat ground, Zone builds a ledge, and the tests hold the stick and run frames until Climbing
 * changes. A counter beside the trigger proves that he really entered a zone that did nothing.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Player;

/// <summary>The wanderer walks right along flat ground into a climb zone 2 m ahead of him; the ledge top is 1 m up.</summary>
public sealed class HollekClimbTriggerTests : GameTest
{
    /// <summary>
    /// Given to the zones built here, so the waits below can be written as fractions of a climb.
    /// </summary>
    private const float ClimbTime = 1f;

    private readonly InputManager input;
    private readonly GameObject hollek;
    private readonly HollekController controller;
    private readonly Rigidbody body;

    public HollekClimbTriggerTests()
    {
        input = Make<InputManager>("Input");
        LevelPieces.Slope(Runtime, 0f);
        hollek = LevelPieces.Wanderer(Runtime, Vector2.Zero);
        controller = hollek.GetComponent<HollekController>()!;
        body = hollek.GetComponent<Rigidbody>()!;
        // Lets him settle on the ground, so that he starts out standing.
        Host.RunSeconds(0.3f);
    }

    /// <summary>Counts the wanderer's colliders entering the zone it sits beside.</summary>
    private sealed class EntryCounter : Component, IZoneEnterHandler
    {
        public int entries;

        public void OnZoneEnter(Collider other) => entries++;
    }

    /// <summary>
    /// The y moves the trigger box up or down against the wanderer's feet at 0, while topX decides
    /// on which side of him the target lies.
    /// </summary>
    private (HollekClimbTrigger Zone, Transform Top, EntryCounter Entries) Zone(float y, float climbTolerance = 0.5f, float topX = 2.5f)
    {
        var go = Make("Ledge");
        go.Transform.Position = new Vector3(2f, y, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(1f, 2f);
        box.IsTrigger = true;
        var top = Make("Top", go.Transform).Transform;
        // Set as a world position after parenting, so the ledge top stays 1 m up whatever height
        // the zone has.
        top.Position = new Vector3(topX, 1f, 0f);
        var zone = go.AddComponent<HollekClimbTrigger>();
        zone.target = top;
        zone.climbTime = ClimbTime;
        zone.climbTolerance = climbTolerance;
        zone.anyHollekCollision = true;
        return (zone, top, go.AddComponent<EntryCounter>());
    }

    /// <summary>
    /// With the tolerance of 0.5, a zone 0.4 below him still climbs and one 0.6 below does not; a
    /// zone above him is not held back.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(-0.4f, true)]
    [InlineData(-0.6f, false)]
    public void A_zone_more_than_climbTolerance_below_the_wanderer_does_nothing(float zoneY, bool climbs)
    {
        var (zone, _, entries) = Zone(zoneY);
        Host.Hold("Horizontal", 1f);
        var climbed = Host.RunUntil(() => zone.Climbing, 1.5f);
        // Without this, the refused case would also pass if he had never reached the zone.
        Assert.True(entries.entries > 0);
        Assert.Equal(climbs, climbed);
        Assert.Equal(climbs, body.IsKinematic);
        Assert.Equal(!climbs, controller.Enabled);
        Assert.Equal(climbs, input.DisabledControls);
        // Not climbing must not block him either: he walks on past the zone at x = 2.
        if (!climbs) Assert.True(hollek.Transform.Position.X > 3f);
    }

    [Fact]
    public void The_climb_ends_at_the_target_with_the_body_dynamic_and_control_given_back()
    {
        var (zone, top, _) = Zone(0f);
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => zone.Climbing, 1f));
        Host.RunSeconds(ClimbTime * 0.5f);
        Assert.True(zone.Climbing);
        // Halfway through the time he must be partway up the metre, which rules out a jump to the
        // top at either end.
        Assert.True(hollek.Transform.Position.Y is > 0.2f and < 0.8f);
        Assert.True(Host.RunUntil(() => !zone.Climbing, ClimbTime));
        Assert.Equal(top.Position.X, hollek.Transform.Position.X, 4);
        Assert.Equal(top.Position.Y, hollek.Transform.Position.Y, 4);
        Assert.False(body.IsKinematic);
        Assert.True(controller.Enabled);
        Assert.False(input.DisabledControls);
    }

    [Fact]
    public void A_second_entry_during_the_climb_neither_restarts_nor_prolongs_it()
    {
        // A wide tolerance, so that only the running climb can turn the re-entry away.
        var (zone, top, entries) = Zone(-0.4f, climbTolerance: 2f);
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => zone.Climbing, 1f));
        Host.Release("Horizontal");
        Host.RunSeconds(ClimbTime * 0.5f);
        var feet = controller.feetCollider!;
        var before = entries.entries;
        var midway = hollek.Transform.Position;
        // Switching the feet collider off and on makes it leave and enter the zone without moving
        // him; the count below confirms exactly one new entry.
        feet.Enabled = false;
        Host.RunFrames(1);
        feet.Enabled = true;
        Host.RunFrames(1);
        Assert.Equal(before + 1, entries.entries);
        // Two frames of a one-second climb over about a metre and a half: a few centimetres, no jump.
        Assert.True(Vector3.Distance(midway, hollek.Transform.Position) < 0.08f, $"he jumped from {midway} to {hollek.Transform.Position}");
        // About half a second of the climb is left. Waiting 0.6 s is enough for that but too short
        // for a climb begun again, which would need a full second.
        Assert.True(Host.RunUntil(() => !zone.Climbing, ClimbTime * 0.6f), "the re-entry started the climb over");
        Assert.Equal(top.Position.X, hollek.Transform.Position.X, 4);
        Assert.Equal(top.Position.Y, hollek.Transform.Position.Y, 4);
        Assert.True(controller.Enabled);
    }

    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(6f, -1f, false)]
    public void Only_walking_towards_the_top_climbs_and_walking_away_from_it_passes_below(float fromX, float stick, bool climbs)
    {
        // The top lies at x = 4, beyond the zone at 2. Coming from 0 he walks towards it; coming
        // from 6 he has already passed under it when he enters, so it is behind him.
        var (zone, _, entries) = Zone(0f, topX: 4f);
        hollek.Transform.Position = new Vector3(fromX, 0f, 0f);
        Host.RunSeconds(0.2f);
        Host.Hold("Horizontal", stick);
        var climbed = Host.RunUntil(() => zone.Climbing, 2.5f);
        Assert.True(entries.entries > 0);
        Assert.Equal(climbs, climbed);
        // Below x = 1 he is out on the far side of the zone, so it did not hold him up.
        if (!climbs) Assert.True(hollek.Transform.Position.X < 1f, $"he stopped at {hollek.Transform.Position}");
    }
}
