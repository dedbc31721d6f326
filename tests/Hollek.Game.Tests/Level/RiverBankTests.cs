using System.Numerics;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Vakul;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>The second chapter's bank, where Vakul swims: its checkpoints and what becomes of a wanderer who stops there.</summary>
public sealed class RiverBankTests : GameTest
{
    private readonly Vakul vakul;
    private readonly HollekMarker hollek;

    public RiverBankTests()
    {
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
        HollekDeath.Instance!.immuneToDeath = true;
        var seen = new List<string>();
        foreach (var (at, facing) in starts)
        {
            foreach (var checkpoint in checkpoints)
            {
                vakul.VakulPositionTeleport(at);
                vakul.SetXScale(facing);
                hollek.Transform.Position = checkpoint;
                Host.RunFrames(1);
                if (vakul.GetComponent<VakulConeTracker>()!.HollekVisible) seen.Add($"from {at} facing {facing}: the checkpoint at {checkpoint}");
                Host.RunUntil(() => !vakul.DeathWalk, maxSeconds: vakul.huntTime + 0.1f);
            }
        }
        Assert.Equal(5, starts.Count);
        Assert.Empty(seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_who_waits_in_the_reeds_past_the_first_stretch_lets_him_by_and_one_in_the_open_is_taken_back_to_checkpoint_14(bool inTheOpen)
    {
        hollek.Transform.Position = new Vector3(68f, 0f, 0f);
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => hollek.Transform.Position.X > 79.3f, maxSeconds: 6f));
        Host.Release("Horizontal");
        Host.RunSeconds(0.5f);
        Assert.InRange(hollek.Transform.Position.X, 79.5f, 81f);
        if (inTheOpen) hollek.Transform.Position = new Vector3(81.8f, 0f, 0f);
        var taken = false;
        bool Over()
        {
            taken |= vakul.DeathWalk;
            return !vakul.DeathWalk && (taken || vakul.Transform.Position.X > 82.5f);
        }
        Assert.True(Host.RunUntil(Over, maxSeconds: 15f));
        Assert.Equal(inTheOpen, taken);
        Assert.Equal(14, HollekDeath.Instance!.lastSpawnPoint!.id);
        if (!inTheOpen) return;
        Assert.Equal(HollekDeath.Instance.lastSpawnPoint.SpawnPosition().X, hollek.Transform.Position.X, 0.01f);
        Assert.Equal(vakul.initialPosition!.Position, vakul.Transform.Position);
    }
}
