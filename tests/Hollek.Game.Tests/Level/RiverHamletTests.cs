using Hollek.Game.Core;
using Hollek.Game.Creatures.Zombie;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// The second chapter's hamlet walked as its hint says, with real physics (the slide after he lets
/// go of the walk included). Started at different moments, he meets the zombies at different points
/// of their rounds; none ever sees him.
/// </summary>
public sealed class RiverHamletTests : GameTest
{
    public RiverHamletTests()
    {
        Host.LoadScene("Hollek_Song_1");
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(9f)]
    [InlineData(12f)]
    [InlineData(15f)]
    public void Following_a_zombie_to_the_far_end_of_its_walk_standing_still_as_it_turns_and_walking_on_behind_it_passes_the_hamlet(float startAfter) =>
        PassesTheHamlet(startAfter, reactionSeconds: 0f);

    /// <summary>
    /// The same with a player's timing: he sees half a second late and slides on after letting go,
    /// started at many moments of the zombies' rounds. Every zombie he ever sees is on screen with him.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(4.5f)]
    [InlineData(6f)]
    [InlineData(7.5f)]
    [InlineData(9f)]
    [InlineData(10.5f)]
    [InlineData(12f)]
    [InlineData(13.5f)]
    [InlineData(15f)]
    [InlineData(16.5f)]
    [InlineData(18f)]
    [InlineData(19.5f)]
    public void Following_the_hint_with_a_players_late_hands_passes_the_hamlet_with_every_turn_in_view(float startAfter) =>
        PassesTheHamlet(startAfter, LateHand.ReactionSeconds);

    /// <summary>Walks the hamlet by the hint from <paramref name="startAfter"/> into the chapter: never chased, never killed, every turn he watches on screen.</summary>
    private void PassesTheHamlet(float startAfter, float reactionSeconds)
    {
        var hollek = HollekMarker.Instance!.Transform;
        var body = HollekMarker.Instance.Rigidbody!;
        var zombies = Runtime.FindObjectsOfType<ZombieWalk>().ToList();
        var view = EngineCamera.FindMain(Runtime)!;
        var hand = new LateHand(Host, reactionSeconds);
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        Host.RunSeconds(startAfter);
        string? firstChase = null;
        string? unseenTurn = null;
        var passed = Host.RunUntil(() =>
        {
            var x = hollek.Position.X;
            firstChase ??= zombies.FirstOrDefault(z => z.GetComponent<ZombieChasePlayerState>()!.Enabled) is { } chaser
                ? $"{chaser.GameObject.Name} at x={chaser.Transform.Position.X} ran at him at x={x}"
                : null;
            unseenTurn ??= zombies.FirstOrDefault(z => z.GetComponent<ZombieTurnAroundState>()!.Enabled && Watching(z, x, body.Velocity.X) && !InView(view, z.Transform.Position.X)) is { } turner
                ? $"{turner.GameObject.Name} turned off screen at x={turner.Transform.Position.X} with him at x={x}, the view at {view.Transform.Position.X}"
                : null;
            hand.See(HamletWay.MayWalk(zombies, x), Host.FrameTime);
            return x > 34.5f;
        }, 120f);
        HollekDeath.UnsubscribeAction(died);

        Assert.True(passed, $"he stopped at x={hollek.Position.X}");
        Assert.Equal(0, deaths);
        Assert.Null(firstChase);
        Assert.True(unseenTurn is null, unseenTurn);
    }

    /// <summary>Where he watches a zombie: inside its area, or standing in the room he keeps before it.</summary>
    private static bool Watching(ZombieWalk zombie, float x, float speed)
    {
        var area = zombie.zombieRoamingArea!;
        if (x > area.RightBoundX()) return false;
        return x >= area.LeftBoundX() || (x > area.LeftBoundX() - 3.5f && MathF.Abs(speed) < 0.3f);
    }

    /// <summary>Its body wholly inside the view's width.</summary>
    private static bool InView(EngineCamera view, float x)
    {
        var half = view.orthographicSize * view.Aspect;
        var cx = view.Transform.Position.X;
        return x - 0.5f > cx - half && x + 0.5f < cx + half;
    }
}
