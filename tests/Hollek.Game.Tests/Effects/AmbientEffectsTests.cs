/*
 * Checks the scenery effects: scrolling fog and light shafts, wind zones, flickering firelight and
 * the pond's reflection. Each test builds its objects with Built, which wakes a component after
 * its fields are set, then runs frames and reads the transforms, colours, triggers or materials
 * that the effect has changed. Effects with nothing to show are expected to warn and stay still,
 * and the firelight also obeys the reduced flashing setting.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core;
using Hollek.Game.Effects;
using Hollek.Game.Tests.Support;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Effects;

public sealed class AmbientEffectsTests : GameTest
{
    /// <summary>
    /// Adds the component to an inactive object, lets configure set fields and add sibling
    /// components, and activates the object last, so that start-up code finds everything in place.
    /// Without a configure action the component wakes with its defaults.
    /// </summary>
    private T Built<T>(string name, Action<GameObject, T>? configure = null) where T : Component, new()
    {
        var go = Make(name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        configure?.Invoke(go, component);
        go.SetActive(true);
        return component;
    }

    [Fact]
    public void Fog_scrolls_one_strip_and_jumps_back_seamlessly_with_its_copy_continuing_it_to_the_right()
    {
        var fog = Built<FogScroller>("Fog", (go, f) =>
        {
            go.Transform.Position = new Vector3(10f, 2f, 0f);
            go.AddComponent<SpriteRenderer>().sprite = Sprite.Load(Runtime.Content, "effects/glow");
            f.scrollSpeed = 0.5f;
        });
        Host.RunFrames(1);
        var width = fog.GetComponent<SpriteRenderer>()!.Bounds.Size.X;
        var copy = Assert.Single(fog.Transform.Children);
        // The copy carries no scroller of its own; with one it would move by itself and make
        // further copies.
        Assert.Null(copy.GameObject.GetComponent<FogScroller>());
        // The 10 stands on both sides and cancels out: the copy has to lie exactly one strip width
        // to the right of the fog.
        Assert.Equal(10f + width, copy.Position.X - fog.Transform.Position.X + 10f, 3);
        var xs = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            Host.RunFrames(1);
            xs.Add(fog.Transform.Position.X);
        }
        Assert.All(xs, x => Assert.InRange(x, 10f, 10f + width));
        // At least one step must go to a smaller x, which is the jump back, while all positions
        // stay within one width of the start.
        Assert.Contains(xs.Zip(xs.Skip(1)), pair => pair.Second < pair.First);
        Assert.Single(fog.Transform.Children);
    }

    [Fact]
    public void A_fog_or_light_shaft_with_nothing_to_show_stays_put_with_a_warning_instead_of_dividing_by_zero()
    {
        // Neither object has a sprite, so there is no width to wrap by. The two warnings are the
        // total after a second of frames, so they are not repeated per frame.
        var fog = Built<FogScroller>("Fog", (go, f) => f.scrollSpeed = 1f);
        var shaft = Built<LightShaftScroller>("Shaft", (go, s) => s.scrollSpeed = 1f);
        Host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, fog.Transform.Position);
        Assert.Equal(Vector3.Zero, shaft.Transform.Position);
        Assert.False(float.IsNaN(shaft.Transform.LocalPosition.Y));
        Assert.Equal(2, Host.Log.Lines(LogLevel.Warning).Count());
        Assert.Empty(fog.Transform.Children);
    }

    /// <summary>
    /// Markers at x 5 and x 300 get the same trigger, so the wind's reach does not depend on
    /// distance from the zone. The wanderer's own animator follows through its Wind bool, which is
    /// true while he is inside.
    /// </summary>
    [Fact]
    public void Entering_a_wind_zone_bends_every_marker_of_the_level_even_far_away_and_leaving_calms_them()
    {
        var animators = new List<Animator>();
        foreach (var x in new[] { 5f, 300f })
        {
            var marker = Built<WindObjectMarker>("Grass", (go, m) =>
            {
                go.Transform.Position = new Vector3(x, 0f, 0f);
                m.animator = go.AddComponent<Animator>();
                m.animator.controller = Runtime.Content.Load<AnimatorController>("hollek");
            });
            animators.Add(marker.animator!);
        }
        var hollek = MakeWanderer(new Vector3(-10f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
        var wanderer = hollek.AddComponent<Animator>();
        wanderer.controller = Runtime.Content.Load<AnimatorController>("hollek");
        MakeZone<WindZone>("Wind", Vector3.Zero);
        // These frames run with the wanderer outside, so the move to the origin counts as an
        // entry; two more frames after each move let the zone notice it.
        Host.RunFrames(2);
        hollek.Transform.Position = Vector3.Zero;
        Host.RunFrames(2);
        Assert.True(wanderer.GetBool("Wind"));
        Assert.All(animators, a => Assert.True(a.IsTriggerSet(WindObjectMarker.ToWind)));
        hollek.Transform.Position = new Vector3(-10f, 0f, 0f);
        Host.RunFrames(2);
        Assert.False(wanderer.GetBool("Wind"));
        Assert.All(animators, a => Assert.True(a.IsTriggerSet(WindObjectMarker.FromWind)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_firelight_wavers_round_its_strength_and_with_reduced_flashing_burns_steady(bool reduced)
    {
        // The setting is in place before the light is built, so it holds from the light's first
        // frame.
        Runtime.GetSystem<GameSettings>().ReducedFlashing = reduced;
        var light = Built<FlickerLight>("Campfire", (go, f) =>
        {
            f.shadowLight = go.AddComponent<Light2D>();
            f.baseLight = new Color(1f, 0.5f, 0.25f, 1f);
        });
        var reds = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            Host.RunFrames(1);
            reds.Add(light.shadowLight!.color.R);
        }
        // The base red is 1, so the red channel shows the strength itself: 0.8, give or take 0.3,
        // with a small allowance for rounding.
        Assert.All(reds, r => Assert.InRange(r, 0.8f - 0.3f - 1e-4f, 0.8f + 0.3f + 1e-4f));
        Assert.Equal(reduced, reds.Max() - reds.Min() < 1e-4f);
        // Green must stay half of red, as in the base colour, so the flicker changes brightness
        // and not hue.
        Assert.Equal(0.5f * reds[^1], light.shadowLight!.color.G, 4);
    }

    [Fact]
    public void A_pond_fits_its_reflection_camera_to_itself_and_shows_that_cameras_own_picture()
    {
        var cameraObject = Make("ReflectionCamera");
        // The camera's object stays inactive until the pond exists and is assigned, because the
        // two refer to each other.
        cameraObject.SetActive(false);
        cameraObject.Transform.Position = new Vector3(0f, 3f, -10f);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.targetTexture = new RenderTarget("reflection", 256, 128);
        var reflectionCamera = cameraObject.AddComponent<ReflectionCamera>();
        var pond = Built<ReflectionQuad>("Pond", (go, q) =>
        {
            go.Transform.Position = new Vector3(40f, -1f, 0f);
            go.Transform.LocalScale = new Vector3(8f, 2f, 1f);
            go.AddComponent<MeshRenderer>().sharedMaterial = new Material("reflection");
            q.reflectionCamera = camera;
        });
        reflectionCamera.reflectionQuad = pond;
        cameraObject.SetActive(true);
        Host.RunFrames(1);
        // The pond is 8 by 2, so the camera's half height is 2 / 2 = 1 and its aspect 8 / 2 = 4.
        // The camera takes the pond's x of 40 but keeps its own height and depth.
        Assert.Equal(1f, camera.orthographicSize, 4);
        Assert.Equal(4f, camera.aspect, 4);
        Assert.Equal(new Vector3(40f, 3f, -10f), camera.Transform.Position);
        var material = pond.GetComponent<MeshRenderer>()!.DrawnMaterial!;
        Assert.StartsWith("Material ", material.Name);
        // The material must show the very target the camera draws into. The target was created as
        // "reflection", so the "Render Texture " name shows that another of the same 256 by 128
        // size has taken its place.
        var picture = material.Targets[ReflectionQuad.BackgroundParameter];
        Assert.Same(camera.targetTexture, picture);
        Assert.StartsWith("Render Texture ", picture.Name);
        Assert.Equal((256, 128), (picture.Width, picture.Height));
        Assert.NotNull(pond.GetComponent<MeshRenderer>()!.mesh);
    }
}
