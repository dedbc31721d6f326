/*
 * Exercises small audio components on real sources and looks at what a recording device received,
 * what the error log holds and where the volumes ended. The constructor installs the recorder, and
 * Source builds silent sources, so a recorded voice comes from the component under test. Clip
 * lists, random starts and missing parts are tested by direct calls or by enabling; the zone fades
 * are tested by moving a wanderer through a trigger box.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Audio;
using Hollek.Game.Core;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Audio;

/// <summary>The small sound players that animation events, triggers and zones drive.</summary>
public sealed class SoundPlayersTests : GameTest
{
    private readonly RecordingAudioDevice recorder = new();

    public SoundPlayersTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = recorder;
    }

    private AudioClip Clip(string name) => Runtime.Content.Load<AudioClip>(name)!;

    private AudioSource Source(string name, float volume = 1f, string? clip = null)
    {
        var go = Make(name);
        // The source is set up while its object is inactive, so playOnEnable is already off when
        // it is enabled and no unwanted voice reaches the recorder.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnEnable = false;
        source.volume = volume;
        if (clip is not null) source.clip = Clip(clip);
        go.SetActive(true);
        return source;
    }

    /// <summary>
    /// Rounding to four places lets three volumes be compared as one tuple with exact equality.
    /// </summary>
    private static (float, float, float) Volumes(AudioSource a, AudioSource b, AudioSource c) =>
        (MathF.Round(a.volume, 4), MathF.Round(b.volume, 4), MathF.Round(c.volume, 4));

    /// <summary>
    /// Counts lines that match the whole text, so a message with anything added to it is not
    /// counted.
    /// </summary>
    private int Errors(string text) => Host.Log.Lines(LogLevel.Error).Count(e => e == text);

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_clip_index_outside_the_list_is_reported_and_plays_nothing(int index)
    {
        var helper = Source("Voice").GameObject.AddComponent<PlaySoundHelper2>();
        helper.indexedClips = new[] { new VolumeClip { clip = Clip("menu_select") }, new VolumeClip { clip = Clip("menu_back"), volume = 0.5f } };
        Host.RunFrames(1);
        // Two clips make 0 and 1 the valid indexes, so -1 and 2 lie just outside on either side.
        // The valid call that follows shows that the player still works, and the single voice must
        // be its clip at the 0.5 given in the list.
        helper.PlaySoundIndex(index);
        helper.PlaySoundIndex(1);
        Host.RunFrames(1);
        Assert.Equal(1, Errors(SoundHelpers.IndexOutOfRangeMessage));
        var voice = Assert.Single(recorder.Voices);
        Assert.Equal(("menu_back", 0.5f), (voice.Clip.AssetName, voice.StartVolume));
    }

    [Fact]
    public void Players_without_clips_or_sources_say_so_and_stay_quiet()
    {
        var helper = Make<PlaySoundHelper>("Bare");
        var helper2 = Make<PlaySoundHelper2>("Bare2");
        var ambient = Make<RandomAmbientSoundPlayer>("Ambient");
        ambient.audioSources = Array.Empty<AudioSource>();
        Host.RunSeconds(1f);
        helper.PlaySoundRandom();
        helper2.PlaySoundRandom();
        helper.PlaySound(Clip("menu_select"));
        helper2.PlaySound(Clip("menu_select"));
        Host.RunFrames(1);
        // Two helpers each made one call of either kind, so each message is expected twice: one
        // bad call gives one report.
        Assert.Equal(2, Errors(SoundHelpers.NoSourceMessage));
        Assert.Equal(2, Errors(SoundHelpers.NoRandomClipsMessage));
        Assert.Empty(recorder.Voices);
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0f, 20)]
    public void A_randomizer_plays_never_at_probability_one_and_always_at_zero(float disableProbability, int plays)
    {
        var source = Source("Crickets", clip: "spirit_hum");
        source.loop = true;
        var randomizer = source.GameObject.AddComponent<AudioSourceRandomizer>();
        // Switched off while the settings are written, so that the enables in the loop run with
        // them.
        randomizer.Enabled = false;
        randomizer.audioSource = source;
        randomizer.playDisableRandom = true;
        randomizer.disableProbability = disableProbability;
        randomizer.playRandomTime = true;
        randomizer.length = 8f;
        for (var i = 0; i < 20; i++)
        {
            randomizer.Enabled = true;
            randomizer.Enabled = false;
            // The source loops and would go on playing, so it is stopped to let the next round
            // start a voice of its own.
            source.Stop();
        }
        Host.RunFrames(1);
        Assert.Equal(plays, recorder.Voices.Count);
        Assert.All(recorder.Voices, v => Assert.InRange(v.StartTime, 0f, 8f));
        // The starts are random, so two different ones among the twenty are enough to prove that
        // they vary.
        if (plays > 0) Assert.True(recorder.Voices.Select(v => v.StartTime).Distinct().Count() > 1, "the starts are spread over the clip");
    }

    [Fact]
    public void Zone_driven_fades_follow_the_wanderer_inside_and_hold_when_he_leaves()
    {
        var old = Source("Old", 0.8f);
        var fresh = Source("New", 0f);
        var faded = Source("Faded", 0.6f);
        var hollek = MakeWanderer(new Vector3(90f, 0f, 0f));
        hollek.AddComponent<HollekMarker>();
        // 10 m wide, its left edge at x = 100.
        var zone = Make("Zone");
        // The zone stays inactive until its components are all added and their sources and caps
        // set.
        zone.SetActive(false);
        zone.Transform.Position = new Vector3(105f, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector2(10f, 3f), true);
        zone.AddComponent<PositionValueNormalizer>();
        var transition = zone.AddComponent<AudioTransitionTrigger>();
        (transition.previousAudio, transition.prevVolCap, transition.newAudio, transition.newVolCap) = (old, 0.8f, fresh, 0.5f);
        zone.AddComponent<AudioFadeOut>().audioSource = faded;
        zone.SetActive(true);
        Host.RunFrames(2);
        Assert.Equal((0.8f, 0f, 0.6f), Volumes(old, fresh, faded));

        void WalkTo(float x)
        {
            hollek.Transform.Position = new Vector3(x, 0f, 0f);
            Host.RunFrames(2);
        }

        WalkTo(102.5f);
        // He is (102.5 - 100) / 10 = 0.25 of the way in: 0.8 * 0.75 = 0.6, 0.5 * 0.25 = 0.125 and
        // 0.6 * 0.75 = 0.45.
        Assert.Equal((0.6f, 0.125f, 0.45f), Volumes(old, fresh, faded));
        WalkTo(110.2f);
        // The raw share at 110.2 would be 1.02, but the volumes stop at their ends, as for 1.
        Assert.Equal((0f, 0.5f, 0f), Volumes(old, fresh, faded));
        WalkTo(105f);
        Assert.Equal(0.3f, faded.volume, 3);
        WalkTo(120f);
        // He jumped out from the middle, so the volumes keep their half-way values, 0.4, 0.25 and
        // 0.3, and don't run on to an end.
        Assert.Equal((0.4f, 0.25f, 0.3f), Volumes(old, fresh, faded));

        // An AudioFadeIn on an object with no zone parts is expected to log an error that names
        // its pvn field.
        var lonely = Make<AudioFadeIn>("NoZone");
        Host.RunFrames(1);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.Contains("AudioFadeIn.pvn", StringComparison.Ordinal));
        lonely.Destroy();
    }
}
