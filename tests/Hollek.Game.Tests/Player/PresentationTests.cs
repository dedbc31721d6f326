/*
 * Tests the pieces around the wanderer's controller, mostly by placing objects by hand, running a
 * few frames and reading the resulting state. The opening tests share a helper that builds the
 * state before play begins, and the zone tests move him in and out by setting his position instead
 * of walking. The fidget test loads the real game scene, since it depends on the animator and on
 * the delay set there. Frames have to run between a move and its check, because followers and
 * triggers react during the update.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Puzzles.Prompts;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Player;

/// <summary>The wanderer's presentation around his controller: the opening's skip, the shadow's fade, the idle fidgets, the first ritual and the bird.</summary>
public sealed class PresentationTests : GameTest
{
    private readonly InputManager input;

    public PresentationTests()
    {
        input = Make<InputManager>("Input");
    }

    /// <summary>The opening as the chapter starts it: controls off, the follow camera off and on nobody, the skip switched on.</summary>
    private (HollekSkipIntroBehaviour Skip, SmoothCamera2D Follow, GameObject Hollek) Opening(bool skipOnClick, bool skipOnDoubleClick)
    {
        var hollek = MakeWanderer(Vector3.Zero);
        // The marker is how other components find him; the skip and the camera are given no
        // reference here.
        hollek.AddComponent<HollekMarker>();
        var camera = Make("Main Camera");
        // Inactive while it is put together, so the follow component is already switched off when
        // the camera wakes.
        camera.SetActive(false);
        camera.Tag = EngineCamera.MainCameraTag;
        camera.AddComponent<EngineCamera>();
        var follow = camera.AddComponent<SmoothCamera2D>();
        follow.Enabled = false;
        camera.SetActive(true);
        input.DisableControls();
        var skip = Make<HollekSkipIntroBehaviour>("SkipIntro");
        skip.skipOnClick = skipOnClick;
        skip.skipOnDoubleClick = skipOnDoubleClick;
        return (skip, follow, hollek);
    }

    /// <summary>
    /// Holds the pointer down for one frame and releases it without running another, so the time
    /// from one press to the next is the gap plus that frame.
    /// </summary>
    private void Click()
    {
        Host.PointerDown(100f, 100f);
        Host.RunFrames(1);
        Host.PointerUp();
    }

    [Fact]
    public void Holding_Escape_skips_the_opening_on_its_first_frame()
    {
        var (skip, follow, hollek) = Opening(skipOnClick: false, skipOnDoubleClick: true);
        // The settings allow a double click alone, so the key has to work regardless of them.
        Host.Hold("Escape");
        Host.RunFrames(1);
        Assert.False(skip.GameObject.ActiveSelf);
        Assert.True(follow.Enabled);
        Assert.Same(hollek.Transform, follow.target);
        Assert.False(input.DisabledControls);
        Assert.True(Host.Log.Contains("Disabling intro animation from HollekSkipIntroBehaviour"));
    }

    /// <summary>
    /// A single click counts under skipOnClick alone. For a double click the limit lies between the
    /// two gaps, 0.5 seconds being quick enough and 1.5 too slow; with both settings off even 0.2
    /// does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, new float[] { }, true)]
    [InlineData(false, true, new float[] { }, false)]
    [InlineData(false, true, new[] { 0.5f }, true)]
    [InlineData(false, true, new[] { 1.5f }, false)]
    [InlineData(false, false, new[] { 0.2f }, false)]
    public void Clicks_skip_the_opening_as_its_settings_say(bool onClick, bool onDoubleClick, float[] gapsAfterFirstClick, bool skipped)
    {
        var (skip, _, _) = Opening(onClick, onDoubleClick);
        Host.RunFrames(1);
        Click();
        foreach (var gap in gapsAfterFirstClick)
        {
            Host.RunSeconds(gap);
            Click();
        }
        Host.RunFrames(1);
        Assert.Equal(skipped, !skip.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shadow_stays_under_him_at_its_offsets_and_his_depth()
    {
        var hollek = MakeWanderer(new Vector3(3f, 2f, 0.5f));
        hollek.AddComponent<HollekMarker>();
        var shadow = Make<HollekShadow>("Shadow");
        shadow.xOffset = 0.2f;
        shadow.yOffset = 0.05f;
        Host.RunFrames(1);
        hollek.Transform.Position = new Vector3(-4f, 1f, 0.5f);
        Host.RunFrames(1);
        // The offsets are subtracted: -4 - 0.2 = -4.2 and 1 - 0.05 = 0.95. The depth is his own,
        // 0.5.
        Assert.Equal(new Vector3(-4.2f, 0.95f, 0.5f), shadow.Transform.Position);
    }

    [Fact]
    public void The_shadow_fades_across_its_zone_and_stays_once_he_has_left()
    {
        var hollek = MakeWanderer(new Vector3(-10f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
        var shadow = Make<SpriteRenderer>("Shadow");
        shadow.color = new Color(0.1f, 0.1f, 0.1f, 0.6f);
        var pvn = MakeZone<PositionValueNormalizer>("ShadowZone", new Vector3(0f, 0.5f, 0f));
        var transition = Make<HollekShadowTransition>("ShadowFade");
        transition.hollekShadow = shadow;
        transition.psv = pvn;
        transition.startAlpha = 0.6f;
        transition.endAlpha = 0.2f;

        hollek.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Host.RunFrames(3);
        // An alpha of 0.3 is three quarters of the way from 0.6 to 0.2, for a position right of
        // the zone's centre. The colour channels must stay as they were.
        Assert.Equal(0.3f, shadow.color.A, 1e-4f);
        Assert.Equal(0.1f, shadow.color.R);

        hollek.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.RunFrames(3);
        // A value the fade would not produce itself. If it survives the next frames, the
        // transition has stopped writing once he is out.
        shadow.color = shadow.color.WithAlpha(0.9f);
        Host.RunFrames(3);
        Assert.Equal(0.9f, shadow.color.A);
    }

    [Fact]
    public void The_idle_fidgets_are_off_until_the_last_collider_has_left_their_zone()
    {
        var hollek = MakeWanderer(new Vector3(-10f, 0f, 0f));
        var idle = Make<IdleAnimationStarter>("Idle");
        MakeZone<HollekIdleAnimationDisableTrigger>("Quiet", new Vector3(0f, 0.5f, 0f), z =>
        {
            z.idleAnimation = idle;
            // Lets the spirit's collider count for the zone as well as his own.
            z.allowSpiritInteraction = true;
        });
        var spirit = Make("Spirit");
        spirit.Tag = Tags.SPIRIT;
        // Kinematic, so gravity does not carry it out of the zone.
        spirit.AddComponent<Rigidbody>().BodyType = BodyType.Kinematic;
        spirit.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        // Moved away before the first frame runs, or it would start inside the zone at the origin.
        spirit.Transform.Position = new Vector3(20f, 0f, 0f);

        hollek.Transform.Position = Vector3.Zero;
        spirit.Transform.Position = Vector3.Zero;
        Host.RunFrames(2);
        Assert.False(idle.Enabled);
        // He leaves first while the spirit stays, so the fidgets must remain off: the zone has to
        // keep track of who is inside rather than react to the first exit.
        hollek.Transform.Position = new Vector3(-10f, 0f, 0f);
        Host.RunFrames(2);
        Assert.False(idle.Enabled);
        spirit.Transform.Position = new Vector3(20f, 0f, 0f);
        Host.RunFrames(2);
        Assert.True(idle.Enabled);
    }

    [Fact]
    public void Standing_still_he_looks_round_some_seconds_after_his_last_step_and_never_without_control()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
        var hollek = HollekMarker.Instance!;
        var animator = hollek.GetComponent<Animator>()!;
        var idle = hollek.GetComponent<IdleAnimationStarter>()!;
        Host.Hold("Horizontal", 1);
        Host.RunSeconds(0.5f);
        Host.Release("Horizontal");
        // Waits for part of the delay and then walks again, to show that a new step restarts the
        // count. With a delay of 10 seconds, a count from the first stop would end about 3.7
        // seconds after the second, well below the range checked further down.
        Host.RunSeconds(idle.startDelta * 0.6f);
        Host.Hold("Horizontal", 1);
        Host.RunSeconds(0.3f);
        Host.Release("Horizontal");
        var stopped = Runtime.Clock.GameTime;
        Assert.True(Host.RunUntil(() => animator.IsInState("hollek_look_round"), idle.startDelta * 2f), "he never looked round");
        Assert.InRange(Runtime.Clock.GameTime - stopped, idle.startDelta, idle.startDelta + 1f);
        // The fidget has to end by itself, with no input given.
        Assert.True(Host.RunUntil(() => animator.IsInState("hollek_idle"), 3f), "the fidget never ended");

        HollekUtil.DisableInput();
        // Twice the delay would be ample for another fidget, so still being idle shows that lost
        // control holds it back.
        Host.RunSeconds(idle.startDelta * 2f);
        Assert.Equal("hollek_idle", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spirit_button_ends_the_ritual_and_takes_him_across_with_or_without_its_prompt(bool withPrompt)
    {
        LevelPieces.Slope(Runtime, 0f);
        var world = LevelPieces.Wanderer(Runtime, Vector2.Zero).GetComponent<HollekSpiritWorld>()!;
        // Shut, so the button cannot take him across by itself and the crossing must come from the
        // ritual.
        world.CanEnter = false;
        var ritual = Make<HollekRitualBehaviour>("Ritual");
        // The prompt stands 30 units away, so he never touches it and its removal has to come from
        // the ritual's end.
        var prompt = withPrompt ? MakeZone<SpaceTrigger>("Prompt", new Vector3(30f, 1.5f, 0f), z => z.ritualBehaviour = ritual) : null;
        Host.RunSeconds(0.5f);
        Assert.False(world.inSpiritWorld);

        Host.Tap("SpiritWorld");
        Host.RunSeconds(0.5f);
        Assert.True(world.inSpiritWorld);
        Assert.True(world.CanEnter);
        Assert.False(ritual.Enabled);
        // Matters above all in the case without a prompt, where the missing object must not be
        // reported as a fault.
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        if (prompt is not null) Assert.False(EngineObject.IsLive(prompt.GameObject));
    }

    [Fact]
    public void Without_steering_the_bird_drifts_at_its_forward_speed()
    {
        Make("Main Camera").AddComponent<SmoothCamera2D>();
        var bird = Make("Kars");
        var body = bird.AddComponent<Rigidbody>();
        // Without gravity any vertical speed would have to come from the controller, and the check
        // demands exactly zero.
        body.GravityScale = 0f;
        var kars = bird.AddComponent<HollekKarsController>();
        kars.rigidbody2D = body;
        kars.defaultMoveX = 0.5f;
        Host.RunSeconds(1f);
        Assert.Equal(new Vector2(4f, 0f), body.Velocity);
    }
}
