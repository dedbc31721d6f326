/*
 * Checks that a prompt zone enables its ritual when the wanderer enters and disables it when he
 * leaves, by moving him in and out with two frames for the zone to notice.
 */
using System.Numerics;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Puzzles.Prompts;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Puzzles;

public sealed class PromptZoneTests : GameTest
{
    private sealed class Offering : RitualBehaviourBase
    {
    }

    [Fact]
    public void The_ritual_of_a_spirit_button_zone_can_be_performed_only_while_the_wanderer_stands_in_it()
    {
        var ritual = Make<Offering>("Altar");
        // Switched off beforehand, so only the zone can account for its being enabled later.
        ritual.Enabled = false;
        MakeZone<SpaceTrigger>("Prompt", Vector3.Zero, t => t.ritualBehaviour = ritual);
        var wanderer = MakeWanderer(new Vector3(6f, 0f, 0f));
        Host.RunFrames(2);
        Assert.False(ritual.Enabled);

        wanderer.Transform.Position = Vector3.Zero;
        Host.RunFrames(2);
        Assert.True(ritual.Enabled);

        wanderer.Transform.Position = new Vector3(6f, 0f, 0f);
        Host.RunFrames(2);
        Assert.False(ritual.Enabled);
    }
}
