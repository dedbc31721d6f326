/*
 * Checks how the spirits of the scenery react to where the wanderer stands and to which world he
 * is in. The constructor builds him far to the left with both spirit world components; each test
 * then builds its spirit near the origin, moves him with StandAt or switches worlds through the
 * shared world field, and runs frames before it looks at the result. Spirits are mostly made
 * through Built, which keeps the object inactive until its fields are set.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Effects;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.Spirits;

namespace Hollek.Game.Tests.Worlds;

public sealed class AmbientSpiritsTests : GameTest
{
    private readonly GameObject hollek;
    private readonly HollekSpiritWorld world;

    /// <summary>
    /// He starts at x = -20, well away from the origin where the tests put their spirits, so
    /// nothing is near him until a test moves him. The frame at the end lets these components come
    /// up before a test adds its own.
    /// </summary>
    public AmbientSpiritsTests()
    {
        Make<InputManager>("Input");
        hollek = MakeWanderer(new Vector3(-20f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
        world = hollek.AddComponent<HollekSpiritWorld>();
        Make<SpiritWorld>("SpiritWorld");
        Host.RunFrames(1);
    }

    /// <summary>
    /// The object stays inactive while configure runs, so the component comes up with its fields
    /// and sibling components already in place. Configure gets the object too, for tests that need
    /// a body, collider or light beside the component.
    /// </summary>
    private T Built<T>(string name, Vector3 position, Action<GameObject, T>? configure = null) where T : Component, new()
    {
        var go = Make(name);
        go.SetActive(false);
        go.Transform.Position = position;
        var component = go.AddComponent<T>();
        configure?.Invoke(go, component);
        go.SetActive(true);
        return component;
    }

    /// <summary>
    /// Sets the position outright instead of walking him there, so distances are exact, then runs
    /// one frame for the spirits to notice.
    /// </summary>
    private void StandAt(float x)
    {
        hollek.Transform.Position = new Vector3(x, 0f, 0f);
        Host.RunFrames(1);
    }

    /// <summary>
    /// The gap between the two distances keeps the eyes from flickering at the edge, so the state
    /// depends on the way he came: at 2.1 they are still shut on the way in, but at 2.35 they stay
    /// open because 1.9 opened them. The step to -1.9 shows that the distance counts on either
    /// side, and leaves the eyes open for the world switch to close.
    /// </summary>
    [Fact]
    public void Eyes_open_at_1_9_stay_open_to_2_4_and_close_there_or_when_he_goes_back_to_the_human_world()
    {
        var eyes = Built<EyesSpirit>("Eyes", Vector3.Zero);
        world.EnterSpiritWorld();
        StandAt(2.1f);
        Assert.False(eyes.Open);
        StandAt(1.9f);
        Assert.True(eyes.Open);
        StandAt(2.35f);
        Assert.True(eyes.Open);
        StandAt(2.4f);
        Assert.False(eyes.Open);
        StandAt(-1.9f);
        Assert.True(eyes.Open);
        world.ExitSpiritWorld();
        Host.RunFrames(1);
        Assert.False(eyes.Open);
    }

    /// <summary>
    /// The bounds are distances to each side, so the range runs from -2 to 2: at x = 1 the value is
    /// (1 + 2) / 4 = 0.75, or 1 - 0.75 = 0.25 when inverted. At 10 units either way it is held at 0
    /// or 1.
    /// </summary>
    [Theory]
    [InlineData(false, -10f, 0f)]
    [InlineData(false, 10f, 1f)]
    [InlineData(false, 1f, 0.75f)]
    [InlineData(true, -10f, 1f)]
    [InlineData(true, 10f, 0f)]
    [InlineData(true, 1f, 0.25f)]
    public void Pupils_look_between_their_bounds_the_mirrored_way_too(bool invertX, float x, float t)
    {
        var pupils = Built<EyesSpiritEyes>("Eyes", Vector3.Zero, (_, e) =>
        {
            e.leftBound = 2f;
            e.rightBound = 2f;
            e.invertX = invertX;
        });
        StandAt(x);
        Assert.Equal(t, pupils.InterpolatedPosition(), 4);
    }

    /// <summary>
    /// He stands beyond the bounds, so the goal is exactly minPosX or maxPosX. The 1.5 seconds
    /// leave time to arrive, and a pupil that overshot or kept moving would miss the goal at three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(-10f, -0.05f)]
    [InlineData(10f, 0.05f)]
    public void Pupils_glide_to_their_goal_and_rest_there(float x, float goal)
    {
        var pupils = Make("Pupils").Transform;
        Built<EyesSpiritEyes>("Eyes", Vector3.Zero, (_, e) =>
        {
            e.eyes = pupils;
            e.leftBound = 3f;
            e.rightBound = 3f;
            e.minPosX = -0.05f;
            e.maxPosX = 0.05f;
            e.velocity = 0.15f;
        });
        StandAt(x);
        Host.RunSeconds(1.5f);
        Assert.Equal(goal, pupils.LocalPosition.X, 3);
    }

    /// <summary>
    /// The zone is 4 wide around the origin, so x = 1 is three quarters across: -0.1 + 0.75 × 0.2 =
    /// 0.05 for the position and -10 + 0.75 × 20 = 5 for the angle. The renderer sits on the parent
    /// bush and the zone on a child, so hiding must reach upwards from the zone.
    /// </summary>
    [Fact]
    public void Zone_eyes_hide_while_he_is_far_come_back_with_him_and_follow_and_face_him_inside()
    {
        var bush = Make("Bush");
        var leaves = bush.AddComponent<SpriteRenderer>();
        var pupils = Make("Pupils", bush.Transform).Transform;
        var zone = Make("Zone", bush.Transform);
        zone.SetActive(false);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(4f, 3f);
        box.IsTrigger = true;
        zone.AddComponent<PositionValueNormalizer>();
        var eyes = zone.AddComponent<SpiritEyes>();
        eyes.eyes = pupils;
        (eyes.minPosX, eyes.maxPosX, eyes.minAngle, eyes.maxAngle) = (-0.1f, 0.1f, -10f, 10f);
        zone.SetActive(true);
        Host.RunFrames(1);
        Assert.False(leaves.Enabled);
        foreach (var (x, posX, angle, facing) in new[] { (1f, 0.05f, 5f, -1f), (-1f, -0.05f, -5f, 1f) })
        {
            StandAt(x);
            Host.RunFrames(1);
            Assert.True(leaves.Enabled);
            // DeltaAngle brings the angle into the signed range, so that 355 and -5 compare alike.
            Assert.Equal((posX, angle, facing), (MathF.Round(pupils.LocalPosition.X, 3), MathF.Round(Mathf.DeltaAngle(0f, pupils.EulerAngles.Z), 1), pupils.LocalScale.X));
        }
        // Hidden at 12 units and back at 9; the bush must still be alive, as hiding switches only
        // its renderer off.
        StandAt(-12f);
        Assert.False(leaves.Enabled);
        StandAt(-9f);
        Assert.True(leaves.Enabled && bush.IsAlive);
    }

    /// <summary>
    /// The intensity of 1 set while building is the full strength the light returns to. Half of the
    /// 2.5 seconds gives about 0.5, with room for frame steps; 1.3 seconds more pass the end, where
    /// the value must be exactly 1.
    /// </summary>
    [Fact]
    public void A_spirit_light_starts_dark_and_is_at_full_strength_2_5_seconds_into_the_spirit_world()
    {
        var light = Built<LightSFSpirit>("Glow", Vector3.Zero, (go, _) => go.AddComponent<Light2D>().intensity = 1f);
        var lamp = light.GetComponent<Light2D>()!;
        Host.RunFrames(1);
        Assert.Equal(0f, lamp.intensity);
        world.EnterSpiritWorld();
        Host.RunSeconds(1.25f);
        Assert.InRange(lamp.intensity, 0.45f, 0.55f);
        Host.RunSeconds(1.3f);
        Assert.Equal(1f, lamp.intensity);
    }

    /// <summary>
    /// At 90 degrees a second, half a second turns the tree by 45, checked to whole degrees because
    /// time goes by in frames. The angle must then hold in the human world.
    /// </summary>
    [Fact]
    public void A_thin_tree_turns_only_in_the_spirit_world_and_once_destroyed_is_no_longer_called()
    {
        var audio = new RecordingAudioDevice();
        Runtime.GetSystem<AudioSystem>().Device = audio;
        // The creak lives elsewhere, so a call that outlived the tree would still be heard.
        var creak = Make("Creak").AddComponent<AudioSource>();
        creak.playOnEnable = false;
        creak.loop = true;
        creak.clip = Runtime.Content.Load<AudioClip>("field_hit");
        var tree = Built<ThinTreeSpirit>("Tree", Vector3.Zero, (_, t) =>
        {
            t.rotationSpeed = 90f;
            t.rotationAudio = creak;
        });
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, tree.Transform.EulerAngles.Z, 3);
        world.EnterSpiritWorld();
        Host.RunSeconds(0.5f);
        Assert.Equal(45f, tree.Transform.EulerAngles.Z, 0);
        Assert.True(tree.rotationAudio!.IsPlaying);
        world.ExitSpiritWorld();
        Host.RunSeconds(0.5f);
        Assert.Equal(45f, tree.Transform.EulerAngles.Z, 0);
        tree.GameObject.Destroy();
        Host.RunFrames(1);
        // Counted after the tree is gone and compared straight after the switch with no frame
        // between, so only a call made by the switch itself could add a voice.
        var voices = audio.Voices.Count;
        world.EnterSpiritWorld();
        Assert.Equal(voices, audio.Voices.Count);
    }

    /// <summary>
    /// With a tolerance of 1 around its start at 0, the pusher is past it at 1.1 and back within it
    /// at 0.9. It is stopped before the first check so that it doesn't drift on, and the return
    /// sets the velocity directly, so the larger mass doesn't slow it.
    /// </summary>
    [Fact]
    public void A_pusher_pushed_past_its_tolerance_is_twenty_times_heavier_and_light_again_once_back()
    {
        var pusher = Built<PusherSpirit>("Pusher", Vector3.Zero, (go, p) =>
        {
            var body = go.AddComponent<Rigidbody>();
            body.GravityScale = 0f;
            body.Mass = 2f;
            go.AddComponent<CircleCollider>().Radius = 0.3f;
            p.positionToleranceX = 1f;
        });
        var body = pusher.GetComponent<Rigidbody>()!;
        Host.RunFrames(2);
        var startMass = body.Mass;
        body.Velocity = new Vector2(3f, 0f);
        Host.RunUntil(() => pusher.Transform.Position.X > 1.1f, 2f);
        body.Velocity = Vector2.Zero;
        Host.RunFrames(1);
        Assert.Equal(startMass * 20f, body.Mass, 3);
        body.Velocity = new Vector2(-3f, 0f);
        Host.RunUntil(() => pusher.Transform.Position.X < 0.9f, 2f);
        Host.RunFrames(1);
        Assert.Equal(startMass, body.Mass, 3);
    }

    /// <summary>
    /// He stands at -1, inside the 12-wide trigger, yet nothing moves until he enters the spirit
    /// world. At speed 2 the walker covers about 1 unit in half a second, and 2.5 seconds would
    /// take it to 5, so only the bound at 3 can stop it. The trigger moves along and then spans -3
    /// to 9, so he is still inside it when the walker stops.
    /// </summary>
    [Fact]
    public void A_shy_walker_backs_away_from_the_wanderer_in_the_spirit_world_and_stops_at_its_bound()
    {
        var bound = Make("Bound");
        bound.Transform.Position = new Vector3(3f, 0f, 0f);
        var walker = Built<EyesSpiritPhysics>("Walker", Vector3.Zero, (go, w) =>
        {
            w.rigidbody = go.AddComponent<Rigidbody>();
            w.rigidbody.GravityScale = 0f;
            var zone = go.AddComponent<BoxCollider>();
            zone.Size = new Vector2(12f, 3f);
            zone.IsTrigger = true;
            w.speed = -2f;
            w.maxDistance = bound.Transform;
        });
        StandAt(-1f);
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, walker.Transform.Position.X, 3);
        world.EnterSpiritWorld();
        Host.RunSeconds(0.5f);
        Assert.InRange(walker.Transform.Position.X, 0.8f, 1.2f);
        Host.RunSeconds(2f);
        Assert.InRange(walker.Transform.Position.X, 3f, 3.1f);
        Assert.Equal(0f, walker.currentSpeed);
    }

    /// <summary>
    /// The trail has to be visible first, then stop emitting and get three seconds to fade and
    /// remove itself. Only then are the worlds switched, so the spirit is asked to fade a trail
    /// that is gone; an error logged on the way fails the test.
    /// </summary>
    [Fact]
    public void A_spirit_trail_that_faded_out_and_removed_itself_leaves_its_spirit_quietly_fading_nothing()
    {
        var spirit = Built<TrailSpirit>("Wisp", Vector3.Zero, (go, _) => go.AddComponent<Trail>().parent = go.Transform);
        var trail = spirit.GetComponent<Trail>()!;
        Host.RunFrames(1);
        Assert.Equal(0f, trail.GetColor().A);
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
        trail.emit = false;
        Host.RunSeconds(3f);
        Assert.False(trail.IsAlive);
        world.ExitSpiritWorld();
        world.EnterSpiritWorld();
        Host.RunSeconds(0.5f);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }
}
