/*
 * Plays the spider fight in a loaded scene, driven by input, teleports and game time, to check
 * that its parts work together. The constructors create the fixture content, load the arena from
 * it and run two frames; Part, Leg and HollekX then look things up afresh in the live scene. Most
 * tests begin with StandInReach, which walks the wanderer to the first leg, and then follow the
 * strike through its stages: winding up, striking, drawing back. HollekDeath is shared static
 * state, so immunity is switched on where a hit would send him back to the checkpoint and spoil
 * the measurement.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Game.Creatures.Spider;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Creatures;

/// <summary>The spider's arena of the test fixtures, with the real templates, animations and physics: the wanderer walks in from checkpoint 20.</summary>
public sealed class SpiderArenaTests : GameTest
{
    private readonly FixtureContent fixture;

    /// <summary>
    /// The content must exist before the base constructor can take its root, and this instance must
    /// keep it for Dispose, hence the second constructor.
    /// </summary>
    public SpiderArenaTests() : this(new FixtureContent())
    {
    }

    private SpiderArenaTests(FixtureContent fixture) : base(fixture.Root)
    {
        this.fixture = fixture;
        Host.LoadScene("spider_arena");
        Host.RunFrames(2);
    }

    /// <summary>Also while it is inactive, as the later leg is until the unfold brings it in.</summary>
    private GameObject Part(string path) => Runtime.FindGameObject("Spider")!.Transform.Find(path)!.GameObject;

    private SpiderAttackManager Leg(string name) => Part(name).GetComponent<SpiderAttackManager>()!;

    private float HollekX => HollekDeath.Instance!.Transform.Position.X;

    [Fact]
    public void Walking_in_the_spider_shows_itself_unfolds_and_its_legs_strike_at_him_until_the_plates_in_the_drawings_order_kill_it()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        var left = Leg("LegLeft");
        Assert.False(Part("LegRight").ActiveSelf);
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => HollekX > -4.5f, maxSeconds: 6f));
        Host.Release("Horizontal");
        var lunge = left.GetComponent<SpiderAttackRoutine>()!;
        var struck = false;
        // The compound assignment runs on each check, so a strike seen in an earlier frame is
        // remembered until the second leg joins in. Both must have happened for the wait to end.
        Assert.True(Host.RunUntil(() => (struck |= lunge.Attacking) && Leg("LegRight").Active, maxSeconds: 5f));
        Assert.True(Runtime.FindGameObject("Puzzle")?.ActiveSelf);
        // The claw lands where he stood, and he is back at the checkpoint.
        Assert.True(Host.RunUntil(() => HollekX < -9f, maxSeconds: 2f));

        // His death started the plates over, whatever he stepped on on his way in.
        Host.RunSeconds(1.2f);
        // From here on the legs may still hit him, but a death would clear the plates halfway
        // through the order.
        HollekDeath.Instance!.immuneToDeath = true;
        var plates = Runtime.FindGameObject("Puzzle")!.GetComponent<SpiderPressurePlateManager>()!;
        Assert.Equal(0, plates.PressedCount);
        // The pressing order of the plates by x. He is teleported because walking from 1 to 5 and
        // back to -3 could touch plates out of turn.
        foreach (var x in new[] { 1f, 5f, -3f })
        {
            HollekDeath.Instance.Transform.Position = new System.Numerics.Vector3(x, 0.05f, 0f);
            Host.RunSeconds(0.5f);
        }
        Assert.True(plates.Solved);
        Assert.True(Runtime.FindGameObject("Exit")!.ActiveSelf);
        Assert.True(left.Stopped);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    /// <summary>He walks in to where the first leg can reach him and stands.</summary>
    private SpiderAttackRoutine StandInReach()
    {
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => HollekX > -4.5f, maxSeconds: 6f));
        Host.Release("Horizontal");
        return Leg("LegLeft").GetComponent<SpiderAttackRoutine>()!;
    }

    /// <summary>The widest break along a leg, from its claw over the knee to its root: nought while the leg is whole.</summary>
    private float LegGap(string leg)
    {
        var claw = Flat(Part(leg + "/Tip").Transform.Position);
        var shin = Part(leg + "/Shin").Transform;
        var thigh = Part(leg + "/Thigh").Transform;
        // Three joints are measured: claw to shin, shin to thigh and thigh to leg root. A bone's
        // position is its lower end, and 2.6 and 2.4 are the unscaled lengths to the upper end.
        return new[]
        {
            System.Numerics.Vector2.Distance(Flat(shin.Position), claw),
            System.Numerics.Vector2.Distance(FarEnd(shin, 2.6f), Flat(thigh.Position)),
            System.Numerics.Vector2.Distance(FarEnd(thigh, 2.4f), Flat(Part(leg).Transform.Position)),
        }.Max();
    }

    /// <summary>
    /// Goes up the bone's own y axis by its scaled length and turns that with the bone. An upright
    /// bone of length 2.6 at scale 1.5 ends 3.9 above its position.
    /// </summary>
    private static System.Numerics.Vector2 FarEnd(Transform bone, float spriteLength) =>
        Flat(bone.Position + System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0f, spriteLength * bone.LocalScale.Y, 0f), bone.Rotation));

    /// <summary>
    /// Depth is dropped, so parts drawn at different depths do not count as apart.
    /// </summary>
    private static System.Numerics.Vector2 Flat(System.Numerics.Vector3 point) => new(point.X, point.Y);

    [Fact]
    public void Every_strike_is_first_drawn_up_with_its_creak_for_long_enough_to_see_and_the_leg_stays_whole_on_the_body()
    {
        var audio = new RecordingAudioDevice();
        Runtime.GetSystem<AudioSystem>().Device = audio;
        var lunge = StandInReach();
        // Without this the strike could kill him and send him back to the checkpoint in the middle
        // of the measurement.
        HollekDeath.Instance!.immuneToDeath = true;
        Assert.True(Host.RunUntil(() => lunge.Attacking, maxSeconds: 5f));
        // Taken as the wind-up starts, as the height from which the rise is measured.
        var rest = lunge.movingElement!.Position;
        Assert.True(lunge.WindingUp);
        Assert.Single(audio.Of("spider_windup"));
        // The swoosh belongs to the strike itself, so it must be absent now and present once the
        // wind-up is over.
        Assert.Empty(audio.Of("spider_swoosh"));
        var raised = 0f;
        var seconds = 0f;
        while (lunge.WindingUp)
        {
            Host.RunFrames(1);
            seconds += Host.FrameTime;
            raised = MathF.Max(raised, lunge.movingElement.Position.Y - rest.Y);
            Assert.True(LegGap("LegLeft") < 0.05f, $"the leg came apart by {LegGap("LegLeft")}");
        }
        Assert.InRange(seconds, 0.6f, 0.8f);
        Assert.InRange(raised, 1f, 1.3f);
        Assert.Single(audio.Of("spider_swoosh"));
        Assert.True(Host.RunUntil(() =>
        {
            // Asserted inside the condition so that the leg is checked in each frame of the
            // strike, not just where it ends.
            Assert.True(LegGap("LegLeft") < 0.05f, $"the leg came apart by {LegGap("LegLeft")}");
            return lunge.DrawingBack;
        }, maxSeconds: 2f));
    }

    [Fact]
    public void The_raised_field_sends_a_striking_tip_back_from_above_him_and_he_lives()
    {
        var lunge = StandInReach();
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        var field = Hollek.Game.Worlds.ForceField.HollekForceFieldController.Instance!;
        Host.Tap("Fire");
        Host.RunFrames(2);
        Assert.True(field.ForceFieldActivated);
        // Waits past the wind-up, since the tip has to be on its way down to meet the field.
        Assert.True(Host.RunUntil(() => lunge.Attacking && !lunge.WindingUp, maxSeconds: 5f));
        Assert.True(Host.RunUntil(() => lunge.DrawingBack, maxSeconds: 2f));
        var turned = lunge.movingElement!.Position;
        // The subscriber list is static, so the counter is taken off before the assertions below
        // can end the test.
        HollekDeath.UnsubscribeAction(died);
        Assert.Equal(0, deaths);
        Assert.False(field.ForceFieldActivated);
        // Sent back where it met the field, over him, not where it was aimed at his feet.
        Assert.True(turned.Y > 1f, $"turned at {turned}");
        Host.RunFrames(1);
        Assert.True(lunge.movingElement.Position.Y > turned.Y);
    }

    [Fact]
    public void A_claw_that_has_just_landed_when_the_spider_dies_draws_home_with_the_body_eyes_dark_and_kills_no_more()
    {
        var lunge = StandInReach();
        var tip = lunge.movingElement!;
        Assert.True(Host.RunUntil(() => lunge.Attacking, maxSeconds: 5f));
        HollekDeath.Instance!.immuneToDeath = true;
        Assert.True(Host.RunUntil(() => lunge.DrawingBack, maxSeconds: 2f));
        // Called directly, which skips the plates and lets the spider die at the very moment the
        // claw is down.
        Runtime.FindGameObject("Puzzle")!.GetComponent<SpiderPressurePlateManager>()!.SolvedAction();
        var landed = tip.Position;
        Host.RunSeconds(4.5f);
        foreach (var leg in new[] { "LegLeft", "LegRight" })
        {
            var claw = Part(leg + "/Tip").Transform.Position;
            // Both claws must have risen more than 5 m above the landing point, which a leg left
            // lying there would fail.
            Assert.True(claw.Y > landed.Y + 5f, $"{leg}'s claw hangs at {claw}");
            Assert.True(LegGap(leg) < 0.05f, $"{leg} came apart by {LegGap(leg)}");
        }
        Assert.All(Runtime.FindGameObject("Spider")!.GetComponent<SpiderDamage>()!.retinas, r => Assert.Equal(SpiderDamage.DeadEye, r.color));

        // He has to be mortal again, or no deaths would prove nothing.
        HollekDeath.Instance.immuneToDeath = false;
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        // Stepped back from where the claw landed and walked over it again.
        HollekDeath.Instance.Transform.Position = landed with { X = landed.X - 2.5f, Y = 0.05f };
        Host.RunSeconds(0.5f);
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => HollekX > landed.X + 1f, maxSeconds: 3f));
        HollekDeath.UnsubscribeAction(died);
        Assert.Equal(0, deaths);
    }

    public override void Dispose()
    {
        // The host goes first because it was loaded from the fixture's content.
        base.Dispose();
        fixture.Dispose();
    }
}
