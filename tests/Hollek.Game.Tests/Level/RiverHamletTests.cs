using Hollek.Game.Core;
using Hollek.Game.Creatures.Zombie;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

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
    public void Following_well_back_standing_still_before_a_zombie_turns_and_walking_on_behind_it_passes_the_hamlet(float startAfter)
    {
        var hollek = HollekMarker.Instance!.Transform;
        var zombies = Runtime.FindObjectsOfType<ZombieWalk>().ToList();
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        Host.RunSeconds(startAfter);
        var walking = false;
        string? firstChase = null;
        var passed = Host.RunUntil(() =>
        {
            var x = hollek.Position.X;
            firstChase ??= zombies.FirstOrDefault(z => z.GetComponent<ZombieChasePlayerState>()!.Enabled) is { } chaser
                ? $"{chaser.GameObject.Name} at x={chaser.Transform.Position.X} ran at him at x={x}"
                : null;
            var wait = !zombies.All(z => HamletWay.MayWalk(z, x));
            if (wait == walking)
            {
                if (wait) Host.Release("Horizontal");
                else Host.Hold("Horizontal", 1);
                walking = !wait;
            }
            return x > 34.5f;
        }, 90f);
        HollekDeath.UnsubscribeAction(died);

        Assert.True(passed, $"he stopped at x={hollek.Position.X}");
        Assert.Equal(0, deaths);
        Assert.Null(firstChase);
    }
}
