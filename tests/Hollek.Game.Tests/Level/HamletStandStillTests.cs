/*
 * Sets the wanderer down beside the first zombie of the hamlet and watches whether it kills him,
 * chases him or walks through him, then checks what the hint and the chapter's title do after a
 * death. The first two tests count deaths through a subscription to HollekDeath and tell a pass by
 * the change of side between zombie and wanderer. The last two cause the death directly through
 * the zombie's kill zone, so they need not wait for it to come round.
 */
using System.Numerics;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Zombie;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

/// <summary>The hamlet's promise, "stand still": a wanderer who walks in and stops anywhere on a zombie's round is walked through, never taken.</summary>
public sealed class HamletStandStillTests : GameTest
{
    public HamletStandStillTests()
    {
        Host.LoadScene("Hollek_Song_1");
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData(12.7f)]
    [InlineData(13.3f)]
    [InlineData(14f)]
    [InlineData(16.5f)]
    [InlineData(18.1f)]
    public void One_who_stops_on_the_first_zombies_round_is_walked_through_and_lives(float stopAt)
    {
        var hollek = HollekMarker.Instance!;
        var zombie = Runtime.FindGameObject("Zombie1")!;
        // Set down where he stops, as if he had walked there behind the zombie's back.
        hollek.Transform.Position = new Vector3(stopAt, 0f, 0f);
        // Speed left from before the move would carry him on from the spot and make him a walker,
        // which is the other test's case.
        hollek.Rigidbody!.Velocity = Vector2.Zero;
        var deaths = 0;
        var passes = 0;
        var lastSide = 0;
        // Kept in a variable because the same delegate is needed to unsubscribe; the subscription
        // is made on the class and not on an object of this scene.
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        Host.RunUntil(() =>
        {
            // The sign says on which side of him the zombie is. Frames exactly level with him give
            // 0 and are skipped, so the signs 1, 0, -1 count as one pass and not as two or none.
            var side = MathF.Sign(zombie.Transform.Position.X - hollek.Transform.Position.X);
            if (side != 0 && lastSide != 0 && side != lastSide) passes++;
            if (side != 0) lastSide = side;
            // Ends the wait at the first death; otherwise the full 40 seconds run, which must
            // bring the zombie through him at least twice.
            return deaths > 0;
        }, maxSeconds: 40f);
        HollekDeath.UnsubscribeAction(died);

        Assert.Equal(0, deaths);
        Assert.True(passes >= 2, $"the zombie came through him {passes} times");
    }

    [Fact]
    public void One_seen_walking_at_the_fence_who_then_stands_still_is_given_up_and_walked_through()
    {
        var hollek = HollekMarker.Instance!;
        var zombie = Runtime.FindGameObject("Zombie1")!;
        var walk = zombie.GetComponent<ZombieWalk>()!;
        var chase = zombie.GetComponent<ZombieChasePlayerState>()!;
        hollek.Transform.Position = new Vector3(11.5f, 0f, 0f);
        // He walks in while it comes back towards the fence: it sees him and runs.
        Assert.True(Host.RunUntil(() => walk.FacingLeft() && zombie.Transform.Position.X < 15.5f, maxSeconds: 30f));
        var deaths = 0;
        Action died = () => deaths++;
        HollekDeath.SubscribeAction(died);
        Host.Hold("Horizontal", 1);
        Assert.True(Host.RunUntil(() => chase.Enabled, maxSeconds: 5f), "it never saw him walk");
        Host.Release("Horizontal");
        // Standing still must end the chase within a second of letting go.
        Assert.True(Host.RunUntil(() => !chase.Enabled, maxSeconds: 1f), "it chased a wanderer standing still");
        // Taken once the chase is over, as the side from which the zombie must now cross.
        var side = MathF.Sign(zombie.Transform.Position.X - hollek.Transform.Position.X);
        // A death ends this wait as well, so success here doesn't mean he lived; the count at the
        // end decides that. Being exactly level with him already differs from the old side, and
        // the second that follows lets the zombie go on through.
        Assert.True(Host.RunUntil(() => deaths > 0 || MathF.Sign(zombie.Transform.Position.X - hollek.Transform.Position.X) != side, maxSeconds: 20f));
        Host.RunSeconds(1f);
        HollekDeath.UnsubscribeAction(died);

        Assert.Equal(0, deaths);
    }

    [Fact]
    public void After_a_death_by_the_hamlets_dead_their_hint_shows_once_and_the_caption_does_not_repeat_it()
    {
        var hollek = HollekMarker.Instance!;
        var caption = Runtime.FindGameObject("Caption")!.Transform.Find("ZombieHint")!.GameObject.GetComponent<Engine.UI.Text>()!;
        hollek.Transform.Position = new Vector3(5.5f, 0f, 0f);
        Host.RunSeconds(0.2f);
        Runtime.FindGameObject("Zombie1")!.Transform.Find("KillZone")!.GameObject.GetComponent<ZombieKillSpawn>()!.KillHollek();
        // The death has taken him to his checkpoint, so he is put back into the hint's zone to
        // have the caption and the death's hint called for at the same time.
        hollek.Transform.Position = new Vector3(5.5f, 0f, 0f);
        Host.RunSeconds(1f);
        Assert.True(DeathEffect.Instance!.ShowsHint(caption.text));
        Assert.True(caption.GameObject.ActiveInHierarchy);
        // The zone has switched the caption's object on, but its text component is off, so the
        // same words are not drawn twice.
        Assert.False(caption.Enabled);
        // Waits past the longest time the death effect lasts, so that the caption would have room
        // to come back if it were only waiting its turn.
        Host.RunSeconds(DeathEffect.MAX_TIME + 1.5f);
        Assert.False(DeathEffect.Instance!.ShowsHint(caption.text));
        Assert.False(caption.Enabled);
        // Walked out of its zone and back in, as from the fire he was brought back to.
        hollek.Transform.Position = new Vector3(2f, 0f, 0f);
        Host.RunSeconds(0.3f);
        hollek.Transform.Position = new Vector3(5.5f, 0f, 0f);
        Host.RunSeconds(0.3f);
        Assert.True(caption.GameObject.ActiveInHierarchy);
        Assert.False(caption.Enabled);
    }

    [Fact]
    public void The_chapters_title_shows_as_he_comes_in_and_not_again_when_a_death_brings_him_back_to_its_first_fire()
    {
        var hollek = HollekMarker.Instance!;
        var title = Runtime.FindGameObject("ChapterCaption")!.Transform.Find("Title")!.GameObject;
        Assert.True(title.ActiveSelf, "no title as the chapter opened");
        // Walking away from the entrance hides the title, which must be gone before the death for
        // its return to be noticed.
        hollek.Transform.Position = new Vector3(5.5f, 0f, 0f);
        Host.RunSeconds(0.3f);
        Assert.False(title.ActiveSelf);
        Runtime.FindGameObject("Zombie1")!.Transform.Find("KillZone")!.GameObject.GetComponent<ZombieKillSpawn>()!.KillHollek();
        Host.RunSeconds(0.5f);
        // Makes sure the death really brought him back to where the title first showed; without
        // that, a hidden title would prove nothing.
        Assert.True(hollek.Transform.Position.X < 4f, $"he came back at {hollek.Transform.Position.X}");
        Assert.False(title.ActiveSelf, "the title showed again after the death");
    }
}
