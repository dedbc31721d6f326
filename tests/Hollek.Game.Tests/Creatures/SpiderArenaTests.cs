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
        Assert.True(Host.RunUntil(() => (struck |= lunge.Attacking) && Leg("LegRight").Active, maxSeconds: 5f));
        Assert.True(Runtime.FindGameObject("Puzzle")?.ActiveSelf);
        // The claw lands where he stood, and he is back at the checkpoint.
        Assert.True(Host.RunUntil(() => HollekX < -9f, maxSeconds: 2f));

        // His death started the plates over, whatever he stepped on on his way in.
        Host.RunSeconds(1.2f);
        HollekDeath.Instance!.immuneToDeath = true;
        var plates = Runtime.FindGameObject("Puzzle")!.GetComponent<SpiderPressurePlateManager>()!;
        Assert.Equal(0, plates.PressedCount);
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

    [Fact]
    public void A_claw_that_has_just_landed_when_the_spider_dies_stays_where_it_is_and_kills_no_more()
    {
        var left = Leg("LegLeft");
        var lunge = left.GetComponent<SpiderAttackRoutine>()!;
        var tip = lunge.movingElement!;
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => HollekX > -4.5f, maxSeconds: 6f));
        Host.Release("Horizontal");
        Assert.True(Host.RunUntil(() => lunge.Attacking, maxSeconds: 5f));
        HollekDeath.Instance!.immuneToDeath = true;
        Assert.True(Host.RunUntil(() => lunge.DrawingBack, maxSeconds: 2f));
        Runtime.FindGameObject("Puzzle")!.GetComponent<SpiderPressurePlateManager>()!.SolvedAction();
        var landed = tip.Position;
        Host.RunSeconds(1f);
        Assert.Equal(landed, tip.Position);

        HollekDeath.Instance.immuneToDeath = false;
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        // Stepped back out of the claw's reach and walked over it again.
        HollekDeath.Instance.Transform.Position = landed with { X = landed.X - 2.5f, Y = 0.05f };
        Host.RunSeconds(0.5f);
        Host.Hold("Horizontal", 1f);
        Assert.True(Host.RunUntil(() => HollekX > landed.X + 1f, maxSeconds: 3f));
        HollekDeath.UnsubscribeAction(died);
        Assert.Equal(0, deaths);
    }

    public override void Dispose()
    {
        base.Dispose();
        fixture.Dispose();
    }
}
