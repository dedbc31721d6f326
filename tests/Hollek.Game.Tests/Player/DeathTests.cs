/*
 * Tests what a death does: Reap moves the wanderer to his last spawn point or the origin, stops
 * his body, calls the subscribers and starts the effect. The tests call Reap directly or teleport
 * him into KillSpawn zones and let frames run, since zones react only while the host steps. The
 * constructor builds the registry, the effect and the wanderer, then adds a subscriber that counts
 * deaths. Subscribers are held statically by HollekDeath and not by one wanderer, which is why a
 * scene change has to drop them.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Localization;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds.ForceField;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Player;

/// <summary>The wanderer (a body with his box collider and the death handler), the real death effect and a spawn-point registry.</summary>
public sealed class DeathTests : GameTest
{
    /// <summary>
    /// Neither the origin nor the kill zone, so a respawn at the origin cannot be mistaken for his
    /// never having moved.
    /// </summary>
    private static readonly Vector3 Start = new(5f, 3f, 0f);
    private static readonly Vector3 InTheKillZone = new(10f, 0f, 0f);

    private readonly GameObject hollek;
    private readonly Rigidbody body;
    private readonly HollekDeath death;
    private readonly SpawnPointManager spawnPoints;
    private readonly DeathEffect effect;
    /// <summary>
    /// Raised by the subscriber added in the constructor, so it counts deaths announced to
    /// subscribers, not calls of Reap.
    /// </summary>
    private int deaths;

    public DeathTests()
    {
        spawnPoints = Make<SpawnPointManager>("SpawnPoints");
        effect = Runtime.Spawn("death_effect")!.GetComponent<DeathEffect>()!;
        hollek = MakeWanderer(Start);
        body = hollek.GetComponent<Rigidbody>()!;
        death = hollek.AddComponent<HollekDeath>();
        HollekDeath.SubscribeAction(() => deaths++);
        // Gives the new components a frame before a test acts on them.
        Host.RunFrames(1);
    }

    /// <summary>
    /// Either sign is enough, so asserting false proves that neither the sound nor the animation
    /// started.
    /// </summary>
    private bool EffectPlayed => effect.audioSource!.IsPlaying || effect.GetComponent<Animator>()!.IsInState("death");

    private SpawnPoint Checkpoint(int id, float x) => MakeZone<SpawnPoint>($"Checkpoint{id}", new Vector3(x, 0f, 0f), p => p.id = id);

    private void MoveTo(Vector3 position)
    {
        // A teleport and not a walk; the zone at the new place is noticed in the frames run next.
        hollek.Transform.Position = position;
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reap_puts_him_at_the_last_spawn_point_or_the_origin_at_once_and_standing(bool withSpawnPoint)
    {
        if (withSpawnPoint) death.lastSpawnPoint = Checkpoint(1, -4f);
        body.Velocity = new Vector2(3f, 0f);
        // No frame runs between this call and the checks, which is what proves that the move and
        // the stop happen at once.
        death.Reap();
        Assert.Equal(withSpawnPoint ? new Vector3(-4f, 0f, 0f) : Vector3.Zero, hollek.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(1, deaths);
        Assert.True(effect.audioSource!.IsPlaying);
    }

    [Theory]
    [InlineData("spawn point")]
    [InlineData("parent")]
    public void A_destroyed_spawn_point_or_parent_counts_as_absent(string destroyed)
    {
        death.lastSpawnPoint = Checkpoint(1, -4f);
        var parent = Make("Rig");
        parent.Transform.Position = new Vector3(7f, 7f, 0f);
        // With a living parent, Reap moves the parent instead of the wanderer. If the spawn point
        // is destroyed, the parent goes from (7, 7, 0) to the origin; if the parent is destroyed,
        // the wanderer himself goes to (-4, 0, 0).
        death.parentTransform = parent.Transform;
        (destroyed == "parent" ? parent : death.lastSpawnPoint.GameObject).Destroy();
        // Lets the destruction take effect before the death.
        Host.RunFrames(1);
        death.Reap();
        var expected = destroyed == "parent" ? new Vector3(-4f, 0f, 0f) : Vector3.Zero;
        Assert.Equal(expected, destroyed == "parent" ? hollek.Transform.Position : parent.Transform.Position);
    }

    [Fact]
    public void Each_subscriber_is_called_once_per_death_even_one_that_unsubscribes_itself_or_subscribes_another()
    {
        var selfCalls = 0;
        var lateCalls = 0;
        // Declared before it is assigned because the lambda has to name itself to unsubscribe.
        Action? self = null;
        self = () =>
        {
            selfCalls++;
            HollekDeath.UnsubscribeAction(self!);
        };
        Action late = () => lateCalls++;
        HollekDeath.SubscribeAction(self);
        // Subscribes late in the middle of a death. The first Reap does not call it, giving 0; the
        // second calls it once, although this lambda subscribes it again during that same death.
        HollekDeath.SubscribeAction(() => HollekDeath.SubscribeAction(late));
        death.Reap();
        Assert.Equal((1, 1, 0), (deaths, selfCalls, lateCalls));
        death.Reap();
        Assert.Equal((2, 1, 1), (deaths, selfCalls, lateCalls));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_immune_neither_a_kill_zone_nor_a_direct_reap_kills_him(bool byTheZone)
    {
        MakeZone<KillSpawn>("Hazard", InTheKillZone);
        death.immuneToDeath = true;
        if (byTheZone) MoveTo(InTheKillZone);
        else death.Reap("HINT_PIT_1");
        Host.RunFrames(1);
        // In the zone case he stays where he was put, inside the hazard; in the direct case he has
        // not left the start.
        Assert.Equal(byTheZone ? InTheKillZone : Start, hollek.Transform.Position);
        Assert.Equal(0, deaths);
        Assert.False(EffectPlayed);
        Assert.Equal("", effect.hint!.text);

        death.immuneToDeath = false;
        // He has to leave first: the kill comes from entering, and in the zone case he is already
        // standing inside.
        MoveTo(Start);
        MoveTo(InTheKillZone);
        Assert.Equal(1, deaths);
        Assert.Equal(Vector3.Zero, hollek.Transform.Position);
    }

    [Fact]
    public void A_zone_that_spares_the_raised_field_never_kills_again_in_that_visit_of_the_scene()
    {
        var field = hollek.AddComponent<HollekForceFieldController>();
        MakeZone<KillSpawn>("Brambles", InTheKillZone, k => k.doNotKillWithForcefield = true);
        field.EnableForceField();
        MoveTo(InTheKillZone);
        Assert.Equal((0, InTheKillZone), (deaths, hollek.Transform.Position));
        // The field is down for the second entry, yet he is spared again: having spared him once,
        // the zone stays harmless.
        field.DisableForceField();
        MoveTo(Start);
        MoveTo(InTheKillZone);
        Assert.Equal((0, InTheKillZone), (deaths, hollek.Transform.Position));
    }

    [Fact]
    public void A_kill_zone_runs_its_hints_in_cycles_after_its_silent_deaths()
    {
        var keys = new List<string> { "HINT_PIT_1", "HINT_PIT_2", "HINT_BRAMBLES" };
        MakeZone<KillSpawn>("Pit", InTheKillZone, k =>
        {
            k.hintTexts = keys;
            // Two silent deaths and then three hints make a cycle of five, so the sixth and
            // seventh deaths are silent again and the eighth shows the first hint.
            k.killHintOffset = 2;
        });
        var shown = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            // Each death returns him to the origin, outside the pit, so the next call is a new
            // entry.
            MoveTo(InTheKillZone);
            shown.Add(effect.hint!.text);
        }
        Assert.Equal(8, deaths);
        var word = keys.Select(k => LocalizationManager.Instance.GetWord(k, true)).ToArray();
        Assert.Equal(new[] { "", "", word[0], word[1], word[2], "", "", word[0] }, shown);
        // An empty translation would look the same as a silent death and make the comparison above
        // meaningless.
        Assert.DoesNotContain("", word);
    }

    [Fact]
    public void The_last_spawn_point_passed_is_the_respawn_point_even_if_its_id_is_lower()
    {
        Checkpoint(5, 20f);
        var three = Checkpoint(3, 30f);
        // Passes 5 and then 3, so a rule that kept the highest id would leave him at x = 20.
        MoveTo(new Vector3(20f, 0f, 0f));
        MoveTo(new Vector3(30f, 0f, 0f));
        Assert.Same(three, death.lastSpawnPoint);
        death.Reap();
        Assert.Equal(new Vector3(30f, 0f, 0f), hollek.Transform.Position);
    }

    [Fact]
    public void A_second_spawn_point_with_a_taken_id_is_refused_and_the_first_stays()
    {
        var first = Checkpoint(3, 20f);
        Checkpoint(3, 30f);
        Assert.Contains("Spawn point with id 3 already exists in the scene!", Host.Log.Lines(LogLevel.Error));
        // The refused spawn point must not replace the registered one, and the unused id 4 gives
        // null instead of throwing.
        Assert.Same(first, spawnPoints.GetSpawnPoint(3));
        Assert.Null(spawnPoints.GetSpawnPoint(4));
    }

    [Fact]
    public void Every_scene_change_drops_the_old_scenes_death_subscribers()
    {
        Host.LoadScene("Hollek_Song_1");
        // What is left after the change is the new chapter's own: its zombies, sent home at a death.
        Assert.All(HollekDeath.deathSubscribers, a => Assert.IsType<Hollek.Game.Creatures.Zombie.Zombie>(a.Target));
        // Kept in a variable because the list is searched for this very delegate after the change.
        Action old = () => deaths++;
        HollekDeath.SubscribeAction(old);
        Host.RunFrames(1);
        // The new scene's own subscribers (the gully's chud) come up with it and stay.
        Host.LoadScene("game");
        Assert.DoesNotContain(old, HollekDeath.deathSubscribers);
        Assert.All(HollekDeath.deathSubscribers, a => Assert.True(((Component)a.Target!).GameObject.ActiveInHierarchy));
        // Instance now belongs to the new scene. The count stays 0 only if both the constructor's
        // subscriber and the one added above are gone.
        HollekDeath.Instance!.Reap();
        Assert.Equal(0, deaths);
    }
}
