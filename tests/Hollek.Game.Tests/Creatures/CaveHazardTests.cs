/*
 * Drops stalactites and a water drop in a bare scene and checks what stops them, what they leave
 * behind and when they go. The constructor swaps in a recording audio device and lays the ground
 * line; the stalactite tests then build their hazard through Stalactite and, where the field
 * matters, a wanderer with a raised field through ForceFieldAt. Host runs the frames, so each
 * assertion looks at a chosen moment of the fall. The drop test uses neither helper and watches
 * its drop frame by frame.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Hazards;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Tests.Creatures;

/// <summary>
/// Stalactites falling under real gravity from 6 m onto a ground line at 0, through whatever stands
/// at 3 m between: the wanderer's own colliders or the raised force field.
/// </summary>
public sealed class CaveHazardTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();

    public CaveHazardTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        LevelPieces.Ground(Runtime, "Cave", new[] { new Vector2(-10f, 0f), new Vector2(10f, 0f) });
    }

    /// <summary>
    /// Wires the trigger, kill zone, two fragments and fade to each other and wakes the whole as
    /// its last step. The fall begins with the frames run afterwards, so a test may still place
    /// things below it right after this call.
    /// </summary>
    private FallStalactiteTrigger Stalactite(bool armed, float lifeTime = 1f)
    {
        var go = Make("Stalactite");
        // Kept inactive while the fields are filled in, so that nothing on it starts with a
        // missing body, fragment or life time; the test with 0 s needs the check to see the final
        // value.
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 6f, 0f);
        var body = go.AddComponent<Rigidbody>();
        var zone = go.AddComponent<BoxCollider>();
        zone.Size = new Vector2(0.3f, 1f);
        zone.IsTrigger = true;
        go.AddComponent<KillSpawn>();
        var stalactite = go.AddComponent<FallStalactiteTrigger>();
        stalactite.triggerEnabled = armed;
        stalactite.initialBody = body;
        for (var i = 0; i < 2; i++)
        {
            var fragment = Make($"Fragment{i}", go.Transform);
            // Zones, so that the fall passes through the wanderer: only the stalactite's own zone is under test.
            var piece = fragment.AddComponent<BoxCollider>();
            piece.Size = new Vector2(0.2f, 0.3f);
            piece.IsTrigger = true;
            fragment.AddComponent<SpriteRenderer>();
            stalactite.secondaryBodies.Add(fragment);
        }
        var fade = go.AddComponent<FallStalactiteDisappear>();
        // The fade waits disabled until the break turns it on, or the stalactite would start to
        // vanish while still hanging.
        fade.Enabled = false;
        fade.parent = go;
        fade.lifeTime = lifeTime;
        fade.sprites.AddRange(go.GetComponentsInChildren<SpriteRenderer>());
        stalactite.fallDisappear = fade;
        go.SetActive(true);
        return stalactite;
    }

    /// <summary>
    /// Raises a field around a wanderer whose kinematic body keeps him from falling. The collider
    /// sits two levels below him under the shared FORCE_FIELD name, while the controller and the
    /// collision component are on the wanderer himself.
    /// </summary>
    private (HollekForceFieldController Controller, CameraShake Shake) ForceFieldAt(Vector3 position)
    {
        var hollek = Make("Hollek");
        hollek.Transform.Position = position;
        hollek.AddComponent<Rigidbody>().IsKinematic = true;
        var field = Make("Field", Make(GameObjectNames.FORCE_FIELD, hollek.Transform).Transform).AddComponent<CircleCollider>();
        field.IsTrigger = true;
        var controller = hollek.AddComponent<HollekForceFieldController>();
        controller.colliders.Add(field);
        var collision = hollek.AddComponent<ForceFieldCollision>();
        collision.controller = controller;
        collision.shakeIntencity = 0.1f;
        collision.shakeDecay = 0.01f;
        var shake = Make<CameraShake>("Camera");
        // One frame lets the new components start before the field is raised.
        Host.RunFrames(1);
        controller.EnableForceField();
        return (controller, shake);
    }

    [Fact]
    public void The_wanderers_own_colliders_do_not_break_a_stalactite_and_the_ground_does()
    {
        var stalactite = Stalactite(armed: true);
        var wanderer = LevelPieces.Wanderer(Runtime, new Vector2(0f, 2.5f));
        wanderer.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Below 3 m the 1 m tall zone reaches down to about 2.5 m, the height at which the
        // wanderer is placed, so the two have met and the stalactite must still be whole.
        Assert.True(Host.RunUntil(() => stalactite.Transform.Position.Y < 3f, maxSeconds: 2f));
        Assert.False(stalactite.Triggered);

        Assert.True(Host.RunUntil(() => stalactite.Triggered, maxSeconds: 2f));
        Assert.False(stalactite.GetComponent<KillSpawn>()!.Enabled);
        Assert.True(stalactite.fallDisappear!.Enabled);
        Host.RunFrames(1);
        Assert.Null(stalactite.GetComponent<Rigidbody>());
        Assert.All(stalactite.secondaryBodies, f => Assert.Equal(30f, f.GetComponent<Rigidbody>()!.Mass));
        // Outlasts the default life time of 1 s, after which the fade has removed the object.
        Host.RunSeconds(1.1f);
        Assert.False(stalactite.IsAlive);
    }

    [Fact]
    public void The_force_field_breaks_an_armed_stalactite_with_its_hit_and_a_shake()
    {
        var (controller, shake) = ForceFieldAt(new Vector3(0f, 3f, 0f));
        var stalactite = Stalactite(armed: true);
        Assert.True(Host.RunUntil(() => stalactite.Triggered, maxSeconds: 2f));
        // Between the field's centre at 3 m and 1.5 m above it: far from the ground, so the field
        // must have caused the break.
        Assert.InRange(stalactite.Transform.Position.Y, 3f, 4.5f);
        Assert.True(shake.ShakeTime > 0f);
        Assert.False(controller.ForceFieldActivated);
    }

    [Fact]
    public void A_disarmed_stalactite_passes_the_field_and_once_armed_breaks_on_the_ground()
    {
        var (_, shake) = ForceFieldAt(new Vector3(0f, 3f, 0f));
        var stalactite = Stalactite(armed: false);
        // At 1.5 m the field is behind it, while the zone's lower edge is still about 1 m above
        // the ground, which leaves time to arm it before it lands.
        Assert.True(Host.RunUntil(() => stalactite.Transform.Position.Y < 1.5f, maxSeconds: 2f));
        Assert.False(stalactite.Triggered);
        Assert.Equal(0f, shake.ShakeTime);
        stalactite.triggerEnabled = true;
        Assert.True(Host.RunUntil(() => stalactite.Triggered, maxSeconds: 1f));
        Assert.Equal(0f, shake.ShakeTime);
    }

    [Fact]
    public void A_stalactite_with_no_time_to_fade_is_reported_as_the_level_loads_and_goes_at_once_when_broken()
    {
        var stalactite = Stalactite(armed: true, lifeTime: 0f);
        var error = Assert.Single(Host.Log.Lines(LogLevel.Error));
        Assert.Contains("object /Stalactite: field FallStalactiteDisappear.lifeTime: 0 s is no time to fade in", error);
        Assert.True(Host.RunUntil(() => stalactite.Triggered, maxSeconds: 2f));
        // With 0 s to fade, two frames are enough where the default takes a whole second.
        Host.RunFrames(2);
        Assert.False(stalactite.IsAlive);
    }

    [Fact]
    public void A_drop_creeps_falls_faster_and_restarts_exactly_where_it_hung_at_its_first_speed_with_a_splash_each_time()
    {
        var holder = Make("Ceiling");
        holder.Transform.Position = new Vector3(3f, 5f, 0f);
        var go = Make("Drop", holder.Transform);
        // The parent is away from the origin, so a restart that mixed up local and world position
        // would not match the recorded start.
        go.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        var splash = Sound(go, "field_hit");
        var drop = go.AddComponent<WaterDrop>();
        drop.creepSpeed = 0.1f;
        drop.creepDistance = 0.05f;
        drop.fallSpeed = 1f;
        drop.fallAcceleration = 10f;
        drop.killY = -4f;
        drop.waterDrop = splash;

        var start = go.Transform.LocalPosition;
        var restarts = new List<(Vector3 At, float Speed)>();
        var fastest = 0f;
        var previousY = start.Y;
        var hook = Make<FrameHook>("Watch");
        hook.onFrame = () =>
        {
            var y = go.Transform.LocalPosition.Y;
            // The drop otherwise moves downwards, so a rise since the last frame marks a restart.
            // Its place and speed are taken in that same frame, before it has moved on.
            if (y > previousY) restarts.Add((go.Transform.LocalPosition, drop.CurrentSpeed));
            else fastest = MathF.Max(fastest, drop.CurrentSpeed);
            previousY = y;
        };
        Host.RunSeconds(6f);
        // Falling at 1 + 10t m/s, the drop passes 5 m/s after 0.4 s, so a fall without
        // acceleration would fail here.
        Assert.True(fastest > 5f);
        Assert.InRange(restarts.Count, 2, 10);
        // Compared without tolerance: any drift added by a cycle would show in the later restarts.
        Assert.All(restarts, r => Assert.Equal((start, 1f), r));
        Assert.Equal(restarts.Count, audio.Voices.Count(v => v.Clip == splash.clip));
    }
}
