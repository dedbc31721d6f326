/*
 * Walks the wanderer through a loaded river scene by holding the horizontal input and checks
 * whether Vakul catches him. The constructor loads the scene and takes both figures from their
 * static instances, so these exist only after LoadScene. Walk and RunWatching advance the game
 * until a condition holds, and on every poll they record a lunge in the shared field taken, which
 * the tests read afterwards.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Vakul;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Creatures;

/// <summary>The river bank of the test scene vakul_river walked as a player walks it, the wanderer from his own template.</summary>
public sealed class VakulRiverTests : GameTest, IClassFixture<FixtureContent>
{
    private readonly Vakul vakul;
    private readonly HollekMarker hollek;
    /// <summary>
    /// Once true it stays true, so a lunge that is over by the time of the check still counts.
    /// </summary>
    private bool taken;

    public VakulRiverTests(FixtureContent fixtures) : base(fixtures.Root)
    {
        Host.LoadScene("vakul_river");
        Host.RunFrames(2);
        vakul = Vakul.Instance!;
        hollek = HollekMarker.Instance!;
    }

    private float X => hollek.Transform.Position.X;

    private void Walk(Func<bool> until, float maxSeconds = 20f)
    {
        Host.Hold("Horizontal", 1);
        Assert.True(RunWatching(until, maxSeconds), $"x {X} vakul {vakul.Transform.Position} taken {taken} ");
        Host.Release("Horizontal");
    }

    /// <summary>Runs until the condition holds, noting whether Vakul lunged on the way.</summary>
    private bool RunWatching(Func<bool> until, float maxSeconds) =>
        Host.RunUntil(() =>
        {
            taken |= vakul.DeathWalk;
            return until();
        }, maxSeconds);

    [Fact]
    public void The_river_loads_whole_with_vakul_asleep_at_home()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Empty(Host.Log.Lines(LogLevel.Warning));
        Assert.False(vakul.huntsHollek);
        Assert.Equal(new System.Numerics.Vector3(-14f, -1.2f, 0f), vakul.Transform.Position);
    }

    [Fact]
    public void A_wanderer_who_walks_on_outpaces_him_and_the_reeds_bend_as_he_passes()
    {
        Walk(() => X > 25f);
        Assert.False(taken);
        Assert.True(vakul.huntsHollek);
        // He sleeps at x −14, so passing 4 means that he has swum more than 18 units in pursuit.
        Assert.True(vakul.Transform.Position.X > 4f);
        Assert.True(Host.Runtime.FindGameObject("Reed1")!.GetComponent<VakulTreeTurner>()!.Turning);
    }

    [Fact]
    public void One_who_stops_in_the_open_is_taken_and_the_river_starts_over_from_checkpoint_ten()
    {
        Walk(() => X > 9f);
        // Waiting for taken and for the lunge to be over puts the checks below after the restart,
        // not in the middle of the attack.
        Assert.True(RunWatching(() => taken && !vakul.DeathWalk, maxSeconds: 10f), $"x {X} vakul {vakul.Transform.Position} taken {taken} hunts {vakul.huntsHollek}");
        Assert.Equal(HollekDeath.Instance!.lastSpawnPoint!.SpawnPosition().X, X, 0.01f);
        Assert.Equal(10, HollekDeath.Instance.lastSpawnPoint.id);
        Assert.Equal(new System.Numerics.Vector3(-14f, -1.2f, 0f), vakul.Transform.Position);
        Assert.False(Host.Runtime.FindGameObject("Stretch1")!.GetComponent<VakulTeleport>()!.triggered);
        Assert.False(Host.Runtime.FindGameObject("Reed1")!.GetComponent<VakulTreeTurner>()!.Turning);
    }

    [Fact]
    public void One_who_waits_behind_the_reeds_lets_him_swim_by()
    {
        Walk(() => X > 12.6f);
        // He moves on a little after the key is released; the range check then makes sure he came
        // to stand between 13 and 15.
        Host.RunSeconds(0.5f);
        Assert.InRange(X, 13f, 15f);
        // 15.5 lies beyond the far end of that range, so by then Vakul has passed him.
        Assert.True(RunWatching(() => vakul.Transform.Position.X > 15.5f, maxSeconds: 15f), $"x {X} vakul {vakul.Transform.Position} taken {taken}");
        Assert.False(taken, $"x {X} vakul {vakul.Transform.Position}");
    }
}
