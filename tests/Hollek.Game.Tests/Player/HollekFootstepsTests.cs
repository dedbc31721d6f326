/*
 * Drives the wanderer's footsteps from real input and physics and reads the outcome from a
 * recording audio device. The constructor puts that device into the audio system, so a sound
 * started later in a test leaves a voice whose clip name and start volume can be checked. One test
 * samples the current ground tag around the moment he crosses from grass to wood, another moves
 * him to a floor without a sound set, and the last builds a component by hand with faulty sets.
 * The grounds must exist before he does, because he needs something to land on before the walk key
 * goes down.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Player;

/// <summary>The wanderer from his template walking with real physics over grass onto planks; the steps are his walk animation's.</summary>
public sealed class HollekFootstepsTests : GameTest
{
    private readonly RecordingAudioDevice recorder = new();

    public HollekFootstepsTests()
    {
        Make<InputManager>("Input");
        Runtime.GetSystem<AudioSystem>().Device = recorder;
    }

    /// <summary>Notes, before each physics step, where he is and which ground his steps sound of.</summary>
    private sealed class GroundProbe : Component
    {
        public HollekFootsteps? footsteps;
        /// <summary>
        /// Index n holds the state before physics step n, counted from zero, so an index here can
        /// be compared with a count of samples.
        /// </summary>
        public readonly List<(float X, string? Tag)> steps = new();

        /// <summary>
        /// The footsteps reference has to be set before the first physics step runs, or this
        /// dereferences null.
        /// </summary>
        protected override void OnPhysicsStep() => steps.Add((footsteps!.Transform.Position.X, footsteps.currentTag));
    }

    /// <summary>Notes how many physics steps had passed when the planks were first touched.</summary>
    private sealed class FirstTouch : Component, IContactEnterHandler
    {
        public GroundProbe? probe;
        /// <summary>
        /// Minus one means not touched yet. It keeps later contacts from overwriting the first
        /// count.
        /// </summary>
        public int stepsBefore = -1;

        public void OnContactEnter(Contact contact)
        {
            if (stepsBefore < 0) stepsBefore = probe!.steps.Count;
        }
    }

    /// <summary>
    /// Lays the given floors along y = 0, lets him settle for 0.3 seconds, then walks him right for
    /// the given time. No frame runs after the release, so he may still be moving when this
    /// returns.
    /// </summary>
    private (GameObject Hollek, HollekFootsteps Footsteps) Walk(float seconds, params (string Tag, float From, float To)[] grounds)
    {
        foreach (var (tag, from, to) in grounds) LevelPieces.Ground(Runtime, tag, new[] { new Vector2(from, 0f), new Vector2(to, 0f) });
        var hollek = LevelPieces.Wanderer(Runtime, Vector2.Zero);
        Host.RunSeconds(0.3f);
        Host.Hold("Horizontal", 1f);
        Host.RunSeconds(seconds);
        Host.Release("Horizontal");
        return (hollek, hollek.GetComponent<HollekFootsteps>()!);
    }

    [Fact]
    public void Stepping_from_grass_onto_planks_switches_the_steps_and_their_volume_at_the_first_contact_with_the_wood()
    {
        var probe = Make<GroundProbe>("Probe");
        LevelPieces.Ground(Runtime, "Forest", new[] { new Vector2(-20f, 0f), new Vector2(2f, 0f) });
        var planks = LevelPieces.Ground(Runtime, "Wood", new[] { new Vector2(2f, 0f), new Vector2(20f, 0f) });
        var touch = planks.AddComponent<FirstTouch>();
        touch.probe = probe;
        var hollek = LevelPieces.Wanderer(Runtime, Vector2.Zero);
        // The probe was made before he existed, so it is linked here, ahead of the first physics
        // step.
        probe.footsteps = hollek.GetComponent<HollekFootsteps>()!;
        Host.RunSeconds(0.3f);
        Host.Hold("Horizontal", 1f);
        Host.RunSeconds(2f);

        var firstWood = probe.steps.FindIndex(s => s.Tag == "wood");
        Assert.True(firstWood > 0, "he reached the planks");
        // If n samples had been taken when the wood was touched, the next one has index n.
        // Equality therefore means the tag changed within the step of the contact, neither a step
        // early nor a step late.
        Assert.Equal(touch.stepsBefore, firstWood);
        Assert.Equal("forest", probe.steps[firstWood - 1].Tag);
        Assert.All(probe.steps.Skip(firstWood), s => Assert.Equal("wood", s.Tag));

        var steps = recorder.Voices.Where(v => v.Clip.AssetName.StartsWith("step_", StringComparison.Ordinal)).ToList();
        var grass = steps.TakeWhile(v => v.Clip.AssetName.StartsWith("step_grass_", StringComparison.Ordinal)).ToList();
        // Everything after the leading run of grass clips must be wood, so a single grass step
        // after the change fails the prefix check below.
        var wood = steps.Skip(grass.Count).ToList();
        Assert.NotEmpty(grass);
        Assert.True(wood.Count >= 2, "the walk on the planks sounds of wood");
        Assert.All(wood, v => Assert.StartsWith("step_wood_", v.Clip.AssetName));
        Assert.All(grass, v => Assert.Equal(0.55f, v.StartVolume, 3));
        Assert.All(wood, v => Assert.Equal(0.8f, v.StartVolume, 3));
    }

    [Fact]
    public void An_untagged_floor_keeps_the_steps_of_the_last_ground_and_the_feet_take_their_own_clips()
    {
        var (hollek, footsteps) = Walk(1f, ("Wood", -20f, 5f), ("Untagged", 40f, 60f));
        Assert.Equal("wood", footsteps.currentTag);
        // Places him just above the second floor, past the gap between 5 and 40, so he lands there
        // without walking.
        hollek.GetComponent<Rigidbody>()!.Position = new Vector2(50f, 0.05f);
        Host.RunSeconds(0.5f);
        Assert.True(footsteps.Transform.Position.X > 49f, $"he stands on the untagged floor, at {footsteps.Transform.Position}");
        Assert.Equal("wood", footsteps.currentTag);
        // Leaves out the steps his walk has already sounded.
        var before = recorder.Voices.Count;
        for (var i = 0; i < 20; i++)
        {
            footsteps.LeftFootSound();
            footsteps.RightFootSound();
        }
        var played = recorder.Voices.Skip(before).Select(v => v.Clip.AssetName).ToList();
        Assert.Equal(40, played.Count);
        // The calls alternate from the left foot, so even positions are left steps and use clips 0
        // and 2, while odd ones are right steps and use 1 and 3.
        Assert.All(played.Where((_, i) => i % 2 == 0), name => Assert.Contains(name, new[] { "step_wood_0", "step_wood_2" }));
        Assert.All(played.Where((_, i) => i % 2 == 1), name => Assert.Contains(name, new[] { "step_wood_1", "step_wood_3" }));
    }

    [Fact]
    public void Bad_step_sets_are_reported_once_and_the_first_of_a_doubled_ground_is_kept()
    {
        var go = Make("Feet");
        // Stays inactive until the sets are filled in, so the component wakes with the complete
        // list.
        go.SetActive(false);
        go.AddComponent<AudioSource>().playOnEnable = false;
        var footsteps = go.AddComponent<HollekFootsteps>();
        var wood = new HollekFootsteps.StepsSounds { Tag = "wood", Volume = 0.8f, Clips = { Clip("step_wood_0"), Clip("step_wood_1") } };
        var lone = new HollekFootsteps.StepsSounds { Tag = "stone", Volume = 0.7f, Clips = { Clip("step_stone_0") } };
        // "Wood" differs from "wood" in case alone and still counts as a double. It sits at index
        // 1, which the error has to name.
        footsteps.Footsteps.AddRange(new[] { wood, new HollekFootsteps.StepsSounds { Tag = "Wood", Volume = 0.1f }, lone });
        go.SetActive(true);
        // No ground has been set yet, so the step must stay silent and must not throw.
        footsteps.RightFootSound();
        Host.RunFrames(1);
        Assert.Empty(recorder.Voices);

        footsteps.SetFootstepsSound("wood");
        Assert.Same(wood, footsteps.currentSounds);
        footsteps.SetFootstepsSound("stone");
        footsteps.RightFootSound();
        footsteps.LeftFootSound();
        Host.RunFrames(1);
        var errors = Host.Log.Lines(Engine.Diagnostics.LogLevel.Error).ToList();
        Assert.Single(errors, e => e.Contains("Footsteps[1].Tag", StringComparison.Ordinal) && e.Contains("scenes/", StringComparison.Ordinal));
        Assert.Equal(2, errors.Count(e => e == HollekFootsteps.NoRightFootMessage));
        // With one clip in the stone set, the right foot falls back to the left one's clip, and
        // both steps are heard.
        Assert.Equal(new[] { "step_stone_0", "step_stone_0" }, recorder.Voices.Select(v => v.Clip.AssetName));

        var silent = Make("Silent").AddComponent<HollekFootsteps>();
        Host.RunFrames(1);
        Assert.Contains(HollekFootsteps.NoStepsMessage, Host.Log.Lines(Engine.Diagnostics.LogLevel.Error));
        // Passes if it does not throw, although the component has neither sets nor an audio source
        // of its own.
        silent.RightFootSound();
    }

    private AudioClip Clip(string name) => Runtime.Content.Load<AudioClip>(name)!;
}
