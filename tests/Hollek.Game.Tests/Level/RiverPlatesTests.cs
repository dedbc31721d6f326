using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Puzzles.Plates;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// The second chapter's plate gate walked as a player who has read the hint walks it, with real
/// physics: walk, let go over a plate, wait on it, walk on. The plates are ranked 3, 2, 1 from the
/// left, so the way in crosses them out of order.
/// </summary>
public sealed class RiverPlatesTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();
    private readonly Transform hollek;
    private readonly PressurePlateManager puzzle;

    public RiverPlatesTests()
    {
        hollek = EnterScene("Hollek_Song_1", audio);
        hollek.Position = new Vector3(36.5f, 0f, 0f);
        Host.RunSeconds(0.5f);
        puzzle = Runtime.FindGameObject("PlatePuzzle")!.GetComponent<PressurePlateManager>()!;
    }

    private float PlateX(int rank) =>
        puzzle.pressurePlates.Single(p => p.GetComponent<PressurePlateCombinationElement>()!.combinationNumber == rank).Transform.Position.X;

    private IEnumerable<Animator> PlateAnimators => puzzle.pressurePlates.Select(p => p.GetComponent<Animator>()!);

    private int WrongSounds => audio.Of("puzzle_wrong").Count;

    /// <summary>Walks towards the plate, lets go early enough to come to rest on it and waits there.</summary>
    private void StopOn(int rank, float wait)
    {
        var target = PlateX(rank);
        var side = MathF.Sign(target - hollek.Position.X);
        Host.Hold("Horizontal", side);
        Assert.True(Host.RunUntil(() => side * (target - hollek.Position.X) < 1f, 10f), $"he never came near plate {rank}");
        Host.Release("Horizontal");
        var body = hollek.GameObject.GetComponent<Rigidbody>()!;
        Assert.True(Host.RunUntil(() => MathF.Abs(body.Velocity.X) < 0.05f, 3f), "he never came to rest");
        Assert.True(MathF.Abs(hollek.Position.X - target) < 0.75f, $"he came to rest at {hollek.Position.X}, off plate {rank} at {target}");
        Host.RunSeconds(wait);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void Stopping_on_the_plates_one_two_three_at_walking_speed_lifts_the_gate(float wait)
    {
        StopOn(1, wait);
        StopOn(2, wait);
        StopOn(3, wait);
        Assert.True(puzzle.Solved, "the gate stayed shut");
        Assert.True(Host.RunUntil(() => Runtime.FindGameObject("PlateGate")!.Transform.Find("Leaf")!.LocalPosition.Y > 2.5f, 5f));
    }

    [Fact]
    public void The_way_in_fails_at_the_second_plate_at_once_with_the_sound_every_plate_flashing_and_all_rising_together()
    {
        StopOn(3, 0.5f);
        Assert.Equal(0, WrongSounds);
        StopOn(2, 0f);
        Assert.Equal(1, WrongSounds);
        Assert.All(PlateAnimators, a => Assert.Equal("Wrong", a.GetCurrentStateName(0)));
        Assert.True(Host.RunUntil(() => PlateAnimators.Any(a => a.IsInState("Release")), 1.1f), "the plates never rose");
        Assert.All(PlateAnimators, a => Assert.Equal("Release", a.GetCurrentStateName(0)));
        Assert.All(puzzle.pressurePlates, p => Assert.False(p.Pressed));
        Assert.Equal(1, WrongSounds);
    }
}
