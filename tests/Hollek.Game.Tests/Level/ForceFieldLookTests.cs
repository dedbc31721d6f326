/*
 * Reads how strongly each of the wanderer's two shields is drawn while the field is raised with
 * one press of Fire and lowered with another. Every check goes through Shown, which reduces a
 * shield to one number, and PressFire gives the full press and release that changes the field. The
 * order of the waits matters, since the same shield is measured on its way up, at its height and
 * after its fall.
 */
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;

namespace Hollek.Game.Tests.Level;

/// <summary>The wanderer's shield as the chapter draws it: raised, held and lowered, in each world.</summary>
public sealed class ForceFieldLookTests : GameTest
{
    public ForceFieldLookTests()
    {
        Host.LoadScene("game");
        Host.RunSeconds(0.5f);
    }

    private float Shown(string shield)
    {
        var go = HollekMarker.Instance!.Transform.Find($"ForceField/{shield}")!.GameObject;
        var sprite = go.GetComponent<SpriteRenderer>()!;
        var effect = go.GetComponent<PlasmaShieldEffect>()!;
        // Both alphas count: a sprite at 1 under an effect at 0.5 shows at 0.5. With either
        // component disabled the shield counts as hidden, whatever its alphas say.
        return sprite.Enabled && effect.Enabled ? sprite.color.A * effect.alpha : 0f;
    }

    private void PressFire()
    {
        Host.Hold("Fire");
        Host.RunSeconds(0.05f);
        Host.Release("Fire");
        Host.RunFrames(1);
    }

    [Theory]
    [InlineData(false, "HumanShield", "SpiritShield")]
    [InlineData(true, "SpiritShield", "HumanShield")]
    public void The_shield_of_the_current_world_rises_holds_and_falls(bool spirit, string seen, string unseen)
    {
        if (spirit)
        {
            HollekSpiritWorld.Instance!.EnterSpiritWorld();
            // The change of world gets time to finish, so that what is measured next comes from
            // the field alone.
            Host.RunSeconds(1.5f);
        }
        Assert.Equal(0f, Shown(seen));
        PressFire();
        Host.RunFrames(3);
        // Read four frames after the release, one in PressFire and three here, while the shield is
        // still partway up; after the second that follows it would be too late.
        var rising = Shown(seen);
        Host.RunSeconds(1f);
        Assert.InRange(rising, 0.01f, 0.9f);
        Assert.True(Shown(seen) > 0.95f, $"{seen} shows at {Shown(seen)} while the field is up");
        Assert.Equal(0f, Shown(unseen), 2);
        // Fire is already released, so the shield holds without the key until the next press
        // lowers it.
        Host.RunSeconds(2f);
        Assert.True(Shown(seen) > 0.95f, "the shield holds while the field stays up");
        PressFire();
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, Shown(seen), 2);
    }
}
