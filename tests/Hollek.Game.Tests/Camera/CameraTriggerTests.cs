/*
 * Puts a wanderer, a following camera and one trigger zone together, teleports him into the zone
 * and checks what happens to the camera, the controls and the error log. The constructor builds
 * the common scene and lets it run for half a second, and a test then adds its zone before calling
 * WalkIn. Position changes take effect only in the frames run afterwards, so each move is followed
 * by RunFrames, RunSeconds or RunUntil. The tests cover reveals that pan away and hand control
 * back, zones that save and restore the camera's values, and shakes with their strength and decay.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Camera;

/// <summary>
/// The wanderer from his template standing on flat ground at the origin, followed by the main camera
/// (framing him at 0.3 across the view). Zones stand at x = 6; he is teleported into them.
/// </summary>
public sealed class CameraTriggerTests : GameTest
{
    /// <summary>
    /// Far enough from the origin that he is not in a zone until a test moves him there.
    /// </summary>
    private const float ZoneX = 6f;

    private readonly InputManager input;
    private readonly GameObject hollek;
    private readonly SmoothCamera2D follow;

    public CameraTriggerTests()
    {
        input = Make<InputManager>("Input");
        LevelPieces.Slope(Runtime, 0f);
        hollek = LevelPieces.Wanderer(Runtime, Vector2.Zero);
        var go = Make("Main Camera");
        // The camera object is inactive while its tag, position, target and offset are set, so the
        // follow component starts with all of them.
        go.SetActive(false);
        go.Tag = EngineCamera.MainCameraTag;
        go.Transform.Position = new Vector3(0f, 1f, -10f);
        go.AddComponent<EngineCamera>().orthographicSize = 4.5f;
        follow = go.AddComponent<SmoothCamera2D>();
        follow.target = hollek.Transform;
        follow.xOffset = 0.3f;
        go.SetActive(true);
        // Gives the wanderer and the camera time to settle, so that later movement comes from the
        // zone under test.
        Host.RunSeconds(0.5f);
    }

    private HollekController Controller => hollek.GetComponent<HollekController>()!;

    private float CameraX => follow.Transform.Position.X;

    /// <summary>
    /// Sets the position without running a frame, so a test can still add input that falls in the
    /// same frame as the entry.
    /// </summary>
    private void WalkIn() => hollek.Transform.Position = new Vector3(ZoneX, 0f, 0f);

    private CameraRevealTrigger Reveal(Action<CameraRevealTrigger> configure) =>
        MakeZone<CameraRevealTrigger>("Reveal", new Vector3(ZoneX, 1.5f, 0f), configure);

    [Fact]
    public void Escape_in_the_entry_frame_spends_the_reveal_and_leaves_everything_as_it_was()
    {
        var reveal = Reveal(r =>
        {
            r.distance = 5f;
            r.cameraSpeed = 10f;
            r.targetDelay = 1f;
        });
        WalkIn();
        // The key is tapped before any frame has run since he was moved, so the press and the
        // entry meet in one frame.
        Host.Tap("Escape");
        Host.RunFrames(1);
        // The trigger counts as used although the reveal was cut off at once.
        Assert.True(reveal.triggered);
        Assert.True(follow.Enabled);
        // A reveal that began late would pan for 5 / 10 = 0.5 seconds and hold for 1, so it would
        // still be running when this second is over.
        Host.RunSeconds(1f);
        Assert.False(reveal.Revealing);
        Assert.True(follow.Enabled);
        Assert.Same(hollek.Transform, follow.target);
        Assert.True(Controller.Enabled);
        Assert.False(input.DisabledControls);
    }

    [Fact]
    public void Escape_while_holding_on_the_new_target_restores_target_and_offset_for_good()
    {
        var shown = Make("Boulder");
        shown.Transform.Position = new Vector3(14f, 0f, 0f);
        var reveal = Reveal(r =>
        {
            r.distance = 4f;
            r.cameraSpeed = 20f;
            // A hold this long can't finish within the test, so the restore must come from Escape.
            r.targetDelay = 10f;
            r.changeTarget = true;
            r.newTarget = shown.Transform;
        });
        WalkIn();
        // The pan takes 4 / 20 = 0.2 seconds, and the target changes after it; two seconds is a
        // generous limit.
        Assert.True(Host.RunUntil(() => follow.target == shown.Transform, 2f));
        Assert.True(input.DisabledControls);
        Assert.False(Controller.Enabled);
        // The offset has moved from the 0.3 of the setup to 0.4, a value this test doesn't set, so
        // the restore has a real change to undo.
        Assert.Equal(0.4f, follow.xOffset);

        Host.Tap("Escape");
        Host.RunFrames(1);
        Host.RunSeconds(1f);
        Assert.Same(hollek.Transform, follow.target);
        Assert.Equal(0.3f, follow.xOffset);
        // The offset in use must be back as well as the one set; otherwise the camera would still
        // have to slide to its place.
        Assert.Equal(0.3f, follow.currentOffsetX);
        Assert.True(follow.Enabled);
        Assert.False(input.DisabledControls);
        Assert.True(Controller.Enabled);
        Assert.False(reveal.Enabled);
    }

    /// <summary>
    /// Escape ends a reveal unless unscippable is set, and the spirit world key ends it only when
    /// exitOnSiritWorld is set. The last value of a row says whether the reveal ends.
    /// </summary>
    [Theory]
    [InlineData("Escape", false, false, true)]
    [InlineData("Escape", true, false, false)]
    [InlineData("SpiritWorld", false, false, false)]
    [InlineData("SpiritWorld", false, true, true)]
    public void A_reveal_is_cut_short_only_in_the_ways_its_settings_allow(string press, bool unscippable, bool exitOnSiritWorld, bool ends)
    {
        var reveal = Reveal(r =>
        {
            r.distance = 4f;
            // The pan lasts 4 / 2 = 2 seconds, so the key, pressed after ten frames, arrives while
            // the camera is still moving.
            r.cameraSpeed = 2f;
            r.targetDelay = 10f;
            r.unscippable = unscippable;
            r.exitOnSiritWorld = exitOnSiritWorld;
        });
        WalkIn();
        Host.RunFrames(10);
        Assert.True(reveal.Revealing);
        Host.Tap(press);
        Host.RunFrames(2);
        Assert.Equal(!ends, reveal.Revealing);
        // The controls must come back exactly when the reveal ends; if they stayed disabled after
        // a cut, the player would be stuck.
        Assert.Equal(!ends, input.DisabledControls);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(-4f)]
    public void The_camera_pans_by_the_distance_holds_and_hands_control_back(float distance)
    {
        var reveal = Reveal(r =>
        {
            r.distance = distance;
            r.cameraSpeed = 8f;
            r.targetDelay = 1f;
        });
        WalkIn();
        // This frame already moves the camera by 8 / 60 = 0.133. The target is therefore worked
        // out by taking that step off again and adding the distance: from a start of s, s + 0.133
        // - 0.133 + 4 = s + 4.
        Host.RunFrames(1);
        // The entry frame has already taken the first step of the pan.
        var targetX = CameraX - MathF.Sign(distance) * 8f / 60f + distance;
        // The pan takes 4 / 8 = 0.5 seconds and the hold 1, so the reveal ends at about 1.5. The
        // checks fall at 0.6, 1.1 and 1.6: arrived, still holding and over.
        Host.RunSeconds(0.6f);
        Assert.Equal(targetX, CameraX, 0.01f);
        Assert.True(reveal.Revealing);
        Assert.True(input.DisabledControls);
        Host.RunSeconds(0.5f);
        Assert.True(reveal.Revealing);
        Host.RunSeconds(0.5f);
        Assert.False(reveal.Revealing);
        Assert.False(input.DisabledControls);
        Assert.True(Controller.Enabled);
        Assert.True(follow.Enabled);
    }

    [Fact]
    public void A_reveal_that_cannot_move_counts_as_arrived_and_says_so()
    {
        var reveal = Reveal(r =>
        {
            r.distance = 5f;
            // With no speed the camera would never cover the distance and the controls would stay
            // disabled. The reveal goes straight to its hold of 0.5 seconds instead, so it is over
            // within the second run below.
            r.cameraSpeed = 0f;
            r.targetDelay = 0.5f;
        });
        WalkIn();
        Host.RunSeconds(1f);
        Assert.False(reveal.Revealing);
        Assert.False(input.DisabledControls);
        Assert.True(Controller.Enabled);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.Contains("/Reveal") && e.Contains("CameraRevealTrigger.cameraSpeed"));
    }

    [Fact]
    public void A_reveal_that_blocks_the_spirit_world_allows_it_again_at_the_end()
    {
        var world = hollek.GetComponent<HollekSpiritWorld>()!;
        // Set here so that the false seen later is the work of the reveal.
        world.CanEnter = true;
        var reveal = Reveal(r =>
        {
            r.distance = 2f;
            r.cameraSpeed = 10f;
            r.targetDelay = 0.2f;
            r.blockSpiritWorld = true;
        });
        WalkIn();
        Host.RunFrames(2);
        Assert.False(world.CanEnter);
        // Pan and hold together take 2 / 10 + 0.2 = 0.4 seconds, well within this second.
        Host.RunSeconds(1f);
        Assert.False(reveal.Revealing);
        Assert.True(world.CanEnter);
    }

    /// <summary>The zones that save the camera's values on the way in and give them back on the way out.</summary>
    public static TheoryData<string> SavingZones => new() { nameof(SmoothCameraOffsetTrigger), nameof(CameraTargetDoubleEndedTrigger) };

    [Theory]
    [MemberData(nameof(SavingZones))]
    public void A_second_collider_inside_neither_saves_again_nor_restores_before_the_last_one_leaves(string kind)
    {
        var other = Make("Other").Transform;
        // Both kinds of zone get the same offsets, so the checks below serve for either; the
        // target zone also swaps the camera's target.
        DoubleEndedTriggerBehaviour zone = kind == nameof(SmoothCameraOffsetTrigger)
            ? MakeZone<SmoothCameraOffsetTrigger>("Zone", new Vector3(ZoneX, 1.5f, 0f), z =>
            {
                z.xOffset = 0.7f;
                z.yOffset = 0.8f;
                z.allowSpiritInteraction = true;
            })
            : MakeZone<CameraTargetDoubleEndedTrigger>("Zone", new Vector3(ZoneX, 1.5f, 0f), z =>
            {
                z.newTarget = other;
                z.newXOffset = 0.7f;
                z.newYOffset = 0.8f;
                z.allowSpiritInteraction = true;
            });
        // The setup gives no yOffset, so the value to be restored is read here, before anyone
        // enters the zone.
        var originalY = follow.yOffset;
        var spirit = Make("Spirit");
        spirit.Tag = Tags.SPIRIT;
        // Kinematic, so it stays where the test puts it instead of falling.
        spirit.AddComponent<Rigidbody>().BodyType = BodyType.Kinematic;
        spirit.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        spirit.Transform.Position = new Vector3(40f, 0f, 0f);
        Host.RunFrames(1);

        WalkIn();
        Host.RunFrames(2);
        // If this second entry saved the camera again, it would store the zone's 0.7 and 0.8 as
        // the originals, and the final check would find them.
        spirit.Transform.Position = new Vector3(ZoneX, 1f, 0f);
        Host.RunFrames(2);
        Assert.Equal((0.7f, 0.8f), (follow.xOffset, follow.yOffset));

        // He leaves while the spirit is still inside, so the zone's values must stay.
        hollek.Transform.Position = new Vector3(30f, 0f, 0f);
        Host.RunFrames(2);
        Assert.Equal((0.7f, 0.8f), (follow.xOffset, follow.yOffset));

        spirit.Transform.Position = new Vector3(40f, 0f, 0f);
        Host.RunFrames(2);
        Assert.Equal((0.3f, originalY), (follow.xOffset, follow.yOffset));
        Assert.Same(hollek.Transform, follow.target);
    }

    [Fact]
    public void Forcing_the_target_zone_out_restores_the_camera_once_and_his_later_exit_changes_nothing()
    {
        var other = Make("Other").Transform;
        var zone = MakeZone<CameraTargetDoubleEndedTrigger>("Zone", new Vector3(ZoneX, 1.5f, 0f), z =>
        {
            z.newTarget = other;
            z.newXOffset = 0.7f;
            z.setOnUpdate = true;
        });
        WalkIn();
        Host.RunFrames(2);
        Assert.Same(other, follow.target);
        zone.ForceExit();
        // He still stands in the zone during these frames, so they also show that it doesn't take
        // the camera again after being forced out.
        Host.RunFrames(2);
        Assert.Equal((hollek.Transform, 0.3f), (follow.target, follow.xOffset));
        // 0.55 is neither the saved 0.3 nor the zone's 0.7, so a second restore on his way out
        // would be noticed.
        follow.xOffset = 0.55f;
        hollek.Transform.Position = new Vector3(30f, 0f, 0f);
        Host.RunFrames(2);
        Assert.Equal((hollek.Transform, 0.55f), (follow.target, follow.xOffset));
    }

    [Theory]
    [InlineData(0.4f, 0.02f, 0.4f, 0.02f)]
    [InlineData(0f, 0f, 0.25f, 0.005f)] // both 0: the shake's own settings
    public void A_shake_zone_shakes_with_its_own_strength_or_with_the_shakes(float zoneIntensity, float zoneDecay, float intensity, float decay)
    {
        var shake = Make<CameraShake>("Shake");
        shake.shakeIntensity = 0.25f;
        shake.shakeDecay = 0.005f;
        MakeZone<CameraShakeTrigger>("Quake", new Vector3(ZoneX, 1.5f, 0f), t =>
        {
            t.shakeIntencity = zoneIntensity;
            t.shakeDecay = zoneDecay;
        });
        WalkIn();
        Host.RunFrames(2);
        Assert.Equal((intensity, decay), (shake.shakeIntensity, shake.shakeDecay));
        // Two frames have run, so at most two decays are gone: for 0.4 and 0.02 the lowest value
        // is 0.4 - 0.04 = 0.36, less 1e-4 for rounding.
        Assert.InRange(shake.ShakeTime, intensity - 2f * decay - 1e-4f, intensity);
        Assert.NotEqual(Vector3.Zero, follow.ShakeOffset);
    }

    /// <summary>
    /// A shake of 0.5 with a decay of 0.01 lasts 50 frames at 60 Hz, or 0.833 seconds, which is 120
    /// frames at 144 Hz. The decay must therefore follow time and not the number of frames.
    /// </summary>
    [Theory]
    [InlineData(60, 50)]
    [InlineData(144, 120)]
    public void A_shake_lasts_as_long_at_any_frame_rate(int hz, int frames)
    {
        Host.FrameTime = 1f / hz;
        var shake = Make<CameraShake>("Shake");
        Host.RunFrames(1);
        shake.Shake(0.5f, 0.01f);
        var shaking = 0;
        // Runs for twice the expected length, so that a shake lasting too long is counted too.
        for (var i = 0; i < frames * 2; i++)
        {
            Host.RunFrames(1);
            var offset = follow.ShakeOffset;
            Assert.Equal(0f, offset.Z);
            Assert.InRange(offset.X, -0.5f, 0.5f);
            Assert.InRange(offset.Y, -0.5f, 0.5f);
            if (offset != Vector3.Zero) shaking++;
        }
        Assert.InRange(shaking, frames, frames + 1);
    }

    [Fact]
    public void A_shake_that_would_never_end_is_refused()
    {
        var shake = Make<CameraShake>("Shake");
        var trigger = MakeZone<CameraShakeTrigger>("Quake", new Vector3(ZoneX, 1.5f, 0f), t =>
        {
            t.shakeIntencity = 0.4f;
            t.shakeDecay = -0.01f;
        });
        Host.RunFrames(1);
        // A decay of zero is tried by a direct call and a negative one through the zone, because
        // neither would ever bring the intensity down to zero.
        shake.Shake(0.3f, 0f);
        WalkIn();
        Host.RunFrames(2);
        // The zone is spent even though its shake was refused.
        Assert.True(trigger.triggered);
        Assert.False(shake.ShakeTime > 0f);
        Assert.Equal(Vector3.Zero, follow.ShakeOffset);
        var errors = Host.Log.Lines(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Contains("/Shake") && e.Contains("decay"));
        Assert.Contains(errors, e => e.Contains("/Quake") && e.Contains("CameraShakeTrigger.shakeDecay"));
    }
}
