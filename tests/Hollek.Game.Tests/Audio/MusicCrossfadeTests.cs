/*
 * Steps volume fades frame by frame and compares the tracks with values worked out from the fade
 * speed. The crossfade tests go through Crossfade, which wires two looping tracks to an
 * AudioSpiritWorld, and then enter or leave the spirit world through the shared world component.
 * The set-piece tests build an AudioFadeInOut by hand and start it with StartFade or its onStart
 * flag. VolumePair lets a pair of volumes be asserted at once within a tolerance.
 */
using Hollek.Engine.Audio;
using Hollek.Game.Audio;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using Hollek.Game.Worlds.Presentation;

namespace Hollek.Game.Tests.Audio;

/// <summary>The exploration music's crossfade with its spirit twin, and the set-piece fade, at 60 frames a second.</summary>
public sealed class MusicCrossfadeTests : GameTest
{
    /// <summary>
    /// One frame of the crossfade moves a volume by 0.2 / 60 = 0.0033, so this lets a result be one
    /// frame out but not two.
    /// </summary>
    private const float Tolerance = 0.005f;

    private readonly HollekSpiritWorld world;

    public MusicCrossfadeTests()
    {
        Make<InputManager>("Input");
        world = Make<HollekSpiritWorld>("Hollek");
    }

    private AudioSource Track(string name, float volume)
    {
        var source = Make<AudioSource>(name);
        // Looping keeps a track from running out by itself, so IsPlaying turning false later means
        // that something stopped it.
        source.loop = true;
        source.volume = volume;
        source.clip = Runtime.Content.Load<AudioClip>("music/chapter1_explore");
        source.Play();
        return source;
    }

    private (AudioSource Explore, AudioSource Spirit) Crossfade(float explore, float spirit)
    {
        var fade = Make<AudioSpiritWorld>("Music");
        fade.exploreMusic = Track("Explore", explore);
        fade.exploreSpiritMusic = Track("ExploreSpirit", spirit);
        Host.RunFrames(1);
        return (fade.exploreMusic, fade.exploreSpiritMusic);
    }

    [Fact]
    public void Entering_the_spirit_world_moves_both_tracks_across_in_three_and_a_half_seconds()
    {
        var (explore, spirit) = Crossfade(0.7f, 0f);
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
        // The crossfade moves 0.2 a second: after one second 0.7 - 0.2 = 0.5 and 0 + 0.2 = 0.2.
        // The whole 0.7 takes 3.5 seconds, which the next run completes.
        Assert.Equal((0.5f, 0.2f), (explore.volume, spirit.volume), new VolumePair(Tolerance));
        Host.RunSeconds(2.5f);
        Assert.Equal((0f, 0.7f), (explore.volume, spirit.volume), new VolumePair(Tolerance));
        Host.RunSeconds(1f);
        Assert.Equal((0f, 0.7f), (explore.volume, spirit.volume), new VolumePair(Tolerance));
        Assert.True(explore.IsPlaying && spirit.IsPlaying, "both tracks keep playing, in step");
    }

    [Fact]
    public void Leaving_half_way_turns_the_crossfade_back_from_where_it_is()
    {
        var (explore, spirit) = Crossfade(0.7f, 0f);
        world.EnterSpiritWorld();
        Host.RunSeconds(1f);
        world.ExitSpiritWorld();
        var largestStep = 0f;
        var last = explore.volume;
        // Sixty frames are one second, enough to win back the 0.2 lost before he left.
        for (var frame = 0; frame < 60; frame++)
        {
            Host.RunFrames(1);
            largestStep = MathF.Max(largestStep, MathF.Abs(explore.volume - last));
            last = explore.volume;
        }
        // A normal step is 0.2 / 60, with 1e-4 for rounding. A crossfade that started over from an
        // end instead of the current volume would jump by far more.
        Assert.True(largestStep <= 0.2f / 60f + 1e-4f, $"the exploration track jumped by {largestStep}");
        Assert.Equal((0.7f, 0f), (explore.volume, spirit.volume), new VolumePair(Tolerance));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0f, 0.3f)]
    public void The_track_of_the_world_entered_rises_to_full_whatever_the_other_one_is_at(float explore, float spirit)
    {
        // Neither track starts at 0.7, yet that is the level expected, so full volume can't be
        // taken from where the tracks stand. Four seconds cover the 3.5 that a rise from 0 needs.
        var (exploreTrack, spiritTrack) = Crossfade(explore, spirit);
        world.EnterSpiritWorld();
        Host.RunSeconds(4f);
        Assert.Equal((0f, 0.7f), (exploreTrack.volume, spiritTrack.volume), new VolumePair(Tolerance));
        world.ExitSpiritWorld();
        Host.RunSeconds(4f);
        Assert.Equal((0.7f, 0f), (exploreTrack.volume, spiritTrack.volume), new VolumePair(Tolerance));
    }

    [Fact]
    public void A_set_piece_fade_raises_the_new_music_even_when_the_old_is_already_silent_and_stops_the_old_at_the_end()
    {
        var fade = Make<AudioFadeInOut>("Fade");
        fade.previousAudio = Track("Old", 0f);
        fade.newAudio = Track("New", 0.5f);
        fade.newAudioVolumeCap = 0.6f;
        Host.RunFrames(1);
        fade.StartFade();
        // No frame has run since StartFade, so the call itself must have dropped the new track
        // from 0.5 to 0.
        Assert.Equal(0f, fade.newAudio.volume);
        Host.RunSeconds(1f);
        Assert.Equal(0.3f, fade.newAudio.volume, Tolerance);
        Assert.True(fade.Enabled);
        // At 0.3 a second the cap of 0.6 is reached after 2 seconds. This brings the total to 2.1,
        // just past the end, where the fade disables itself and stops the old track.
        Host.RunSeconds(1.1f);
        Assert.Equal(0.6f, fade.newAudio.volume, Tolerance);
        Assert.False(fade.Enabled);
        Assert.False(fade.previousAudio.IsPlaying);
        Assert.True(fade.newAudio.IsPlaying);
    }

    [Fact]
    public void A_set_piece_fade_hands_over_at_its_speed_and_without_an_old_track_just_fades_in()
    {
        var handover = Make<AudioFadeInOut>("Handover");
        handover.previousAudio = Track("Old", 1f);
        handover.newAudio = Track("New", 1f);
        var fadeIn = Make<AudioFadeInOut>("FadeIn");
        fadeIn.newAudio = Track("Alone", 1f);
        fadeIn.onStart = true;
        Host.RunFrames(1);
        handover.StartFade();
        Host.RunSeconds(1f);
        Assert.Equal((0.7f, 0.3f), (handover.previousAudio.volume, handover.newAudio.volume), new VolumePair(Tolerance));
        // This fade began by itself in the frame before StartFade was called, so it may be a frame
        // ahead, 0.3 / 60 = 0.005, hence the wider tolerance.
        Assert.Equal(0.3f, fadeIn.newAudio.volume, 0.01f);
        // A full change from 0 to 1 takes 1 / 0.3 = 3.3 seconds; four have now passed.
        Host.RunSeconds(3f);
        Assert.Equal((0f, 1f), (handover.previousAudio.volume, handover.newAudio.volume), new VolumePair(Tolerance));
        Assert.False(handover.previousAudio.IsPlaying);
        Assert.Equal(1f, fadeIn.newAudio.volume);
        Assert.Empty(Host.Log.Lines(Engine.Diagnostics.LogLevel.Error));
    }

    private sealed class VolumePair(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Pairs that differ slightly still count as equal, so a hash made from the values could
        /// differ for equal pairs. A constant keeps the two methods in agreement.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
