using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Core;
using Hollek.Game.Puzzles.Carvings;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// The cave's carvings played as a player plays them, with the real wanderer, walk and zones: he
/// walks up to a guardian and lets go as he reaches it, watches the disc turn, and walks off the
/// moment the wedge on its rim meets the notch of its frame.
/// </summary>
public sealed class CaveCarvingTests : GameTest
{
    /// <summary>"Meets the notch" as an eye judges it while the disc turns by: within a frame's turn of it.</summary>
    private const float MeetsWithin = 0.5f;

    private readonly RecordingAudioDevice audio = new();
    private readonly Transform hollek;
    private readonly RotatingPuzzleManager carvings;

    public CaveCarvingTests()
    {
        hollek = EnterScene("cave", audio);
        hollek.Position = hollek.Position with { X = 72.5f };
        Host.RunFrames(30);
        carvings = Runtime.FindGameObject("Carvings")!.GetComponent<RotatingPuzzleManager>()!;
    }

    private RotatingPuzzlePiece Left => carvings.pieces[0];

    private RotatingPuzzlePiece Right => carvings.pieces[1];

    private GameObject GlowOf(RotatingPuzzlePiece piece) => piece.Transform.Find("Glow")!.GameObject;

    private CarvingIdleSpirit Spirit(string name) => Runtime.FindGameObject(name)!.GetComponent<CarvingIdleSpirit>()!;

    /// <summary>Walks towards the spirit and lets go the moment he is in its reach; the walk's slide carries him on a little.</summary>
    private void WalkUpTo(CarvingIdleSpirit spirit, int direction)
    {
        Host.Hold("Horizontal", direction);
        Assert.True(Host.RunUntil(() => spirit.entered, 5f), $"he never reached {spirit.GameObject.Name}");
        Host.Release("Horizontal");
    }

    /// <summary>Stands by the disc until its wedge meets the notch, then walks off that way until he is out of the spirit's reach.</summary>
    private void WalkOffAsItMeets(RotatingPuzzlePiece piece, CarvingIdleSpirit spirit, int direction)
    {
        Assert.True(Host.RunUntil(() => MathF.Abs(Mathf.DeltaAngle(piece.GetAngle().Z, 0f)) < MeetsWithin, 20f), "the wedge never met the notch");
        Host.Hold("Horizontal", direction);
        Assert.True(Host.RunUntil(() => !spirit.entered, 3f), "he never left the spirit's reach");
    }

    /// <summary>Sets the left disc upright walking off as it meets its notch, then stands by the right one until both are, and the altar's look has begun.</summary>
    private void SolveTheCarvings()
    {
        WalkUpTo(Spirit("LeftSpirit"), 1);
        WalkOffAsItMeets(Left, Spirit("LeftSpirit"), 1);
        WalkUpTo(Spirit("RightSpirit"), 1);
        Assert.True(Host.RunUntil(() => carvings.PuzzleSolved, 20f), $"the discs stood at {Left.GetAngle().Z}° and {Right.GetAngle().Z}°");
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_disc_walked_off_as_its_wedge_meets_the_notch_stops_upright_and_glows_with_its_chime(int away)
    {
        var spirit = Spirit("LeftSpirit");
        Assert.False(GlowOf(Left).ActiveSelf);
        WalkUpTo(spirit, 1);
        WalkOffAsItMeets(Left, spirit, away);
        Host.Release("Horizontal");
        var stoppedAt = Left.GetAngle().Z;
        Host.RunSeconds(1f);

        Assert.Equal(stoppedAt, Left.GetAngle().Z, 3);
        Assert.True(Left.IsCorrectPosition(), $"the disc ran on to {stoppedAt}° after he walked off");
        Assert.True(GlowOf(Left).ActiveSelf);
        Assert.Single(audio.Of("stone_chime_1"));
        Assert.False(carvings.PuzzleSolved);
    }

    [Fact]
    public void Each_disc_walked_off_as_it_meets_its_notch_raises_the_altar_with_a_quake_a_rumble_and_a_look()
    {
        SolveTheCarvings();

        var altar = Runtime.FindGameObject("Altar")!;
        Assert.True(altar.ActiveSelf);
        Assert.True(altar.GetComponent<CameraRevealTrigger>()!.Revealing);
        Assert.True(CameraShake.Instance!.ShakeTime > 0f);
        Assert.NotEmpty(audio.Of("spider_quake"));
        // It climbs out of the floor, and the view and control come back once it is up.
        var stone = altar.Transform.Find("Stone")!;
        Assert.True(stone.LocalPosition.Y < -0.5f);
        Host.RunSeconds(3f);
        Assert.Equal(0f, stone.LocalPosition.Y, 2);
        Assert.False(altar.GetComponent<CameraRevealTrigger>()!.Revealing);
        Assert.True(GlowOf(Left).ActiveSelf && GlowOf(Right).ActiveSelf);
    }

    /// <summary>Escape both skips the altar's look and opens the pause menu: control comes back once the menu closes.</summary>
    [Fact]
    public void Paused_as_the_altar_rises_he_walks_again_once_the_menu_closes()
    {
        SolveTheCarvings();
        Assert.True(Runtime.FindGameObject("Altar")!.GetComponent<CameraRevealTrigger>()!.Revealing);

        Host.Tap("Escape");
        Host.RunFrames(2);
        Assert.True(ESCMenu.Instance!.ESCMenuActive());
        Host.Tap("Escape");
        Host.RunFrames(2);
        Assert.False(ESCMenu.Instance.ESCMenuActive());
        Host.RunSeconds(3f);

        var before = hollek.Position.X;
        Host.Hold("Horizontal", -1);
        Host.RunSeconds(1f);
        Host.Release("Horizontal");
        Assert.True(hollek.Position.X < before - 1f, $"he stayed at {hollek.Position.X} after the menu closed");
    }
}
