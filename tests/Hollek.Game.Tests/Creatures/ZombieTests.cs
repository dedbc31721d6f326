/*
 * Runs the real zombie template headlessly, frame by frame, and checks how it roams, turns,
 * kneels, chases and kills. The constructor builds one zombie, one roaming area and one wanderer,
 * and the tests share them through the fields. A test places the wanderer with Walk, lets Host
 * advance time, and reads which of the two state components, chase or roaming, is enabled. Both
 * the wanderer's position and his body's velocity matter, so a test sets them together before time
 * runs.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Zombie;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Creatures;

/// <summary>
/// A zombie from its template with its real animations, patrolling a roaming area from x −5 to 5,
/// and the wanderer's body, moved by its velocity, with his marker and death handler. His spawn
/// point lies far left of the area.
/// </summary>
public sealed class ZombieTests : GameTest
{
    private static readonly Vector3 ZombieStart = new(-3f, 0f, 0f);
    private static readonly Vector3 Afar = new(-30f, 1f, 0f);

    private readonly GameObject zombie;
    private readonly ZombieWalk walk;
    private readonly ZombieChasePlayerState chase;
    private readonly ZombieRoamingState roaming;
    private readonly GameObject killZone;
    private readonly GameObject hollek;
    private readonly Rigidbody body;

    public ZombieTests()
    {
        var area = RoamingArea();
        hollek = MakeWanderer(new Vector3(2f, 1f, 0f));
        hollek.AddComponent<HollekMarker>();
        // The checkpoint is at x −30, so a wanderer found left of −20 can only have been put there
        // by his death.
        hollek.AddComponent<HollekDeath>().lastSpawnPoint = MakeZone<SpawnPoint>("Checkpoint", Afar with { Y = 0f });
        body = hollek.GetComponent<Rigidbody>()!;
        zombie = Runtime.Spawn("zombie")!;
        zombie.Transform.Position = ZombieStart;
        walk = zombie.GetComponent<ZombieWalk>()!;
        chase = zombie.GetComponent<ZombieChasePlayerState>()!;
        roaming = zombie.GetComponent<ZombieRoamingState>()!;
        // Several components hold their own reference to the area, so it has to be handed to each
        // in turn; one that is left out is reported by field name, as the stray zombie's test
        // shows.
        walk.zombieRoamingArea = area;
        roaming.zombieRoamingArea = area;
        chase.zombieRoamingArea = area;
        zombie.GetComponent<ZombieTurnAroundState>()!.zombieRoamingArea = area;
        zombie.GetComponent<Zombie>()!.killSpawn!.zombieRoamingArea = area;
        killZone = chase.killSpawn!.GameObject;
    }

    /// <summary>
    /// Builds the area while its object is inactive, so that the box and startPos are in place when
    /// its components wake. The box is 10 by 3 around (0, 1.5), which gives x −5 to 5 and y 0 to 3,
    /// and startPos is where the zombie returns after a kill.
    /// </summary>
    private ZombieRoamingArea RoamingArea()
    {
        var go = Make("RoamingArea");
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(10f, 3f);
        box.IsTrigger = true;
        var area = go.AddComponent<ZombieRoamingArea>();
        area.startPos = Make("Start", go.Transform).Transform;
        area.startPos.Position = ZombieStart;
        go.SetActive(true);
        return area;
    }

    /// <summary>
    /// Teleports the wanderer and sets the velocity that the chase compares with its threshold; the
    /// jump in position does not count as movement.
    /// </summary>
    private void Walk(float x, float speed)
    {
        hollek.Transform.Position = new Vector3(x, 1f, 0f);
        body.Velocity = new Vector2(speed, 0f);
    }

    /// <summary>
    /// The cases put the threshold between 0.25 and 0.5 in either direction. At x 7 he is past the
    /// right bound of 5, so even speed 2 starts no chase.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, false)]
    [InlineData(2f, 0.25f, false)]
    [InlineData(2f, -0.25f, false)]
    [InlineData(2f, 0.5f, true)]
    [InlineData(2f, -0.5f, true)]
    [InlineData(7f, 2f, false)]
    public void It_chases_a_wanderer_in_front_inside_its_area_only_when_he_moves_faster_than_the_threshold(float x, float speed, bool chased)
    {
        Walk(x, speed);
        // RunUntil gives false when the time runs out, so the unchased cases wait the full two
        // seconds before they pass.
        var seen = Host.RunUntil(() => chase.Enabled, maxSeconds: 2f);
        Assert.Equal(chased, seen);
        Assert.Equal(!chased, roaming.Enabled);
    }

    [Fact]
    public void At_a_bound_it_stops_to_turn_flips_once_and_walks_back()
    {
        Walk(-20f, 0f);
        // A minute between prayers keeps kneeling out of this five-second run, so the turn is the
        // only stop.
        walk.prayTime = 60f;
        zombie.Transform.Position = new Vector3(4f, 0f, 0f);
        var flips = 0;
        var facing = walk.FacingLeft();
        var furthest = 0f;
        for (var i = 0; i < 5 * 60; i++)
        {
            Host.RunFrames(1);
            // A flip is a change of facing from one frame to the next, so turning there and back
            // would count as two and not go unnoticed.
            if (walk.FacingLeft() != facing) flips++;
            facing = walk.FacingLeft();
            furthest = MathF.Max(furthest, zombie.Transform.Position.X);
        }
        Assert.Equal(1, flips);
        Assert.True(facing);
        // The zombie has to reach the bound at 5 and may overstep it by at most 0.1.
        Assert.InRange(furthest, 5f, 5.1f);
        Assert.True(zombie.GetComponent<Rigidbody>()!.Velocity.X < 0f);
        Assert.True(roaming.Enabled);
    }

    [Fact]
    public void It_kneels_once_on_a_leg_and_walks_on()
    {
        Walk(-20f, 0f);
        walk.prayTime = 2f;
        var animator = zombie.GetComponent<Hollek.Engine.Animation.Animator>()!;
        var kneels = 0;
        var kneeling = false;
        for (var i = 0; i < 9 * 60; i++)
        {
            Host.RunFrames(1);
            // Counts entries into the pray state, not frames spent in it; kneeling remembers the
            // previous frame.
            if (animator.IsInState("pray") && !kneeling) kneels++;
            kneeling = animator.IsInState("pray");
        }
        Assert.Equal(1, kneels);
        // Still facing right after nine seconds, so the whole run was a single leg, and the
        // walking speed has come back after the prayer.
        Assert.False(walk.FacingLeft());
        Assert.Equal(walk.speed, walk.currentSpeed);
    }

    /// <summary>
    /// The second turn comes half a delay after the first. Unforced it is ignored, leaving one
    /// flip, a negated scale and facing −1; forced it counts, and two flips restore the scale and
    /// facing 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Two_turns_within_the_delay_flip_it_once_unless_the_chase_is_forced(bool forceChase, int flips)
    {
        walk.forceChase = forceChase;
        Walk(-20f, 0f);
        // A full delay passes first, so that the first turn cannot itself be refused as too early.
        Host.RunSeconds(walk.turnAroundDelay);
        var scale = zombie.Transform.LocalScale.X;
        walk.TurnAround();
        Host.RunSeconds(walk.turnAroundDelay / 2f);
        walk.TurnAround();
        Assert.Equal(flips % 2 == 0 ? scale : -scale, zombie.Transform.LocalScale.X);
        Assert.Equal(flips % 2 == 0 ? 1 : -1, walk.facing);
    }

    [Fact]
    public void The_kill_zone_is_down_for_the_first_kill_delay_of_a_chase_and_goes_down_with_it()
    {
        Walk(4f, 0.5f);
        Assert.True(Host.RunUntil(() => chase.Enabled, maxSeconds: 2f));
        var upEarly = false;
        // Stops two frames short of the kill delay, so that rounding in the summed frame times
        // cannot make a punctual zone look early; the 0.1 seconds afterwards carry the run past
        // the delay.
        for (var t = 0f; t < chase.killDelay - 2f / 60f; t += 1f / 60f)
        {
            Host.RunFrames(1);
            upEarly |= killZone.ActiveSelf;
        }
        Assert.False(upEarly);
        Host.RunSeconds(0.1f);
        Assert.True(killZone.ActiveSelf);

        // Distance ends an unforced chase, but it may last its minimum time first, hence the extra
        // second on top of minChaseTime.
        Walk(-25f, 0f);
        Assert.True(Host.RunUntil(() => !chase.Enabled, maxSeconds: chase.minChaseTime + 1f));
        Assert.True(roaming.Enabled);
        Assert.False(killZone.ActiveSelf);
    }

    [Fact]
    public void A_zombie_placed_without_its_roaming_area_is_reported_by_field_and_play_goes_on()
    {
        var stray = Runtime.Spawn("zombie")!;
        // The new name appears in the object paths of the log, which tells this zombie's errors
        // from those of the wired one.
        stray.Name = "Stray";
        stray.GetComponent<Zombie>()!.killSpawn!.zombieRoamingArea = null;
        Walk(2f, 1f);
        Host.RunSeconds(1f);
        var errors = Host.Log.Lines(Hollek.Engine.Diagnostics.LogLevel.Error);
        Assert.Contains(errors, l => l.Contains("/Stray: field ZombieWalk.zombieRoamingArea"));
        Assert.Contains(errors, l => l.Contains("/Stray: field ZombieRoamingState.zombieRoamingArea"));
        Assert.Contains(errors, l => l.Contains("/Stray/KillZone: field ZombieKillSpawn.zombieRoamingArea"));
        Assert.DoesNotContain(errors, l => l.Contains("/Zombie:"));
        Assert.True(stray.GetComponent<ZombieRoamingState>()!.Enabled);
    }

    [Fact]
    public void A_forced_chase_never_ends_by_distance_while_the_wanderer_is_mortal()
    {
        walk.forceChase = true;
        // At x 30 he is far outside the area and standing still, so nothing but forceChase can
        // start this chase.
        Walk(30f, 0f);
        Assert.True(Host.RunUntil(() => chase.Enabled, maxSeconds: 1f));
        Host.RunSeconds(chase.minChaseTime * 2f);
        Assert.True(chase.Enabled);
        // Immunity ends even a forced chase, and within one frame.
        HollekDeath.Instance!.immuneToDeath = true;
        Host.RunFrames(1);
        Assert.True(roaming.Enabled);
    }

    [Fact]
    public void Its_kill_puts_the_wanderer_at_his_checkpoint_and_the_zombie_back_at_its_start_roaming_as_it_started()
    {
        Walk(1f, -0.5f);
        Assert.True(Host.RunUntil(() => chase.Enabled, maxSeconds: 2f));
        Assert.True(Host.RunUntil(() => hollek.Transform.Position.X < -20f, maxSeconds: 5f));
        Assert.Equal(ZombieStart, zombie.Transform.Position);
        Assert.True(roaming.Enabled);
        Assert.False(chase.Enabled);
        Assert.False(killZone.ActiveSelf);
        // Facing 1 means right, the direction in which the zombie set out.
        Assert.Equal((1, false), (walk.facing, walk.FacingLeft()));
        // After 1.1 seconds the kill zone's triggered flag must be clear again, ready for another
        // kill, and the zombie must have walked right from its start.
        Host.RunSeconds(1.1f);
        Assert.False(chase.killSpawn!.triggered);
        Assert.True(zombie.Transform.Position.X > ZombieStart.X);
    }
}
