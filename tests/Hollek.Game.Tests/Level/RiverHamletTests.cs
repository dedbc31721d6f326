using Hollek.Game.Core;
using Hollek.Game.Creatures.Zombie;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>
/// The second chapter's hamlet walked as its hint says, with real physics. Started at different
/// moments, he meets the zombies at different points of their rounds. One that turns at its near
/// bound just after it has gone through him may see him walk on and run after him: a chase from
/// behind is slower than his walk and never reaches him.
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
        var passed = Host.RunUntil(() =>
        {
            var x = hollek.Position.X;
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
    }
}
