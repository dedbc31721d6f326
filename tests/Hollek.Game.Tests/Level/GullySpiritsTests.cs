using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Creatures.Chud;
using Hollek.Game.Tests.Support;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.ForceField;
using Hollek.Game.Worlds.Spirits;

namespace Hollek.Game.Tests.Level;

/// <summary>The first chapter's gully as the level builds it, with the wanderer standing in it in the spirit world.</summary>
public sealed class GullySpiritsTests : GameTest
{
    private static readonly Vector3 Gully = new(71f, -4.3f, 0f);
    private static readonly Vector3 Bridge = new(67.5f, -4.3f, 0f);

    public GullySpiritsTests()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
        HollekMarker.Instance!.Transform.Position = Gully;
        var world = HollekSpiritWorld.Instance!;
        world.CanEnter = true;
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
    }

    // Every object of the scene carries at least one component (a ribbon its renderer), so the
    // owners of all components, hidden ones included, are all its objects.
    private int ObjectCount => Runtime.FindObjectsOfType<Component>(includeInactive: true).Select(c => c.GameObject).Distinct().Count();

    [Fact]
    public void The_chud_swoops_at_the_wanderer_and_the_fir_opens_its_eyes_at_him()
    {
        var walker = Runtime.FindObjectsOfType<SplineWalker>().Single(w => w.hollekAttacker);
        Host.RunSeconds(2f);
        Assert.True(walker.triggered);
        var zero = walker.spline!.GetPoint(0f);
        Assert.InRange(Vector2.Distance(new Vector2(zero.X, zero.Y), new Vector2(Gully.X, Gully.Y)), 0f, 0.6f);
        Assert.True(Runtime.FindObjectOfType<EyesSpirit>()!.Open);
    }

    [Fact]
    public void The_object_count_stays_steady_over_a_minute_of_play_in_the_gully_through_deaths_and_bounces()
    {
        var field = Runtime.FindObjectOfType<HollekForceFieldController>()!;
        // The find on the bridge goes for good when he takes it: he takes it before the count.
        HollekMarker.Instance!.Transform.Position = Bridge;
        Host.RunSeconds(0.5f);
        Assert.Null(Runtime.FindGameObject("Artifact3")!.Transform.Find("Picture"));
        HollekMarker.Instance.Transform.Position = Gully;
        var before = ObjectCount;
        Assert.True(before > 100, $"only {before} objects counted");
        var deaths = 0;
        HollekDeath.SubscribeAction(() => deaths++);
        for (var second = 0; second < 60; second++)
        {
            // Now and then the wanderer raises the field against the chud, now and then he walks a step.
            if (second % 7 == 3) PressFire();
            Host.Hold("Horizontal", second % 10 < 5 ? 0.4f : -0.4f);
            Host.RunSeconds(1f);
            if (HollekMarker.Instance!.Transform.Position.X < 64f) HollekMarker.Instance.Transform.Position = Gully;
            if (!HollekSpiritWorld.Instance!.inSpiritWorld) HollekSpiritWorld.Instance.EnterSpiritWorld();
        }
        Host.Release("Horizontal");
        // Long enough for the sparks of a last bounce (a second's burst, 0.7 s lifetimes) to clear away.
        Host.RunSeconds(3f);
        Assert.Equal(before, ObjectCount);
        Assert.Single(Runtime.FindObjectsOfType<SplineChudDestroyTrigger>());
        Assert.Single(Runtime.FindObjectsOfType<SplineChudDestroyTrigger>(includeInactive: true), t => !t.GameObject.ActiveInHierarchy);
        Assert.True(field.IsAlive);
        Assert.True(deaths > 0, "the chud never reached the wanderer");
    }

    private void PressFire()
    {
        Host.Hold("Fire");
        Host.RunSeconds(0.1f);
        Host.Release("Fire");
    }
}
