/*
 * Checks a puzzle of two discs that turn while the wanderer stands by their spirits and that is
 * solved when both are upright. The constructor wires discs, spirits, manager and listener; a test
 * then sets start angles with Turn, moves the wanderer with StandAt and lets time run. Control
 * passes from a spirit's zone to its disc, and from the manager to the listener, which activates
 * the altar and the ritual.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Puzzles.Carvings;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Puzzles;

/// <summary>Two carved discs, each guarded by a spirit whose 2 × 3 m zone the wanderer's real box collider walks into.</summary>
public sealed class CarvingPuzzleTests : GameTest
{
    /// <summary>
    /// Away lies 5 m from either spirit, so the wanderer starts outside both zones and no disc
    /// turns until a test moves him.
    /// </summary>
    private static readonly Vector3 ByFirst = new(0f, 0f, 0f);
    private static readonly Vector3 BySecond = new(10f, 0f, 0f);
    private static readonly Vector3 Away = new(5f, 0f, 0f);

    private readonly GameObject wanderer;
    private readonly RotatingPuzzlePiece first;
    private readonly RotatingPuzzlePiece second;
    private readonly CarvingIdleSpirit firstSpirit;
    private readonly CarvingIdleSpirit secondSpirit;
    private readonly RotatingPuzzleManager manager;
    private readonly GameObject altar;
    private readonly GameObject ritual;

    public CarvingPuzzleTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = new RecordingAudioDevice();
        wanderer = MakeWanderer(Away);
        first = Disc("First", velocity: 60f);
        second = Disc("Second", velocity: -20f);
        firstSpirit = MakeZone<CarvingIdleSpirit>("FirstSpirit", ByFirst, s => s.piece = first);
        secondSpirit = MakeZone<CarvingIdleSpirit>("SecondSpirit", BySecond, s => s.piece = second);
        altar = Make("Altar");
        // Altar and ritual start inactive, so finding them active later shows that the solve
        // reached the listener.
        altar.SetActive(false);
        ritual = Make("Ritual");
        ritual.SetActive(false);
        var listener = Make<CarvingPuzzleListener>("Listener");
        listener.altarParts.Add(altar);
        listener.ritualStarter = ritual;
        listener.spirits.AddRange(new[] { firstSpirit, secondSpirit });
        manager = Make<RotatingPuzzleManager>("Carvings");
        manager.pieces.AddRange(new[] { first, second });
        manager.solveListener = listener.GameObject;
    }

    private RotatingPuzzlePiece Disc(string name, float velocity)
    {
        var holder = Make(name);
        var sound = Sound(holder, "field_up");
        sound.loop = true;
        var piece = holder.AddComponent<RotatingPuzzlePiece>();
        piece.rotatingPart = Make("Disc", holder.Transform).Transform;
        piece.velocity = velocity;
        piece.rotatingSound = sound;
        return piece;
    }

    /// <summary>
    /// Writes the same child transform the disc rotates, so a test can choose how many degrees
    /// remain to upright.
    /// </summary>
    private static void Turn(RotatingPuzzlePiece piece, float degrees) => piece.rotatingPart!.LocalEulerAngles = new Vector3(0f, 0f, degrees);

    private void StandAt(Vector3 where)
    {
        wanderer.Transform.Position = where;
        Host.RunFrames(2);
    }

    /// <summary>
    /// The angle wraps: 359 is one degree from upright and passes, while 357 is three away and
    /// fails, as 3 does on the other side.
    /// </summary>
    [Theory]
    [InlineData(359f, true)]
    [InlineData(357f, false)]
    [InlineData(0f, true)]
    [InlineData(2f, true)]
    [InlineData(3f, false)]
    [InlineData(180f, false)]
    public void A_disc_within_the_tolerance_of_upright_either_side_counts_as_upright(float degrees, bool upright)
    {
        Turn(first, degrees);
        Assert.Equal(upright, first.IsCorrectPosition());
    }

    [Fact]
    public void A_disc_turns_with_its_sound_only_while_the_wanderer_stands_by_its_spirit_and_stops_where_it_is()
    {
        Turn(first, 300f);
        Turn(second, 100f);
        StandAt(ByFirst);
        Host.RunSeconds(0.5f);
        Assert.True(first.rotatingSound!.IsPlaying);
        StandAt(Away);
        var stoppedAt = first.GetAngle().Z;
        // Half a second at 60 degrees a second takes 300 to 330; the frames run inside StandAt add
        // a few degrees more.
        Assert.InRange(stoppedAt, 329f, 333f);
        Host.RunSeconds(1f);
        Assert.Equal(stoppedAt, first.GetAngle().Z, 3);
        Assert.False(first.rotatingSound.IsPlaying);
        Assert.Equal(100f, second.GetAngle().Z, 3);
        Assert.False(manager.PuzzleSolved);
    }

    [Fact]
    public void One_upright_disc_does_not_solve_the_puzzle_while_the_other_is_not()
    {
        Turn(first, 100f);
        // At -20 degrees a second the second disc goes from 12 through 0 after about 0.6 s and
        // ends near 347, so it was upright for a while with the first still at 100.
        Turn(second, 12f);
        StandAt(BySecond);
        Host.RunSeconds(1.2f);
        Assert.True(second.GetAngle().Z is > 340f and < 350f, $"the second disc turned past upright to {second.GetAngle().Z}");
        Assert.False(manager.PuzzleSolved);
        Assert.False(altar.ActiveSelf);
    }

    [Fact]
    public void Upright_together_the_discs_settle_to_exactly_zero_turn_no_more_fall_silent_and_open_the_altar()
    {
        // The second disc is already within tolerance at 1 degree, and the first needs under 20
        // degrees, about a third of a second, to join it.
        Turn(first, 340f);
        Turn(second, 1f);
        StandAt(ByFirst);
        Assert.True(Host.RunUntil(() => manager.PuzzleSolved, maxSeconds: 1f));
        Assert.True(altar.ActiveSelf);
        Assert.True(ritual.ActiveSelf);
        Assert.False(first.CanBeRotated);

        Host.RunSeconds(3f);
        Assert.Equal(Vector3.Zero, first.GetAngle());
        Assert.Equal(Vector3.Zero, second.GetAngle());
        Assert.False(first.rotatingSound!.IsPlaying);

        // A disc still free to turn would move some 20 degrees in this second, so an angle of
        // exactly zero shows the solved puzzle ignores the spirit.
        StandAt(BySecond);
        Host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, second.GetAngle());
        Assert.False(second.rotatingSound!.IsPlaying);
    }
}
