/*
 * Tests the spider's leg, its damage and its plate puzzle from small hand-built parts, so that
 * each rule can be checked with exact positions. MakeLeg wires a leg, Spider gathers legs, eyes,
 * ground and exit under one SpiderDamage, and Puzzle adds plates that report to it, so a test that
 * needs all three calls them in that order. A leg stays folded until InitializeAwareness is
 * called; after that it lunges at a wanderer in reach. Plates lie outside the leg's reach, so Step
 * can walk the puzzle without provoking a lunge.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Achievements;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Creatures.Spider;
using Hollek.Game.Player.Death;
using Hollek.Game.Puzzles.Plates;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Tests.Creatures;

/// <summary>
/// One leg at x 4 whose reach is 16 × 12 m around it (down to y −6), its tip starting at (6, 4);
/// the wanderer stands at the origin, dies back to it, and is teleported onto plates 2 m wide
/// every 3 m from x 20.
/// </summary>
public sealed class SpiderTests : GameTest
{
    private static readonly Vector3 TipStart = new(6f, 4f, 0f);
    private const float LungeDuration = 0.5f;

    private readonly RecordingAudioDevice audio = new();
    private readonly GameObject hollek;
    private readonly List<PressurePlate> plates = new();

    public SpiderTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        hollek = MakeWanderer(Vector3.Zero);
        hollek.AddComponent<HollekMarker>();
        hollek.AddComponent<HollekDeath>();
        Make<CameraShake>("Camera");
    }

    private sealed record Leg(SpiderAttackManager Manager, SpiderAttackRoutine Lunge, Transform Tip);

    /// <summary>
    /// The arguments place, turn and scale the lunge's spline alone; the leg, its reach and the tip
    /// stay where they are. The leg comes back started but still folded.
    /// </summary>
    private Leg MakeLeg(Vector3 splineAt, float splineAngle = 0f, float splineScale = 1f)
    {
        var go = Make("Leg");
        // Lunge, manager, tip and bounce zone refer to each other, so the leg is woken after all
        // those references are set.
        go.SetActive(false);
        go.Transform.Position = new Vector3(4f, 0f, 0f);
        var reach = go.AddComponent<BoxCollider>();
        reach.Size = new Vector2(16f, 12f);
        reach.IsTrigger = true;

        var tip = Make("Tip", go.Transform);
        tip.Transform.Position = TipStart;
        // Kinematic, because the splines place the tip and gravity must not pull at it.
        tip.AddComponent<Rigidbody>().IsKinematic = true;
        var bounce = tip.AddComponent<BoxCollider>();
        bounce.Size = new Vector2(0.4f, 0.4f);
        bounce.IsTrigger = true;
        bounce.Enabled = false;

        var sway = go.AddComponent<SpiderSplineWalker>();
        // Sway and lunge move the same tip, so the sway waits disabled until the leg becomes
        // aware.
        sway.Enabled = false;
        sway.spline = Splines.Make(Runtime, TipStart, Vector3.Zero, new(0.1f, 0.2f, 0f), new(0.2f, 0.2f, 0f), new(0.3f, 0f, 0f));
        sway.duration = 1f;
        sway.movingElement = tip.Transform;

        // Seven points make two joined cubic curves, an arch 4 long. Its ends do not match tip or
        // target, so the lunge has to fit the curve to them.
        var spline = Splines.Make(Runtime, splineAt, Vector3.Zero, new(0.5f, 1f, 0f), new(1f, 1.5f, 0f), new(2f, 1.5f, 0f),
            new(3f, 1.5f, 0f), new(3.5f, 1f, 0f), new(4f, 0f, 0f));
        spline.Transform.Rotation = Rotations.FromZ(splineAngle);
        spline.Transform.LocalScale = new Vector3(splineScale, splineScale, 1f);

        var lunge = go.AddComponent<SpiderAttackRoutine>();
        lunge.spline = spline;
        lunge.duration = LungeDuration;
        lunge.movingElement = tip.Transform;
        lunge.smokeParticle = Make("Smoke").AddComponent<ParticleSystem>();
        lunge.impact = Sound(go, "field_hit");
        lunge.swoosh = Sound(go, "field_up");

        var manager = go.AddComponent<SpiderAttackManager>();
        manager.bounceTrigger = bounce;
        manager.attackRoutine = lunge;
        manager.attackDelay = 0.5f;
        lunge.manager = manager;
        tip.AddComponent<SpiderCollisionHelper>().spiderAttack = lunge;
        tip.GetComponent<SpiderCollisionHelper>()!.triggerEnabled = true;
        go.SetActive(true);
        Host.RunFrames(1);
        return new Leg(manager, lunge, tip.Transform);
    }

    /// <summary>
    /// Plate number i stands at x 20 + 3i and carries ids[i]; the combination lists ids, not plate
    /// numbers. It appends to the shared plates list, so a test calls it once.
    /// </summary>
    private SpiderPressurePlateManager Puzzle(SpiderDamage damage, int[] ids, int[] combination)
    {
        var manager = Make<SpiderPressurePlateManager>("Plates");
        manager.combination1 = combination;
        manager.wrongSound = Sound(manager.GameObject, "death");
        manager.spiderDamage = damage;
        foreach (var id in ids)
        {
            plates.Add(MakeZone<PressurePlate>($"Plate{id}", new Vector3(20f + 3f * plates.Count, 0f, 0f), plate =>
            {
                Animated(plate.GameObject, "plate");
                var element = plate.GameObject.AddComponent<SpiderPressurePlateElement>();
                element.id = id;
                element.manager = manager;
                plate.action = element;
            }));
        }
        manager.pressurePlates = plates;
        Host.RunFrames(1);
        return manager;
    }

    private SpiderDamage Spider(params Leg[] legs)
    {
        var damage = Make<SpiderDamage>("Spider");
        for (var i = 0; i < 3; i++) damage.retinas.Add(Make($"Retina{i}", damage.Transform).AddComponent<SpriteRenderer>());
        // Runs once the eyes are listed but before any leg is, so this reset cannot reach a leg
        // through attackManagers.
        damage.ResetDamage();
        damage.attackManagers.AddRange(legs.Select(l => l.Manager));
        var ground = Make("ArenaGround");
        ground.Layer = Layers.GROUND;
        damage.grounds.Add(ground);
        damage.exit = Make("Exit");
        damage.exit.SetActive(false);
        damage.spiderDies = Sound(damage.GameObject, "secret");
        return damage;
    }

    /// <summary>
    /// Stands on the plate's middle, then in the gap after it, so that the next call is a fresh
    /// step. Plate 0 covers x 19 to 21 and plate 1 begins at 22, so he waits at 21.5. One step
    /// takes 0.8 s of game time.
    /// </summary>
    private void Step(int plate)
    {
        var x = plates[plate].Transform.Position.X;
        foreach (var at in new[] { x, x + 1.5f })
        {
            hollek.Transform.Position = new Vector3(at, 0f, 0f);
            Host.RunSeconds(0.4f);
        }
    }

    private int AchievementAsks => Host.Log.Lines(LogLevel.Information).Count(l => l == "Get achievement: " + SteamAchievementNames.ACHIEVEMENT_7);

    /// <summary>
    /// Checks the animation as well as the flag, since a plate could be released in state and still
    /// look pressed.
    /// </summary>
    private bool AllRisen => plates.All(p => !p.Pressed && p.GetComponent<Animator>()!.IsInState("Release"));

    [Theory]
    [InlineData(-2.5f, false)]
    [InlineData(-5f, false)]
    [InlineData(-1.5f, true)]
    public void A_wanderer_in_reach_is_struck_only_above_the_strike_height(float y, bool struck)
    {
        var leg = MakeLeg(Vector3.Zero);
        // The reach spans y -6 to 6, so all three heights lie inside it and count as entered; the
        // strike height falls between -2.5 and -1.5.
        hollek.Transform.Position = new Vector3(2f, y, 0f);
        leg.Manager.InitializeAwareness();
        Assert.Equal(struck, Host.RunUntil(() => leg.Lunge.Attacking, maxSeconds: 4f));
        Assert.True(leg.Manager.entered);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(7f, -3f, 0f, 1f)]
    [InlineData(-2f, 5f, 40f, 1.5f)]
    public void A_lunge_lands_where_the_wanderer_stood_as_it_began_and_draws_back_wherever_its_spline_sits(
        float x, float y, float angle, float scale)
    {
        var leg = MakeLeg(new Vector3(x, y, 0f), angle, scale);
        var stood = new Vector3(1f, 0.5f, 0f);
        hollek.Transform.Position = stood;
        leg.Manager.InitializeAwareness();
        Assert.True(Host.RunUntil(() => leg.Lunge.Attacking, maxSeconds: 2f));
        var start = leg.Tip.Position;
        // Moved away after the lunge began: the tip must still land where he stood, not follow
        // him.
        hollek.Transform.Position = new Vector3(3f, -1f, 0f);

        Assert.True(Host.RunUntil(() => leg.Lunge.DrawingBack, maxSeconds: 2f));
        Assert.True(Vector3.Distance(stood, leg.Tip.Position) < 0.01f, $"landed at {leg.Tip.Position}");
        Assert.Single(audio.Of("field_hit"));
        // The smoke is placed exactly on the target, while the tip may be up to a centimetre off.
        Assert.Equal(stood, leg.Lunge.smokeParticle!.Transform.Position);

        Assert.True(Host.RunUntil(() => !leg.Lunge.Attacking, maxSeconds: 2f));
        Assert.True(Vector3.Distance(start, leg.Tip.Position) < 0.05f, $"drew back to {leg.Tip.Position}");
        Assert.True(leg.Manager.Aware);
    }

    [Fact]
    public void A_field_hit_sends_the_tip_back_from_where_it_is_with_the_dust_at_the_lunges_target()
    {
        var field = Make("Field", Make(GameObjectNames.FORCE_FIELD, hollek.Transform).Transform).AddComponent<CircleCollider>();
        field.Radius = 1.5f;
        field.IsTrigger = true;
        hollek.AddComponent<ForceFieldCollision>();
        var leg = MakeLeg(Vector3.Zero);
        leg.Manager.InitializeAwareness();
        Assert.True(Host.RunUntil(() => leg.Lunge.Attacking, maxSeconds: 2f), string.Join("\n", Host.Log.Lines(LogLevel.Error)));
        var start = leg.Tip.Position;

        Assert.True(Host.RunUntil(() => leg.Lunge.DrawingBack, maxSeconds: 3f));
        var hit = leg.Tip.Position;
        // The field's edge is 1.5 from his middle and the tip's box reaches 0.2 further, so they
        // meet at about 1.7, well before the target.
        Assert.InRange(Vector3.Distance(hit, Vector3.Zero), 1f, 2.5f);
        Assert.Equal(Vector3.Zero, leg.Lunge.Target);
        Assert.Equal(Vector3.Zero, leg.Lunge.smokeParticle!.Transform.Position);
        Assert.True(leg.Lunge.smokeParticle.IsPlaying);

        Host.RunFrames(1);
        // The way back has to begin at the hit point. Starting it from the target would show as a
        // jump of more than a metre.
        Assert.True(Vector3.Distance(hit, leg.Tip.Position) < 0.3f, $"jumped to {leg.Tip.Position}");
        Assert.True(Vector3.Distance(leg.Tip.Position, Vector3.Zero) > Vector3.Distance(hit, Vector3.Zero));
        Assert.True(Host.RunUntil(() => !leg.Lunge.Attacking, maxSeconds: 2f));
        Assert.True(Vector3.Distance(start, leg.Tip.Position) < 0.05f);
    }

    /// <summary>Right ids in the wrong order, and a try that steps out of the order: each fails at the press that breaks it.</summary>
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 1, 0 })]
    [InlineData(new[] { 2 })]
    public void A_press_out_of_the_order_fails_at_once_with_the_wrong_sound_and_a_flash_the_plates_rise_a_second_later_then_the_right_order_kills_the_spider(int[] steps)
    {
        var leg = MakeLeg(Vector3.Zero);
        var damage = Spider(leg);
        var puzzle = Puzzle(damage, ids: new[] { 1, 2, 3 }, combination: new[] { 2, 3, 1 });
        // The steps before the last are still right so far and must stay silent, which pins the
        // failure to the last press. In the case 1, 0 the ids are 2 and 1: the first fits, the
        // second should have been 3.
        foreach (var plate in steps.SkipLast(1)) Step(plate);
        Assert.Empty(audio.Of("death"));
        Step(steps[^1]);
        Assert.Single(audio.Of("death"));
        Assert.Equal(0, puzzle.PressedCount);
        // The step ended 0.8 s after its press began, inside the second for which the plates still
        // show the error.
        Assert.All(plates, p => Assert.True(p.GetComponent<Animator>()!.IsInState("Wrong")));
        Assert.False(puzzle.Solved);
        Host.RunSeconds(1f);
        Assert.True(AllRisen);

        // Plates 1, 2 and 0 carry the ids 2, 3 and 1, which is the combination.
        foreach (var plate in new[] { 1, 2, 0 }) Step(plate);
        Assert.True(puzzle.Solved);
        Assert.Single(audio.Of("death"));
        Assert.Equal(1, AchievementAsks);
        Assert.Single(audio.Of("secret"));
        Assert.Equal(Layers.BOTH_WORLDS, damage.grounds[0].Layer);
        Assert.True(damage.exit!.ActiveSelf);
        Assert.True(leg.Manager.Stopped);
    }

    /// <summary>Walking back over plates already down, in the middle of a right try and after the spider's death, undoes nothing.</summary>
    [Fact]
    public void Walking_back_over_pressed_plates_keeps_a_right_try_and_a_dead_spider()
    {
        var damage = Spider(MakeLeg(Vector3.Zero));
        var puzzle = Puzzle(damage, ids: new[] { 1, 2, 3 }, combination: new[] { 2, 3, 1 });
        Step(1);
        Step(2);
        // This plate is already down, so it must neither add to the count nor be taken as a wrong
        // third press.
        Step(1);
        Assert.Equal(2, puzzle.PressedCount);
        Step(0);
        Assert.True(puzzle.Solved);
        foreach (var plate in new[] { 2, 1, 0, 1 }) Step(plate);
        // Longer than the second after which a failed try would let the plates rise, so a late
        // release would be caught.
        Host.RunSeconds(1.5f);
        Assert.True(puzzle.Solved);
        Assert.True(plates.All(p => p.Pressed));
        Assert.Empty(audio.Of("death"));
    }

    [Fact]
    public void A_death_before_the_unfold_leaves_a_folded_leg_still()
    {
        var leg = MakeLeg(Vector3.Zero);
        // InitializeAwareness was not called, and the death puts him within reach. Three seconds
        // are several times the attack delay, so a leg woken by the death would have moved.
        HollekDeath.Instance!.Reap();
        Host.RunSeconds(3f);
        Assert.False(leg.Manager.Aware);
        Assert.False(leg.Lunge.Attacking);
        Assert.Equal(TipStart, leg.Tip.Position);
    }

    [Fact]
    public void A_death_during_a_lunge_draws_the_tip_home_along_its_path_before_the_sway_takes_it_again()
    {
        var leg = MakeLeg(Vector3.Zero);
        leg.Manager.InitializeAwareness();
        Assert.True(Host.RunUntil(() => leg.Lunge.Attacking, maxSeconds: 2f));
        var start = leg.Tip.Position;
        Host.RunSeconds(LungeDuration / 2f);
        HollekDeath.Instance!.Reap();
        var sway = leg.Manager.GetComponent<SpiderSplineWalker>()!;
        var at = leg.Tip.Position;
        // While the tip is drawn home the sway must stay off, or both would place it in the same
        // frame.
        while (leg.Lunge.Attacking)
        {
            Assert.False(sway.Enabled);
            Host.RunFrames(1);
            // The lunge covers about 7.2 m in 0.5 s, or 0.24 m a frame on average, so half a metre
            // tells a normal step from a jump.
            Assert.True(Vector3.Distance(at, leg.Tip.Position) < 0.5f, $"the tip jumped from {at} to {leg.Tip.Position}");
            at = leg.Tip.Position;
        }
        Assert.True(Vector3.Distance(start, at) < 0.05f);
        Assert.True(sway.Enabled);
        // It was cut short halfway and never landed, so no impact may be heard.
        Assert.Empty(audio.Of("field_hit"));
    }

    [Fact]
    public void A_death_after_the_spiders_death_leaves_it_dead_its_plates_down_and_its_legs_still()
    {
        var leg = MakeLeg(Vector3.Zero);
        leg.Manager.InitializeAwareness();
        var damage = Spider(leg);
        var puzzle = Puzzle(damage, ids: new[] { 1, 2 }, combination: new[] { 1, 2 });
        Step(0);
        Step(1);
        Assert.True(puzzle.Solved);
        Assert.All(damage.retinas, r => Assert.Equal(SpiderDamage.DeadEye, r.color));
        Host.RunSeconds(1f);
        var still = leg.Tip.Position;
        Assert.True(Vector3.Distance(TipStart, still) < 0.01f, $"withdrew to {still}");

        HollekDeath.Instance!.Reap();
        Host.RunSeconds(3f);
        Assert.True(plates.All(p => p.Pressed));
        Assert.All(damage.retinas, r => Assert.Equal(SpiderDamage.DeadEye, r.color));
        Assert.Equal(1, AchievementAsks);
        // Exact equality: not even the small sway may have started again.
        Assert.Equal(still, leg.Tip.Position);
        Assert.False(leg.Lunge.Attacking);
    }

    [Fact]
    public void A_death_in_the_fight_starts_the_puzzle_over_with_red_eyes_and_wounds_past_the_last_eye_whiten_none()
    {
        var damage = Spider();
        var puzzle = Puzzle(damage, ids: new[] { 1, 2 }, combination: new[] { 2, 1 });
        puzzle.combination2 = new[] { 1, 2 };
        puzzle.combination3 = new[] { 1, 2 };
        // Five wounds for three eyes and three combinations, to go past the end of both.
        for (var i = 0; i < damage.retinas.Count + 2; i++) puzzle.NextIteration();
        Assert.All(damage.retinas, r => Assert.Equal(SpiderDamage.WoundedEye, r.color));
        // Plate 0 has id 1, which is right for the later combinations and wrong for the first, so
        // a count of 1 shows that the puzzle had moved on.
        Step(0);
        Assert.Equal(1, puzzle.PressedCount);

        HollekDeath.Instance!.Reap();
        Assert.Equal(0, puzzle.Iteration);
        Assert.Equal(0, puzzle.PressedCount);
        Assert.All(damage.retinas, r => Assert.Equal(SpiderDamage.LiveEye, r.color));
        // The plates need a second to rise before they can be pressed again.
        Host.RunSeconds(1.1f);
        // Id 2 and then 1 is the first combination again, as it must be after the death.
        Step(1);
        Step(0);
        Assert.True(puzzle.Solved);
    }
}
