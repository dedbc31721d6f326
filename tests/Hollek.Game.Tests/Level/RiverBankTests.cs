/*
 * Puts Vakul and the wanderer at chosen places on the bank of the loaded scene and checks what his
 * sight leads to: no checkpoint in view, shelter in the reeds, and a warning before he lunges. The
 * constructor loads the scene and keeps both creatures in fields; each test then moves them and
 * runs frames, because the sight is only judged as the game steps. LookFromTheWater gives the
 * tests that need it one fixed pose for Vakul. DeathWalk is true while he takes someone, so tests
 * wait for it to end before they read where anyone stands.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Vakul;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>The second chapter's bank, where Vakul swims: its checkpoints and what becomes of a wanderer who stops there.</summary>
public sealed class RiverBankTests : GameTest
{
    /// <summary>What a player needs from seeing a warning to moving his hand.</summary>
    private const float ReactionTime = 0.6f;

    /// <summary>A stretch of open bank with no trigger, 3.5 m ahead of where Vakul is put, facing it from the water.</summary>
    private const float OpenBank = 73.5f;

    /// <summary>
    /// Lies 2 m beyond OpenBank, so with Vakul put at 73.5 - 3.5 = 70 the wanderer here is 5.5 m
    /// ahead of him, with reeds for cover.
    /// </summary>
    private const float CoverX = 75.5f;

    private readonly Vakul vakul;
    private readonly HollekMarker hollek;

    public RiverBankTests()
    {
        // xUnit builds a new instance for each test case, so each starts from a newly loaded
        // scene.
        Host.LoadScene("Hollek_Song_1");
        Host.RunFrames(2);
        vakul = Vakul.Instance!;
        hollek = HollekMarker.Instance!;
    }

    [Fact]
    public void No_checkpoint_lies_in_his_fan_from_any_place_he_starts_from_facing_as_he_starts()
    {
        // A reset keeps his facing, so at home he may look either way; a trigger sets it.
        var starts = new List<(Vector3 at, int facing)> { (vakul.initialPosition!.Position, 1), (vakul.initialPosition.Position, -1) };
        starts.AddRange(Runtime.FindObjectsOfType<VakulTeleport>().Select(t => (t.teleportTransform!.Position, t.xScale)));
        starts.AddRange(Runtime.FindObjectsOfType<VakulTeleportBounce>().Select(t => (t.teleportTransform!.Position, t.xScale)));
        starts.AddRange(Runtime.FindObjectsOfType<VakulPositionTeleporterHacky>().Select(t => (t.teleportTransform!.Position, t.xScale)));
        var checkpoints = Runtime.FindObjectsOfType<SpawnPoint>().Select(s => s.SpawnPosition()).ToList();
        // Set before the loop because a checkpoint in view could otherwise start a death that
        // moves the wanderer between two pairs.
        HollekDeath.Instance!.immuneToDeath = true;
        var seen = new List<string>();
        foreach (var (at, facing) in starts)
        {
            foreach (var checkpoint in checkpoints)
            {
                vakul.VakulPositionTeleport(at);
                vakul.SetXScale(facing);
                hollek.Transform.Position = checkpoint;
                // One frame lets the cone tracker judge the new positions before HollekVisible is
                // read.
                Host.RunFrames(1);
                if (vakul.GetComponent<VakulConeTracker>()!.HollekVisible) seen.Add($"from {at} facing {facing}: the checkpoint at {checkpoint}");
                // Waits out any lunge so that the next pair starts from a Vakul at rest; it ends
                // at once if there was none.
                Host.RunUntil(() => !vakul.DeathWalk, maxSeconds: vakul.huntTime + 0.1f);
            }
        }
        // Two facings at home and three triggers make five. Without this count a missing trigger
        // would shorten the list and the empty result would prove less.
        Assert.Equal(5, starts.Count);
        Assert.Empty(seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_who_waits_in_the_reeds_while_he_swims_the_first_stretch_is_not_seen_and_one_in_the_open_is_taken_back_to_checkpoint_14(bool inTheOpen)
    {
        // He walks from 68 with the key held instead of being placed at the end, so he crosses the
        // bank between as a player does.
        hollek.Transform.Position = new Vector3(68f, 0f, 0f);
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => hollek.Transform.Position.X > 79.3f, maxSeconds: 6f));
        Host.Release("Horizontal");
        Host.RunSeconds(0.5f);
        Assert.InRange(hollek.Transform.Position.X, 79.5f, 81f);
        if (inTheOpen) hollek.Transform.Position = new Vector3(81.8f, 0f, 0f);
        // He has risen ahead in sight, his back turned; a round out and back brings his eye down the bank.
        Assert.InRange(vakul.Transform.Position.X, 83f, 90f);
        var taken = false;
        // Run for the round whatever happens: the condition only notes a take.
        Host.RunUntil(() => (taken |= vakul.DeathWalk) && false, maxSeconds: 11f);
        // A take may still be running when the 11 s are up; it must end before the positions below
        // mean anything.
        Assert.True(Host.RunUntil(() => !vakul.DeathWalk, maxSeconds: 5f));
        Assert.Equal(inTheOpen, taken);
        Assert.Equal(14, HollekDeath.Instance!.lastSpawnPoint!.id);
        if (!inTheOpen) return;
        Assert.Equal(HollekDeath.Instance.lastSpawnPoint.SpawnPosition().X, hollek.Transform.Position.X, 0.01f);
        Assert.Equal(vakul.initialPosition!.Position, vakul.Transform.Position);
    }

    /// <summary>
    /// Both cases must first reach Warning without DeathWalk. One then moves to CoverX and must see
    /// no lunge for 2 s; the other stays and measures the time from warning to lunge.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seen_he_gives_himself_away_long_enough_to_react_one_who_steps_into_the_reeds_meanwhile_is_spared_and_one_taken_is_told_how(bool stepsIntoTheReeds)
    {
        var sign = vakul.warningSign!;
        hollek.Transform.Position = new Vector3(OpenBank, 0f, 0f);
        LookFromTheWater(OpenBank);
        Assert.True(Host.RunUntil(() => vakul.Warning, maxSeconds: 0.5f), "he never saw the wanderer in the open");
        Assert.True(sign.ActiveInHierarchy, "nothing showed that he had seen him");
        Assert.False(vakul.DeathWalk);
        if (stepsIntoTheReeds)
        {
            hollek.Transform.Position = new Vector3(CoverX, 0f, 0f);
            Assert.False(Host.RunUntil(() => vakul.DeathWalk, maxSeconds: 2f), "he lunged at one hidden in the reeds");
            Assert.False(sign.ActiveInHierarchy);
            return;
        }
        var warned = 0f;
        // The 3 s cap ends the loop if he never lunges; the DeathWalk assertion then fails before
        // the reaction time is judged.
        while (!vakul.DeathWalk && warned < 3f)
        {
            Host.RunFrames(1);
            warned += Host.FrameTime;
        }
        Assert.True(vakul.DeathWalk, "he never lunged at one standing in the open");
        Assert.True(warned >= ReactionTime, $"he lunged {warned} s after giving himself away");
        Assert.True(Host.RunUntil(() => !vakul.DeathWalk, maxSeconds: vakul.huntTime + 0.1f));
        Host.RunSeconds(0.5f);
        var hint = Game.Localization.LocalizationManager.Instance.GetWord(vakul.deathHint, true);
        Assert.True(DeathEffect.Instance!.ShowsHint(hint), "his kill told the wanderer nothing");
    }

    /// <summary>
    /// Each clump is looked at twice from the same pose: with a mask of the wanderer's layers alone
    /// he must be seen, with Vakul's own mask he must not. The first look rules out his being
    /// hidden merely by distance or facing.
    /// </summary>
    [Fact]
    public void Every_clump_of_reeds_on_the_bank_hides_one_standing_in_it_from_his_eye_in_the_water_and_shades_him()
    {
        var cone = vakul.GetComponent<VakulConeTracker>()!;
        var mask = cone.raycastMask;
        var reeds = Runtime.FindGameObject("Scenery")!.Transform.Children.Where(c => c.Name.StartsWith("Reeds")).Select(c => c.Position.X).ToList();
        Assert.NotEmpty(reeds);
        HollekDeath.Instance!.immuneToDeath = true;
        var open = new List<float>();
        foreach (var x in reeds)
        {
            hollek.Transform.Position = new Vector3(x, 0f, 0f);
            // Without the cover on his mask he sees the one standing there: the reeds alone hide him.
            cone.raycastMask = LayerMask.Of(Layers.HOLLEK_HUMAN, Layers.HOLLEK_SPIRIT);
            LookFromTheWater(x);
            Host.RunFrames(1);
            Assert.True(cone.HollekVisible, $"from where he was put he could not see the reeds at {x} at all");
            cone.raycastMask = mask;
            LookFromTheWater(x);
            Host.RunFrames(1);
            if (cone.HollekVisible) open.Add(x);
            Assert.True(Runtime.FindObjectsOfType<ReedShade>().Any(r => r.Shaded), $"nothing showed him hidden in the reeds at {x}");
        }
        Assert.Empty(open);
        // Back in the open no clump may stay shaded, which shows that the shade follows the
        // wanderer.
        hollek.Transform.Position = new Vector3(OpenBank, 0f, 0f);
        Host.RunFrames(1);
        Assert.DoesNotContain(Runtime.FindObjectsOfType<ReedShade>(), r => r.Shaded);
    }

    /// <summary>Vakul still in the water 3.5 m before <paramref name="x"/>, hunting, looking along the bank towards it.</summary>
    private void LookFromTheWater(float x)
    {
        vakul.VakulPositionTeleport(new Vector3(x - 3.5f, -1.2f, 0f));
        vakul.SetXScale(1);
        // Passes the moved transforms to physics before the next ray is cast. Callers place the
        // wanderer first, so that his new position is included.
        Runtime.GetSystem<PhysicsWorld>().SyncTransforms();
    }
}
