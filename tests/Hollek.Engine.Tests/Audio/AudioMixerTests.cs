/*
 * Checks the audio mixer: how decibel levels become gains, how exposed levels and snapshots change
 * them, and what a faulty audio.yaml leads to. Gains are read back as the volume of voices on the
 * recording device, or straight from the mixer. Tests that need their own audio.yaml write it
 * first and then start a second host over the same content folder, so that its mixer is made from
 * the file.
 */
using Hollek.Engine.Audio;

namespace Hollek.Engine.Tests.Audio;

public sealed class AudioMixerTests : AudioTest
{
    /// <summary>
    /// The gain is 10^(dB / 20), so -20 gives 0.1. At -80 and below it is cut to exactly 0, though
    /// -79.9 still gives 0.0001012, and above 20 it stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-255555f, 0f)]
    [InlineData(40f, 10f)]
    public void Decibels_become_gains_with_silence_at_minus_80_and_a_ceiling_at_plus_20(float decibels, float gain)
    {
        Assert.Equal(gain, Decibels.ToLinear(decibels), 5);
    }

    [Fact]
    public void The_exposed_levels_scale_the_sources_of_their_group_until_they_are_cleared()
    {
        var clip = Wav("music", 10f);
        var music = Source("music", clip);
        var effects = Source("effects", clip);
        music.output = AudioGroup.Music;
        effects.output = AudioGroup.Effects;
        music.volume = 0.5f;
        music.Play();
        effects.Play();
        var mixer = Audio.Mixer;
        Assert.True(mixer.SetFloat(AudioMixer.MasterVolume, -20f));
        Assert.True(mixer.SetFloat("musicVolume", -6.0206f));
        Assert.False(mixer.SetFloat("volume", 0f));
        Host.RunFrames(1);
        // Source volume, master gain and group gain multiply: 0.5 * 0.1 * 0.5 = 0.025. The effects
        // voice has only the master's 0.1 on it.
        Assert.Equal(0.025f, Device.Voices[0].Volume, 5);
        Assert.Equal(0.1f, Device.Voices[1].Volume, 5);
        Assert.True(mixer.GetFloat("musicVolume", out var level));
        Assert.Equal(-6.0206f, level);

        mixer.ClearFloat("musicVolume");
        mixer.SetFloat(AudioMixer.MasterVolume, -255555f);
        Host.RunFrames(1);
        Assert.Equal(0f, Device.Voices[0].Volume);
        mixer.ClearFloat(AudioMixer.MasterVolume);
        Host.RunFrames(1);
        Assert.Equal(0.5f, Device.Voices[0].Volume, 5);
    }

    [Fact]
    public void A_snapshot_transition_moves_the_levels_in_decibels_over_real_time_even_while_paused()
    {
        // Group names match in either case, and Normal leaves effects at 0 dB by not naming it.
        Content.Write("audio.yaml", "default: Normal\nsnapshots:\n  Normal: { music: 0 }\n  Muffled: { Music: -20, effects: -80 }\n");
        using var host = new Hosting.HeadlessHost(Content.Root);
        host.FrameTime = 0.25f;
        var mixer = host.Runtime.GetSystem<AudioSystem>().Mixer;
        Assert.Same(mixer, host.Runtime.Content.Load<AudioMixer>(AudioMixer.MainName));
        Assert.Equal("Normal", mixer.CurrentSnapshot);
        host.Runtime.Clock.TimeScale = 0f;
        Assert.True(mixer.TransitionTo("Muffled", 1f));
        host.RunFrames(2);
        // Two frames of 0.25 s are half the transition, and levels move evenly in decibels: music
        // is halfway to -20, effects halfway to -80. The gain is then 10^(-10 / 20) = 0.31623.
        Assert.Equal(-10f, mixer.Level(AudioGroup.Music), 4);
        Assert.Equal(-40f, mixer.Level(AudioGroup.Effects), 4);
        Assert.Equal(0.31623f, mixer.Gain(AudioGroup.Music), 4);
        host.RunFrames(2);
        Assert.Equal(-20f, mixer.Level(AudioGroup.Music));
        Assert.Equal(0f, mixer.Gain(AudioGroup.Effects));
        Assert.True(mixer.TransitionTo("Normal", 0f));
        Assert.Equal(0f, mixer.Level(AudioGroup.Music));
        Assert.False(mixer.TransitionTo("Underwater", 0f));
        Assert.Equal("Normal", mixer.CurrentSnapshot);
    }

    [Fact]
    public void A_faulty_mixer_file_is_reported_and_the_mixer_starts_at_0_dB()
    {
        Content.Write("audio.yaml", "snapshots:\n  Normal: { drums: -3 }\n");
        using var host = new Hosting.HeadlessHost(Content.Root);
        var mixer = host.Runtime.GetSystem<AudioSystem>().Mixer;
        Assert.Equal(1f, mixer.Gain(AudioGroup.Music));
        Assert.Contains(host.Log.Lines(Diagnostics.LogLevel.Error),
            l => l == "audio.yaml:2: snapshot Normal: there is no group \"drums\"; the groups are master, music, effects and voice; the mixer starts with every group at 0 dB");
    }
}
