/*
 * Checks what an Animator does with a clip over time: the values its curves and sprites set, the
 * events it fires, and how looping, ending and copying affect both. The constructor writes three
 * clips and a controller with one state for each, plus an empty state; Lamp then builds the
 * objects that the clips' paths name. Tests advance the host by whole frames and compare exact
 * values. A frame lasts 0.25 s unless a test sets FrameTime, and the expected numbers rest on
 * that.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Animation;

public sealed class AnimationClipTests : AnimationTest
{
    private static readonly string[] OnePass = { "A", "B", "C" };

    public AnimationClipTests()
    {
        Content.Write("sprites/lamp.yaml", "frames:\n  dim: { rect: [0, 0, 8, 8] }\n  bright: { rect: [8, 0, 8, 8] }\n");
        // Keys are pairs of time and value, with flags written as 0 or 1. A path starts at the
        // animator's own object, and a curve without one drives that object itself. No object is
        // called Missing, so the last curve provokes the warning tested below.
        Clip("glow", """
            length: 1
            sprites: { path: ./Glow, frameRate: 2, frames: [lamp/dim, lamp/bright] }
            curves:
              - { path: ./Glow, property: AnimProbe.level, keys: [[0, 0], [1, 1]] }
              - { path: ./Glow, property: AnimProbe.lit, keys: [[0, 0], [0.5, 1]] }
              - { path: ./Glow, property: AnimProbe.count, keys: [[0, 0], [1, 10]] }
              - { path: ./Glow, property: AnimProbe.enabled, keys: [[0, 1], [0.75, 0]] }
              - { path: ./Glow, property: color.a, keys: [[0, 1], [1, 0]] }
              - { path: ./Glow/Spark, property: active, keys: [[0, 1], [0.5, 0]] }
              - { property: position.x, keys: [[0, 0], [1, 4]] }
              - { property: rotation.z, keys: [[0, 0], [1, 90]] }
              - { property: scale.y, keys: [[0, 1], [1, 2]], interpolation: smooth }
              - { path: ./Missing, property: position.y, keys: [[0, 1]] }
            """);
        Clip("ticks", """
            length: 0.5
            loop: true
            events:
              - { time: 0, function: A }
              - { time: 0.125, function: B }
              - { time: 0.375, function: C }
            """);
        // The events are out of time order on purpose: they must fire by time, and those at the
        // same time in the order written here.
        Clip("once", """
            length: 1
            events:
              - { time: 0.75, function: C }
              - { time: 0.25, function: A }
              - { time: 0.25, function: Say, string: hello }
              - { time: 0.5, function: Count, int: 3 }
              - { time: 0.5, function: Level, float: 0.5 }
              - { time: 0.5, function: Flag, bool: true }
              - { time: 1, function: Target, object: ./Glow }
            """);
        Controller("lamp", """
            states:
              glow: { clip: glow }
              ticks: { clip: ticks }
              once: { clip: once }
              rest: {}
            """);
    }

    /// <summary>
    /// Builds the tree the clips point into: Glow under the animator with a probe and a renderer,
    /// and Spark under Glow. The names must match the clips' paths. Without a call to Play the
    /// animator runs glow, the controller's first state.
    /// </summary>
    private (Animator Animator, GameObject Glow, AnimProbe Probe, SpriteRenderer Renderer, GameObject Spark) Lamp(string name = "lamp")
    {
        var animator = Animated("lamp", name);
        var glow = new GameObject(Runtime, "Glow", animator.Transform);
        var probe = glow.AddComponent<AnimProbe>();
        var renderer = glow.AddComponent<SpriteRenderer>();
        var spark = new GameObject(Runtime, "Spark", glow.Transform);
        return (animator, glow, probe, renderer, spark);
    }

    [Fact]
    public void Curves_drive_component_fields_flags_colour_sprites_and_the_transform()
    {
        var (animator, _, probe, renderer, spark) = Lamp();
        // The first frame already shows the clip at 0.25 s: level is a quarter of 1, x a quarter
        // of 4, the angle a quarter of 90, and alpha has fallen from 1 to 0.75.
        Host.RunFrames(1);
        Assert.Equal(0.25f, probe.level, 4);
        Assert.False(probe.lit);
        Assert.Equal(0, probe.count);
        Assert.True(probe.Enabled);
        Assert.Equal(0.75f, renderer.color.A, 4);
        Assert.True(spark.ActiveSelf);
        Assert.Equal("dim", renderer.sprite!.Frame);
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 4);
        Assert.Equal(22.5f, animator.Transform.LocalEulerAngles.Z, 3);

        // At 0.5 s lit and Spark switch exactly on their keys, and at 2 frames a second the second
        // sprite begins. The whole number count steps instead of blending, so it is still 0 and
        // not 5. Smooth interpolation also gives 1.5 halfway between 1 and 2.
        Host.RunFrames(1);
        Assert.Equal(0.5f, probe.level, 4);
        Assert.True(probe.lit);
        Assert.Equal(0, probe.count);
        Assert.False(spark.ActiveSelf);
        Assert.Equal("bright", renderer.sprite!.Frame);
        Assert.Equal(new Vector3(1, 1.5f, 1), animator.Transform.LocalScale);

        // Now 1.25 s have passed, beyond the clip's length of 1, so the last keys hold.
        Host.RunFrames(3);
        Assert.Equal(1f, probe.level);
        Assert.Equal(10, probe.count);
        Assert.False(probe.Enabled);
        Assert.Equal(0f, renderer.color.A);
        // One warning in five frames: the missing object is reported once, and the other curves go
        // on working.
        Assert.Equal(new[] { "/lamp#Animator: clip glow: no object at \"./Missing\" from /lamp; left out" }, Host.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Played_at_its_end_a_clip_shows_its_last_pose_at_once_and_holds_it()
    {
        var (animator, _, probe, _, spark) = Lamp();
        animator.Play("glow", 0, 1f);
        Host.RunFrames(3);
        Assert.Equal(1f, probe.level);
        Assert.Equal(10, probe.count);
        Assert.False(spark.ActiveSelf);
        Assert.Equal(4f, animator.Transform.LocalPosition.X);
        // The pose stands still at the end, but the time goes on counting.
        Assert.True(animator.NormalizedTime > 1f);
    }

    [Fact]
    public void A_looping_clip_fires_every_event_once_per_pass_in_order_when_frames_skip_whole_passes()
    {
        var (animator, _, _, _, _) = Lamp();
        var log = animator.GameObject.AddComponent<AnimEventLog>();
        animator.speed = 3f;
        animator.Play("ticks");
        // At speed 3 a frame covers 0.75 s of the clip: A, B and C in the first pass, then A at
        // 0.5 s and B at 0.625 s in the second.
        Host.RunFrames(1);
        Assert.Equal(new[] { "A", "B", "C", "A", "B" }, log.heard);
        Host.RunFrames(2);
        // 2.25 s of a 0.5 s clip: four whole passes and the start of a fifth.
        var expected = Enumerable.Repeat(OnePass, 4).SelectMany(p => p).Concat(new[] { "A", "B" });
        Assert.Equal(expected, log.heard);
    }

    [Fact]
    public void Events_carry_their_arguments_fire_once_and_do_not_fire_when_played_from_the_end()
    {
        var (animator, _, _, _, _) = Lamp();
        var log = animator.GameObject.AddComponent<AnimEventLog>();
        animator.Play("once");
        // A short first frame shifts the later frame ends to 0.375, 0.625, 0.875 and 1.125 s, so
        // no event falls on the edge between two frames.
        Host.FrameTime = 0.125f;
        Host.RunFrames(1);
        Assert.Empty(log.heard);
        Host.FrameTime = 0.25f;
        Host.RunFrames(6);
        Assert.Equal(new[] { "A", "Say:hello", "Count:3", "Level:0.5", "Flag:True", "C", "Target:Glow" }, log.heard);

        log.heard.Clear();
        animator.Play("once", 0, 1f);
        Host.RunFrames(2);
        Assert.Empty(log.heard);
        // The three events at exactly 0.5 stay silent when play starts there, whereas A at time 0
        // in ticks fires when that clip is played from its beginning.
        animator.Play("once", 0, 0.5f);
        Host.RunFrames(4);
        Assert.Equal(new[] { "C", "Target:Glow" }, log.heard);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_pass_it_cut_short()
    {
        var (animator, _, _, _, _) = Lamp();
        var log = animator.GameObject.AddComponent<AnimEventLog>();
        // The state changes in the middle of a frame that would otherwise go on to C, A and B;
        // none of those may be heard after the switch.
        log.onHeard = what =>
        {
            if (what == "B") animator.Play("rest");
        };
        animator.speed = 3f;
        animator.Play("ticks");
        Host.RunFrames(2);
        Assert.Equal(new[] { "A", "B" }, log.heard);
        Assert.Equal("rest", animator.CurrentStateName);
    }

    [Fact]
    public void A_copy_starts_over_and_drives_its_own_children()
    {
        var (animator, _, probe, _, _) = Lamp();
        Host.RunFrames(2);
        var copy = Runtime.Instantiate(animator.GameObject);
        var copyProbe = copy.GetComponentInChildren<AnimProbe>(includeInactive: true)!;
        Assert.NotSame(probe, copyProbe);
        // The original moves from 0.5 to 0.75 s while the copy plays its first 0.25 s. Equal
        // levels would mean that the copy took over the time or drove the original's probe.
        Host.RunFrames(1);
        Assert.Equal(0.75f, probe.level, 4);
        Assert.Equal(0.25f, copyProbe.level, 4);
    }
}
