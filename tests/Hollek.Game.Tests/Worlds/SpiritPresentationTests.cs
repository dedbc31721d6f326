/*
 * Runs the spirit hum, the glitch zone and the vignette flicker on a simulated host and checks the
 * volume, material or intensity they leave behind. Each test builds its own objects, advances the
 * host by frames or seconds, and only then asserts, because the components do their work as frames
 * pass. ReducedFlashing is read from the runtime's GameSettings, so the tests that depend on it
 * set it before the frames it should affect.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.Presentation;

namespace Hollek.Game.Tests.Worlds;

/// <summary>The spirit world's sounds and local touches: the spirit hum, the glitch zone and the vignette flicker.</summary>
public sealed class SpiritPresentationTests : GameTest
{
    private static readonly Vector3 Outside = new(-10f, 0f, 0f);

    [Fact]
    public void A_spirit_sound_placed_loud_in_the_human_world_fades_out_over_two_and_a_half_seconds_and_back_in_the_spirit_world()
    {
        Make<InputManager>("Input");
        var world = Make<HollekSpiritWorld>("Hollek");
        Make<SpiritWorld>("SpiritWorld");
        var go = Make("Hum");
        // The object stays inactive until the volume is set and both components are attached, so
        // AudioSpirit starts with a source already at 1.
        go.SetActive(false);
        go.AddComponent<AudioSource>().volume = 1f;
        go.AddComponent<AudioSpirit>();
        go.SetActive(true);
        var source = go.GetComponent<AudioSource>()!;
        Host.RunFrames(1);
        Host.RunSeconds(1.25f);
        // Half of the 2.5 second fade takes the volume from 1 to 0.5; the tolerance absorbs a few
        // frames of rounding.
        Assert.Equal(0.5f, source.volume, 0.02f);
        // 1.25 + 1.3 = 2.55 seconds, just past the fade's end, so the volume must land on exactly
        // 0.
        Host.RunSeconds(1.3f);
        Assert.Equal(0f, source.volume);
        world.EnterSpiritWorld();
        Host.RunSeconds(2.6f);
        Assert.Equal(1f, source.volume);
    }

    [Fact]
    public void A_second_collider_coming_in_keeps_the_own_materials_and_the_last_to_leave_gives_them_back_in_order()
    {
        var own = new[] { new Material("sprite", "moss"), new Material("wave", "water") };
        // The third sprite gets no material of its own, which covers giving back the default one.
        var sprites = own.Select((m, i) =>
        {
            var sprite = Make<SpriteRenderer>($"Sprite{i}");
            sprite.Material = m;
            return sprite;
        }).Append(Make<SpriteRenderer>("Plain")).ToArray();
        var glitch = new Material("glitch");
        glitch.SetFloat(GlitchZone.StrengthParameter, 0.06f);
        var zone = MakeZone<GlitchZone>("Glitch", Vector3.Zero, z =>
        {
            z.glitchingSprites = sprites;
            z.glitchMaterial = glitch;
            z.allowSpiritInteraction = true;
        });
        var hollek = MakeWanderer(Outside);
        var spirit = Make("Wisp");
        spirit.Tag = "Spirit";
        spirit.Transform.Position = Outside;
        spirit.AddComponent<Rigidbody>().BodyType = BodyType.Kinematic;
        spirit.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        Host.RunFrames(2);

        void MoveTo(GameObject body, Vector3 at)
        {
            body.GetComponent<Rigidbody>()!.Position = new Vector2(at.X, at.Y);
            Host.RunFrames(2);
        }

        // Occupancy goes 1, 2, 1, 0. If the second entry saved the drawn materials again, it would
        // record the glitch as the sprites' own and the final restore would fail.
        MoveTo(hollek, Vector3.Zero);
        Assert.All(sprites, s => Assert.Same(glitch, s.DrawnMaterial));
        MoveTo(spirit, Vector3.Zero);
        Assert.All(sprites, s => Assert.Same(glitch, s.DrawnMaterial));
        MoveTo(hollek, Outside);
        Assert.All(sprites, s => Assert.Same(glitch, s.DrawnMaterial));
        MoveTo(spirit, Outside);
        Assert.Same(own[0], sprites[0].DrawnMaterial);
        Assert.Same(own[1], sprites[1].DrawnMaterial);
        Assert.Equal(Material.DefaultShader, sprites[2].DrawnMaterial!.Shader);

        Runtime.GetSystem<GameSettings>().ReducedFlashing = true;
        MoveTo(hollek, Vector3.Zero);
        Assert.Equal(0f, glitch.GetFloat(GlitchZone.StrengthParameter));
        MoveTo(hollek, Outside);
        // The setting changes while the zone is empty; the next entry must bring back 0.06, so the
        // zeroed strength may not replace the remembered one.
        Runtime.GetSystem<GameSettings>().ReducedFlashing = false;
        MoveTo(hollek, Vector3.Zero);
        Assert.Equal(0.06f, glitch.GetFloat(GlitchZone.StrengthParameter));
        Assert.DoesNotContain(glitch, zone.spriteMaterials);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 3)]
    public void The_vignette_flickers_every_frame_or_with_reduced_flashing_a_few_times_a_second(bool reduced, int changesPerSecond)
    {
        Runtime.GetSystem<GameSettings>().ReducedFlashing = reduced;
        var go = Make("Main Camera");
        var vignette = go.AddComponent<VignetteEffect>();
        var flicker = go.AddComponent<VignetteRandomizer>();
        flicker.minVignette = 0.2f;
        flicker.maxVignette = 0.5f;
        Host.RunFrames(1);
        var changes = 0;
        var last = vignette.intensity;
        for (var frame = 0; frame < 120; frame++)
        {
            Host.RunFrames(1);
            Assert.InRange(vignette.intensity, 0.2f, 0.5f);
            if (vignette.intensity != last) changes++;
            last = vignette.intensity;
        }
        // 120 frames are two seconds at 60 frames a second: 118 to 120 changes normally, 4 to 6
        // with reduced flashing.
        Assert.InRange(changes, 2 * changesPerSecond - 2, 2 * changesPerSecond);
    }
}
