/*
 * Tests the two components that move creatures along a spline: the attacking SplineWalker, which
 * also bends its path towards the wanderer, and the plainer SimpleSplineWalker. Walker builds a
 * complete attacker on a straight path, and a test adjusts it through the callback before it
 * becomes active. Setting triggered starts the attack; the results are read from the spline's
 * start point, the walker's position, the recorded voices and the error log. Walkers with faulty
 * settings are loaded from a scene in a separate host.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Game.Core;
using Hollek.Game.Core.Splines;
using Hollek.Game.Creatures.Chud;
using Hollek.Game.Tests.Support;
using Hollek.Testing;

namespace Hollek.Game.Tests.Core;

public sealed class SplineWalkerTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();
    private readonly HollekMarker hollek;

    public SplineWalkerTests()
    {
        // The recording device is installed before any source exists, so its voices can stand for
        // the attacks made.
        Runtime.GetSystem<AudioSystem>().Device = audio;
        hollek = Make<HollekMarker>("Hollek");
        hollek.Transform.Position = new Vector3(-3f, 1f, 0f);
    }

    /// <summary>
    /// The object stays inactive while it is put together, and configure runs last, so a test can
    /// override any of these settings, even clear the sounds, before the walker is activated.
    /// </summary>
    private SplineWalker Walker(Action<SplineWalker>? configure = null)
    {
        // Four evenly spaced points on the x axis make a straight path on which x is 3t, so
        // positions along it are easy to foresee.
        var spline = Splines.Make(Runtime, Vector3.Zero, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        var chud = Make("Chud");
        chud.SetActive(false);
        var walker = chud.AddComponent<SplineWalker>();
        walker.spline = spline;
        walker.duration = 2f;
        walker.hollekAttacker = true;
        walker.aimingSpeed = 4f;
        walker.targetChangeDelay = 1f;
        var sounds = chud.AddComponent<SplineChudSounds>();
        var cry = chud.AddComponent<AudioSource>();
        // The cry must not sound merely because the object is activated, or the count of voices
        // would no longer show an attack.
        cry.playOnEnable = false;
        cry.clip = Runtime.Content.Load<AudioClip>("field_hit");
        sounds.badAttacks = new[] { cry };
        walker.sounds = sounds;
        configure?.Invoke(walker);
        chud.SetActive(true);
        return walker;
    }

    [Fact]
    public void A_walker_triggered_after_a_long_wait_takes_the_wanderer_as_target_on_that_very_frame()
    {
        var walker = Walker();
        // The wait is longer than the 1 s target delay and must pass in silence. A single frame
        // after the trigger must then be enough for the cry, so no part of that delay may still be
        // owed.
        Host.RunSeconds(3f);
        Assert.Empty(audio.Voices);
        walker.triggered = true;
        Host.RunFrames(1);
        Assert.Single(audio.Voices);
        // The aiming eases in from the spline's own start and, once its factor is full, sits on the target.
        Host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(-3f, 1f, 0f), walker.spline!.GetPoint(0f));
    }

    [Fact]
    public void A_bounced_walker_turns_home_from_where_it_is_and_keeps_walking_while_its_aim_waits()
    {
        var walker = Walker(w =>
        {
            w.inverse = true;
            w.mode = SplineWalkerMode.PingPong;
        });
        Host.RunSeconds(1.5f);
        walker.triggered = true;
        Host.RunSeconds(0.5f);
        // Reverse must move the start of the path to the walker's present position, so the way
        // home begins where it was bounced and not at the old start.
        var where = walker.Transform.Position;
        walker.Reverse();
        walker.SetDelay(1f);
        Assert.Equal(where, walker.spline!.GetPoint(0f));
        hollek.Transform.Position = new Vector3(-6f, 0f, 0f);
        // Half a second is less than the 1 s delay, so the wanderer's move must not shift the
        // start yet, while the walker itself has to travel on.
        Host.RunSeconds(0.5f);
        Assert.Equal(where, walker.spline.GetPoint(0f));
        Assert.True(Vector3.Distance(where, walker.Transform.Position) > 0.3f);
    }

    [Fact]
    public void A_triggered_walker_without_sounds_reports_itself_and_switches_off()
    {
        var walker = Walker(w => w.sounds = null);
        walker.triggered = true;
        // Two seconds give a walker that failed to switch off many frames in which to repeat its
        // message; exactly one error may appear.
        Host.RunSeconds(2f);
        Assert.False(walker.Enabled);
        Assert.Contains("/Chud#SplineWalker: has no sounds to attack with; the walker is switched off.", Host.Log.Lines(LogLevel.Error));
        Assert.Single(Host.Log.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Both walkers get the same fields, so each case expects the same fault from each. Three
    /// points are one short of a single curve, which takes two joints and two handles.
    /// </summary>
    [Theory]
    [InlineData(4, "duration: 0, spline: .", "has a duration of 0 (above 0)")]
    [InlineData(4, "duration: -1, spline: .", "has a duration of -1 (above 0)")]
    [InlineData(4, "duration: 2", "has no spline")]
    [InlineData(3, "duration: 2, spline: .", "has a spline of 3 points (at least 4)")]
    public void A_walker_that_cannot_walk_its_path_names_itself_once_and_switches_off(int count, string fields, string fault)
    {
        var points = string.Join(", ", Enumerable.Range(0, count).Select(i => $"[{i}, 0]"));
        using var content = new TempContent().Scene("first", $$"""
            objects:
              - name: Wisp
                components:
                  - BezierSpline: { points: [{{points}}], modes: [0, 0] }
                  - SplineWalker: { {{fields}}, sounds: ./Voice }
                  - SimpleSplineWalker: { {{fields}} }
                children:
                  - { name: Voice, components: [SplineChudSounds] }
            """);
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("first");
        host.RunSeconds(1f);
        var errors = host.Log.Lines(LogLevel.Error).ToList();
        // The whole list is compared, so each walker reports once, in the order of the components,
        // and the spline adds no complaint of its own.
        Assert.Equal(new[]
        {
            $"/Wisp#SplineWalker: {fault}; the walker is switched off.",
            $"/Wisp#SimpleSplineWalker: {fault}; the walker is switched off.",
        }, errors);
        Assert.False(host.Runtime.FindObjectOfType<SplineWalker>()!.Enabled);
        Assert.False(host.Runtime.FindObjectOfType<SimpleSplineWalker>()!.Enabled);
    }

    [Fact]
    public void A_simple_walker_mirrors_its_target_heading_right_and_unmirrors_it_heading_left()
    {
        var spline = Splines.Make(Runtime, Vector3.Zero, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        var wisp = Make("Wisp");
        wisp.SetActive(false);
        var walker = wisp.AddComponent<SimpleSplineWalker>();
        walker.spline = spline;
        walker.duration = 1f;
        walker.mode = SplineWalkerMode.PingPong;
        walker.lookForward = true;
        walker.target = wisp.Transform;
        wisp.SetActive(true);
        // The sprites are drawn facing left: travelling right mirrors them.
        Host.RunSeconds(0.5f);
        Assert.True(wisp.Transform.LocalScale.X < 0f);
        // The turn is made by mirroring alone, so on a level path no tilt may appear.
        Assert.Equal(0f, wisp.Transform.EulerAngles.Z, 2);
        // In all 1.2 s have passed with a duration of 1 s, so the walker has bounced off the right
        // end and is 0.2 s into its way back.
        Host.RunSeconds(0.7f);
        Assert.True(wisp.Transform.LocalScale.X > 0f);
    }
}
