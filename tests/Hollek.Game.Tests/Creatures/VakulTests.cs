/*
 * Checks Vakul's sight, lunge, restart, teleport zones and patrol in a small scene with
 * hand-placed positions. The constructor spawns his template and narrows his fan to a single ray
 * that meets the wanderer, so a test that sets huntsHollek gets a lunge within a few frames. Tests
 * of the zones and paths switch the cone off first, since a sighting could otherwise start a lunge
 * and move him. The zone tests place the wanderer outside, run frames, then move him in, because
 * the side he comes from matters.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Creatures.Vakul;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Creatures;

/// <summary>
/// Vakul from his template at home at the origin, his eye 1 unit up and the bank line he watches
/// from (−2, 6) to (6, 6), so that his middle ray goes straight up through x 2; his fan sees the
/// wanderer's layer and the ground. The wanderer's body stands on that middle ray at (2, 4), his
/// checkpoint far to the left.
/// </summary>
public sealed class VakulTests : GameTest
{
    private static readonly Vector3 InSight = new(2f, 4f, 0f);
    /// <summary>
    /// The fan's left edge runs from the eye at (2, 1) to (−2, 6) and crosses height 4 at x 2 − 4 ·
    /// 3/5 = −0.4, so x −4 lies well outside it.
    /// </summary>
    private static readonly Vector3 OutOfSight = new(-4f, 4f, 0f);
    private static readonly Vector3 Checkpoint = new(-30f, 0f, 0f);

    private readonly GameObject hollek;
    private readonly Vakul vakul;
    private readonly VakulConeTracker cone;
    private readonly VakulSplineWalker walker;

    public VakulTests()
    {
        hollek = MakeWanderer(InSight);
        hollek.AddComponent<HollekMarker>();
        // Death sends the wanderer to this spawn point, so tests can tell a kill by finding him at
        // Checkpoint.
        hollek.AddComponent<HollekDeath>().lastSpawnPoint = MakeZone<SpawnPoint>("Checkpoint", Checkpoint);
        var rig = Runtime.Spawn("vakul")!;
        vakul = rig.GetComponentInChildren<Vakul>()!;
        cone = vakul.GetComponent<VakulConeTracker>()!;
        walker = vakul.GetComponent<VakulSplineWalker>()!;
        // These are local positions; they match the world positions used in the tests only while
        // Vakul is at the origin, unturned and unscaled.
        cone.emissionPoint!.LocalPosition = new Vector3(2f, 1f, 0f);
        cone.leftPivot!.LocalPosition = new Vector3(-2f, 6f, 0f);
        cone.rightPivot!.LocalPosition = new Vector3(6f, 6f, 0f);
        cone.raycastNum = 1;
        cone.raycastMask = LayerMask.Of(Layers.HOLLEK_HUMAN, Layers.GROUND);
    }

    /// <summary>
    /// Puts a box across the middle ray: it spans x 1.5 to 2.5 and y 2.25 to 2.75, between the eye
    /// at height 1 and the wanderer at height 4.
    /// </summary>
    private void Cover(int layer)
    {
        var cover = Make("Cover");
        cover.Layer = layer;
        cover.Transform.Position = new Vector3(2f, 2.5f, 0f);
        cover.AddComponent<BoxCollider>().Size = new Vector2(1f, 0.5f);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(Layers.GROUND, false)]
    [InlineData(Layers.HUMAN_WORLD, true)]
    public void A_wanderer_behind_cover_on_his_mask_is_not_seen_inside_the_fan(int coverLayer, bool seen)
    {
        // −1 stands for no cover at all. Ground is on the cone's mask and stops the ray, while the
        // human world layer is not, so the ray passes through to the wanderer.
        if (coverLayer >= 0) Cover(coverLayer);
        vakul.huntsHollek = true;
        Host.RunFrames(3);
        Assert.Equal(seen, cone.HollekVisible);
        Assert.Equal(seen ? Color.Red : Color.White, cone.RayColor);
        Assert.Equal(seen, vakul.DeathWalk);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void One_ray_looks_at_the_middle_of_the_bank_line_and_none_are_cast_for_zero(int rays, bool seen)
    {
        // Two rays go to the ends of the line and pass height 4 at x −0.4 and 4.4, missing the
        // wanderer at 2. One or three rays include the middle one, which goes straight up through
        // him.
        cone.raycastNum = rays;
        Host.RunFrames(2);
        Assert.Equal(seen, cone.HollekVisible);
    }

    [Theory]
    [InlineData(-2f, 6f, 1, new[] { 2f })]
    [InlineData(-2f, 6f, 3, new[] { -2f, 2f, 6f })]
    [InlineData(1f, 5f, 3, new[] { 1f, 3f, 5f })]
    [InlineData(-6f, -2f, 2, new[] { -6f, -2f })]
    public void The_rays_are_aimed_evenly_from_the_left_pivot_to_the_right_one_wherever_they_stand(float left, float right, int rays, float[] xs)
    {
        cone.leftPivot!.LocalPosition = new Vector3(left, 6f, 0f);
        cone.rightPivot!.LocalPosition = new Vector3(right, 6f, 0f);
        cone.raycastNum = rays;
        // Index 0 is the left pivot and the last index the right one, with equal steps between:
        // from −2 to 6 three rays stand 4 apart. A single ray takes the midpoint, (−2 + 6) / 2 =
        // 2.
        var points = Enumerable.Range(0, rays).Select(cone.RayPoint).ToArray();
        Assert.Equal(xs, points.Select(p => p.X));
        Assert.All(points, p => Assert.Equal(6f, p.Y));
    }

    [Fact]
    public void A_sighting_while_he_is_not_hunting_does_nothing()
    {
        // huntsHollek is left as the template has it, so the wanderer is seen but no lunge
        // follows.
        Host.RunFrames(10);
        Assert.True(cone.HollekVisible);
        Assert.False(vakul.DeathWalk);
        Assert.Equal(InSight, hollek.Transform.Position);
    }

    [Fact]
    public void The_lunge_ends_two_units_below_where_he_was_seen_and_kills_him_wherever_he_went()
    {
        vakul.huntsHollek = true;
        Host.RunFrames(1);
        Assert.True(vakul.DeathWalk);
        Assert.True(vakul.spottedSound!.IsPlaying);
        // The wanderer leaves after the lunge has begun; the spline must still end at (2, 2), two
        // below the sighting, and the kill must still reach him.
        hollek.Transform.Position = OutOfSight;
        var target = InSight - new Vector3(0f, 2f, 0f);
        Assert.Equal(target, vakul.attackSpline!.GetPoint(1f));
        var last = vakul.Transform.Position;
        while (vakul.DeathWalk)
        {
            // The position is taken before each frame because the frame that ends the lunge also
            // sends Vakul home; last thus keeps his final place within the attack.
            last = vakul.Transform.Position;
            Host.RunFrames(1);
        }
        Assert.InRange(Vector3.Distance(last, target), 0f, 0.2f);
        Assert.Equal(Checkpoint, hollek.Transform.Position);
    }

    [Fact]
    public void Taken_where_he_stood_in_the_fan_he_is_not_seen_again_at_his_checkpoint()
    {
        vakul.huntsHollek = true;
        Assert.True(Host.RunUntil(() => vakul.DeathWalk, maxSeconds: 0.1f));
        Assert.True(Host.RunUntil(() => !vakul.DeathWalk, maxSeconds: vakul.huntTime + 0.1f));
        // He still hunts after the restart, so a sighting left over from before the kill would
        // start a second lunge in these frames.
        Host.RunFrames(2);
        Assert.False(vakul.DeathWalk);
        Assert.True(vakul.huntsHollek);
        Assert.Equal(Checkpoint, hollek.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_lunge_ends_vakul_the_triggers_and_the_reeds_start_over_even_if_the_wanderer_is_immune(bool immune)
    {
        HollekDeath.Instance!.immuneToDeath = immune;
        var trigger = MakeZone<VakulTeleport>("Ahead", new Vector3(20f, 4f, 0f), t => t.vakul = vakul);
        // Set by hand, so that the false found after the lunge can only come from the restart.
        trigger.triggered = true;
        var reed = Make<VakulTreeTurner>("Reed");
        // At x 1 the reed stands between Vakul's home at 0 and the end of his lunge at 2, so the
        // attack passes it.
        reed.Transform.Position = new Vector3(1f, 0f, 0f);
        (reed.time, reed.speed) = (5f, 30f);
        vakul.huntsHollek = true;
        Assert.True(Host.RunUntil(() => reed.Turning, maxSeconds: vakul.huntTime));
        Assert.True(vakul.DeathWalk);
        Assert.NotEqual(Quaternion.Identity, reed.Transform.Rotation);
        // An immune wanderer is not moved by the lunge; left in the fan he would be seen again at
        // once, as Vakul goes on hunting.
        hollek.Transform.Position = OutOfSight;
        Assert.True(Host.RunUntil(() => !vakul.DeathWalk, maxSeconds: vakul.huntTime + 0.1f));

        Assert.Equal(immune ? OutOfSight : Checkpoint, hollek.Transform.Position);
        Assert.Equal(Vector3.Zero, vakul.Transform.Position);
        Assert.False(walker.Enabled);
        Assert.True(vakul.huntsHollek);
        Assert.False(trigger.triggered);
        Assert.False(reed.Turning);
        Assert.Equal(Quaternion.Identity, reed.Transform.Rotation);
        Assert.True(vakul.animator!.IsInState("awake"));
        // The restart leaves him in "awake", and the animator must go on to "swim" by itself
        // within this time.
        Host.RunSeconds(0.4f);
        Assert.True(vakul.animator.IsInState("swim"));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(9f, false)]
    public void A_teleport_acts_only_for_a_wanderer_who_reaches_it_from_the_left(float from, bool fires)
    {
        cone.Enabled = false;
        var place = Make("Upstream");
        place.Transform.Position = new Vector3(10f, -1f, 0f);
        var path = Splines.Make(Runtime, Vector3.Zero, new(0, 0, 0), new(2, 0, 0), new(4, 0, 0), new(6, 0, 0));
        var trigger = MakeZone<VakulTeleport>("Teleport", new Vector3(6f, 4f, 0f), t =>
        {
            t.vakul = vakul;
            t.teleportTransform = place.Transform;
            t.spline = path;
            t.duration = 4f;
        });
        hollek.Transform.Position = InSight with { X = from };
        Host.RunFrames(2);
        // At x 9 he is already to the right of the zone at 6, which marks it triggered without
        // moving Vakul; it is then spent when he steps back to it.
        Assert.Equal(from > 6f, trigger.triggered);
        hollek.Transform.Position = InSight with { X = 6f };
        Host.RunFrames(2);

        Assert.True(trigger.triggered);
        Assert.Equal(fires, walker.Enabled);
        Assert.Equal(fires, vakul.huntsHollek);
        // The tolerance leaves room for the first frames of swimming along the path, which begins
        // where he was put and not at the origin where it was made.
        Assert.Equal(fires ? 10f : 0f, vakul.Transform.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(5f, 12f)]
    [InlineData(15f, 15f)]
    public void A_bounce_brings_him_forward_only_when_he_is_more_than_thirty_units_behind(float at, float startsAt)
    {
        cone.Enabled = false;
        vakul.Transform.Position = new Vector3(at, 0f, 0f);
        var place = Make("Forward");
        place.Transform.Position = new Vector3(12f, 0f, 0f);
        var path = Splines.Make(Runtime, Vector3.Zero, new(0, 0, 0), new(2, 0, 0), new(4, 0, 0), new(6, 0, 0));
        MakeZone<VakulTeleportBounce>("Bounce", new Vector3(40f, 4f, 0f), t =>
        {
            t.teleportTransform = place.Transform;
            t.spline = path;
            // Six units in 60 seconds is so slow that Vakul is still within 0.1 of the path's
            // start when he is checked.
            t.duration = 60f;
        });
        hollek.Transform.Position = InSight with { X = 37f };
        Host.RunFrames(1);
        // The distance is measured from here: 39.5 − 5 = 34.5 is more than 30 and brings him to
        // 12, while 39.5 − 15 = 24.5 leaves him at 15. The 9.5 in the log check is 39.5 − 30.
        hollek.Transform.Position = InSight with { X = 39.5f };
        Host.RunFrames(2);

        Assert.Equal(SplineWalkerMode.PingPong, walker.mode);
        Assert.Equal(startsAt, path.GetPoint(0f).X, 0.001f);
        Assert.Equal(startsAt, vakul.Transform.Position.X, 0.1f);
        Assert.Equal(at < 9.5f, Host.Log.Lines(Hollek.Engine.Diagnostics.LogLevel.Information).Contains("Tele"));
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 41f, true)]
    [InlineData(-25f, 0f, true)]
    public void A_catch_up_puts_a_stray_vakul_back_in_the_water_only_when_he_is_too_high_or_too_far_behind(float x, float y, bool caught)
    {
        cone.Enabled = false;
        vakul.Transform.Position = new Vector3(x, y, 0f);
        var back = Make("Back");
        back.Transform.Position = new Vector3(9f, -1f, 0f);
        MakeZone<VakulPositionTeleporterHacky>("CatchUp", new Vector3(8f, 4f, 0f), t =>
        {
            t.teleportTransform = back.Transform;
            t.xScale = -1;
        });
        hollek.Transform.Position = InSight with { X = 6f };
        Host.RunFrames(1);
        // From here a Vakul at x −25 is 32.5 units behind and is fetched, one at 0 only 7.5 behind
        // and left alone. The case with y 41 is just as near but is fetched for its height.
        hollek.Transform.Position = InSight with { X = 7.5f };
        Host.RunFrames(2);

        Assert.Equal(caught ? back.Transform.Position : new Vector3(x, y, 0f), vakul.Transform.Position);
        Assert.Equal(caught ? -1f : 1f, vakul.Transform.LocalScale.X);
        // Nothing in the test sets huntsHollek, so it is the catch-up that starts the hunt.
        Assert.Equal(caught, vakul.huntsHollek);
    }

    [Fact]
    public void His_rising_startles_the_hare_into_turning_and_fleeing_at_twice_its_speed_and_a_river_without_one_stays_quiet()
    {
        var emerge = vakul.GetComponent<VakulEmerge>()!;
        // No hare is set yet, so this call must pass without an error, which the empty log at the
        // end confirms.
        emerge.ScareHare();
        var hare = Make<StartledHare>("Hare");
        emerge.hare = hare.GameObject;
        emerge.ScareHare();
        Assert.Equal(new[] { "Flip", "Run 2" }, hare.heard);
        Assert.Empty(Host.Log.Lines(Hollek.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_patrol_turns_him_at_each_end_and_his_turn_flips_him()
    {
        cone.Enabled = false;
        var path = Splines.Make(Runtime, Vector3.Zero, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        vakul.StartUSPatrol(path, 1f);
        var scales = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            Host.RunFrames(1);
            // A scale is stored only when it differs from the last one, so the list shows each
            // change of facing once: out, back from the far end, and out again.
            if (scales.Count == 0 || scales[^1] != vakul.Transform.LocalScale.X) scales.Add(vakul.Transform.LocalScale.X);
        }
        Assert.Equal(new[] { 1f, -1f, 1f }, scales);
    }

    [Theory]
    [InlineData(SplineWalkerMode.PingPong, true)]
    [InlineData(SplineWalkerMode.Once, false)]
    public void A_new_path_handed_while_he_swims_back_starts_at_his_place_and_turns_him_forward_turning_only_on_a_patrol(SplineWalkerMode mode, bool turns)
    {
        cone.Enabled = false;
        var patrol = Splines.Make(Runtime, Vector3.Zero, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        vakul.StartUSPatrol(patrol, 1f);
        // Back from the far end, his turn there played out.
        Host.RunSeconds(1.7f);
        // He must have finished his turn at the far end, or the check for a turn below could pick
        // up the old one.
        Assert.True(vakul.animator!.IsInState("swim"));
        var at = vakul.Transform.Position;
        // This path is made at x 10, away from him, so the check on its start shows that it was
        // moved to his place.
        var next = Splines.Make(Runtime, new Vector3(10f, 0f, 0f), new(0, 0, 0), new(2, 0, 0), new(4, 0, 0), new(6, 0, 0));
        vakul.StartSplineMovemant(next, 6f, mode);
        Host.RunFrames(1);

        Assert.InRange(Vector3.Distance(at, next.GetPoint(0f)), 0f, 1e-4f);
        Assert.True(vakul.Transform.Position.X > at.X);
        // A turn counts both when the animator is already in that state and when the trigger is
        // set but not yet taken up.
        Assert.Equal(turns, vakul.animator.IsInState("turn") || vakul.animator.IsTriggerSet("Turn"));
    }

    /// <summary>What a hare hears when Vakul rises, by name as his emerge tells it.</summary>
    private sealed class StartledHare : Component
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Vakul's emerge gets the hare only as a GameObject, so these two methods must keep the
        /// names it calls; the list also keeps their order, the flip before the run.
        /// </summary>
        public void Flip() => heard.Add("Flip");

        public void Run(float speedFactor) => heard.Add($"Run {speedFactor}");
    }
}
