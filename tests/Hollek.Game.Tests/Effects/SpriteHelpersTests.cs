/*
 * Checks small components that change a sprite's order, alpha or visibility while the game runs.
 * The zone tests teleport the wanderer or a spirit and then run two frames, so that the trigger is
 * noticed and the sprite updated before it is read. The others set a camera or an alpha range and
 * read the sprite after each frame or after a single one.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Effects;
using Hollek.Game.Tests.Support;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Effects;

public sealed class SpriteHelpersTests : GameTest
{
    /// <summary>
    /// The wanderer's entry changes the order from 3 to 12. If the spirit's later entry saved the
    /// order again, 12 would be remembered, and leaving would not bring back 3.
    /// </summary>
    [Fact]
    public void An_order_zone_restores_the_order_from_before_the_first_entry_even_after_a_second_entry()
    {
        var bush = Make("Bush").AddComponent<SpriteRenderer>();
        bush.orderInLayer = 3;
        var zone = MakeZone<SpriteOrderZone>("Ledge", Vector3.Zero, z =>
        {
            z.sprite = bush;
            z.newOrder = 12;
            z.allowSpiritInteraction = true;
        });
        var hollek = MakeWanderer(new Vector3(-5f, 0f, 0f));
        var spirit = Make("Spirit");
        spirit.Tag = Tags.SPIRIT;
        spirit.Transform.Position = new Vector3(-5f, 0f, 0f);
        // Without gravity the spirit stays where the test puts it.
        spirit.AddComponent<Engine.Physics.Rigidbody>().GravityScale = 0f;
        spirit.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        Host.RunFrames(2);
        hollek.Transform.Position = Vector3.Zero;
        Host.RunFrames(2);
        Assert.Equal(12, bush.orderInLayer);
        spirit.Transform.Position = Vector3.Zero;
        Host.RunFrames(2);
        // The wanderer leaves while the spirit is still inside, and the order is restored all the
        // same.
        hollek.Transform.Position = new Vector3(-5f, 0f, 0f);
        Host.RunFrames(2);
        Assert.Equal(3, bush.orderInLayer);
        Assert.True(zone.IsAlive);
    }

    [Fact]
    public void Bushes_fade_with_his_place_across_the_zone_keep_their_colours_and_stay_as_left_outside_it()
    {
        var bushes = new[] { Make("Bush1").AddComponent<SpriteRenderer>(), Make("Bush2").AddComponent<SpriteRenderer>() };
        bushes[1].color = new Color(0.2f, 0.6f, 0.4f, 1f);
        MakeZone<PositionValueNormalizer>("Thicket", Vector3.Zero, z => z.GameObject.AddComponent<SpriteHider>().sprites = bushes);
        var hollek = MakeWanderer(new Vector3(-5f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
        Host.RunFrames(2);
        // Before he first enters the zone the bushes keep their full alpha.
        Assert.All(bushes, b => Assert.Equal(1f, b.color.A));
        // The expected alphas follow (x + 1) / 2: −0.5 gives 0.25 and 0.5 gives 0.75. At x 5 he is
        // outside, and the last value of 0.75 stays.
        foreach (var (x, alpha) in new[] { (-0.5f, 0.25f), (0.5f, 0.75f), (5f, 0.75f) })
        {
            hollek.Transform.Position = new Vector3(x, 0f, 0f);
            Host.RunFrames(2);
            Assert.All(bushes, b => Assert.Equal(alpha, b.color.A, 2));
        }
        Assert.Equal(new Color(0.2f, 0.6f, 0.4f, 0.75f), bushes[1].color);
    }

    /// <summary>
    /// The view's half width is 4 × 2 = 8, and the tolerance of 2 widens it to 10. So 9.9 is
    /// inside, while exactly 10 on either side is already outside.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    [InlineData(-10f, false)]
    public void A_sprite_is_drawn_only_while_its_target_is_strictly_inside_the_widened_view(float x, bool drawn)
    {
        var camera = Make("Camera").AddComponent<EngineCamera>();
        camera.orthographicSize = 4f;
        camera.aspect = 2f;
        var target = Make("Target");
        target.Transform.Position = new Vector3(x, 0f, 0f);
        var disabler = Make<SpriteOutOfFrustumDisabler>("Bush");
        disabler.sprite = disabler.GameObject.AddComponent<SpriteRenderer>();
        // Starts in the opposite state, so the test passes only if the component really sets it.
        disabler.sprite.Enabled = !drawn;
        disabler.target = target.Transform;
        disabler.camera = camera;
        disabler.xTolerance = 2f;
        Host.RunFrames(1);
        Assert.Equal(drawn, disabler.sprite.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_alpha_shimmers_within_its_range_and_holds_its_middle_with_reduced_flashing(bool reduced)
    {
        Runtime.GetSystem<GameSettings>().ReducedFlashing = reduced;
        var go = Make("Glint");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var randomizer = go.AddComponent<SpriteAlphaRandomizer>();
        randomizer.min = 0.2f;
        randomizer.max = 0.8f;
        var alphas = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Host.RunFrames(1);
            alphas.Add(sprite.color.A);
        }
        Assert.All(alphas, a => Assert.InRange(a, 0.2f, 0.8f));
        // With reduced flashing all 30 frames share one alpha, the middle (0.2 + 0.8) / 2 = 0.5;
        // otherwise at least two values must differ.
        Assert.Equal(reduced, alphas.Distinct().Count() == 1);
        // The randomizer may change alpha but must leave the colour channels alone.
        Assert.Equal(0.4f, sprite.color.G);
        if (reduced) Assert.Equal(0.5f, alphas[0], 4);
    }
}
