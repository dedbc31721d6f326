/*
 * Checks how a chud is replaced when the wanderer dies, so that deaths neither pile up chuds nor
 * leave the level without one. The constructor makes the wanderer whose Reap drives the
 * replacement, Chud builds the creature with itself as prototype, and Count tallies live and
 * hidden ones. Each test lets half a second pass after building, by which time the hidden spare
 * exists.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Splines;
using Hollek.Game.Creatures.Chud;
using Hollek.Game.Effects;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Creatures;

public sealed class ChudTests : GameTest
{
    private readonly HollekDeath death;

    public ChudTests()
    {
        death = MakeWanderer(new Vector3(-3f, 0f, 0f)).AddComponent<HollekDeath>();
    }

    /// <summary>A chud as the level places it: its path inside it, a walker, a trail, and the destroy zone with the chud as its prototype.</summary>
    private GameObject Chud()
    {
        var chud = Make("Chud", Make("Gully").Transform);
        chud.SetActive(false);
        var path = Make("Path", chud.Transform);
        var spline = path.AddComponent<BezierSpline>();
        Splines.Shape(spline, new(0, 0, 0), new(1, 1, 0), new(2, 1, 0), new(3, 0, 0));
        var body = Make("Body", chud.Transform);
        var walker = body.AddComponent<SplineWalker>();
        walker.spline = spline;
        walker.duration = 2f;
        walker.mode = SplineWalkerMode.PingPong;
        walker.sounds = body.AddComponent<SplineChudSounds>();
        var trail = body.AddComponent<Trail>();
        trail.parent = chud.Transform;
        var kill = body.AddComponent<SplineChudDestroyTrigger>();
        kill.splineWalker = walker;
        kill.spiritTrail = trail;
        // The prototype is the whole chud, not just its body, so a copy brings its own path,
        // walker and trail. It has to be set before the chud is activated.
        kill.prototype = chud;
        chud.SetActive(true);
        return chud;
    }

    private (int live, int hidden) Count()
    {
        // Each chud carries one destroy trigger, so counting triggers counts chuds; inactive ones
        // must be included or the spare would be missed.
        var all = Runtime.FindObjectsOfType<SplineChudDestroyTrigger>(includeInactive: true);
        return (all.Count(t => t.GameObject.ActiveInHierarchy), all.Count(t => !t.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void After_two_deaths_of_the_wanderer_there_is_exactly_one_live_chud_and_one_hidden_spare()
    {
        var first = Chud();
        Host.RunSeconds(0.5f);
        Assert.Equal((1, 1), Count());
        // The first chud is destroyed before the wanderer dies, while the second death finds its
        // chud untouched. Both ways must end with the same count.
        first.GetComponentInChildren<SplineChudDestroyTrigger>()!.TriggerAction();
        Host.RunSeconds(0.2f);
        death.Reap();
        Host.RunSeconds(0.5f);
        Assert.False(first.IsAlive);
        Assert.Equal((1, 1), Count());
        death.Reap();
        Host.RunSeconds(0.5f);
        Assert.Equal((1, 1), Count());
        // The subscriber list is static and outlives the objects: dead chuds must have left it,
        // and the hidden spare must not be on it.
        Assert.Single(HollekDeath.deathSubscribers);
        var live = Runtime.FindObjectsOfType<SplineChudDestroyTrigger>().Single();
        Assert.Equal("/Gully/Chud", live.prototype!.Path);
        Assert.False(live.splineWalker!.Stopped);
        Assert.True(live.spiritTrail!.emit);
        // The trails of the chuds that died went with them.
        Assert.Single(Runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true));
    }

    [Fact]
    public void The_spare_that_replaces_the_chud_at_a_death_streams_its_trail_without_a_fault()
    {
        Chud();
        Host.RunSeconds(0.5f);
        death.Reap();
        Host.RunSeconds(1.5f);

        var live = Runtime.FindObjectsOfType<SplineChudDestroyTrigger>().Single();
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        // Points gather as the walker moves, so more than two show that the copied trail follows
        // its own body.
        Assert.True(live.spiritTrail!.PointCount > 2);
    }
}
