/*
 * Checks the mixer's master level against the sound manager that a loaded scene brings along. Each
 * test loads a scene first, because the manager is reached through its static Instance, then sets,
 * mutes or unmutes the volume. The result is read back in decibels from the mixer, or as the
 * linear volume of a voice caught by a recording device.
 */
using Hollek.Engine.Audio;
using Hollek.Game.Audio;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Audio;

/// <summary>The master volume over the real scenes, which each carry a sound manager.</summary>
public sealed class MasterVolumeTests : GameTest
{
    private AudioMixer Mixer => Runtime.GetSystem<AudioSystem>().Mixer;

    private float Master => Mixer.Level(AudioGroup.Master);

    private void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData(0f, SoundManager.MIN_VOL)]
    [InlineData(0.5f, -20f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, -40f)]
    public void A_slider_position_becomes_decibels_between_the_ends(float slider, float decibels)
    {
        Load("title_ru");
        var manager = SoundManager.Instance!;
        manager.minVol = -40f;
        manager.maxVol = 0f;
        // With the ends at -40 and 0, a slider at 0.5 gives -40 + 0.5 * 40 = -20, while 1.5 and -1
        // stop at the ends. Slider 0 has its own expected value, MIN_VOL.
        new SoundHandle().SetSound(slider);
        Assert.Equal(decibels, Master, 3);
        Assert.Equal(decibels, SoundManager.currentVol, 3);
    }

    [Fact]
    public void The_volume_set_carries_over_scene_changes_a_mute_ends_with_its_scene_and_unmute_gives_the_volume_back()
    {
        Load("title_ru");
        SoundManager.Instance!.SetVolume(0.5f);
        Load("game");
        Assert.Equal(-20f, Master, 3);
        var music = Runtime.FindObjectOfType<ExploreMusicMarker>()!.GetComponent<AudioSource>()!;
        var recorder = new RecordingAudioDevice();
        Runtime.GetSystem<AudioSystem>().Device = recorder;
        Host.RunFrames(1);
        var voice = Assert.Single(recorder.Of("music/chapter1_explore"));
        Assert.Equal(music.volume * Decibels.ToLinear(-20f), voice.Volume, 3);

        SoundManager.Instance!.Mute();
        Host.RunFrames(1);
        Assert.Equal(0f, voice.Volume);
        // The mute is still on when the scene changes, so -20 here shows that the volume set was
        // carried over and not the muted level.
        Load("title_ru");
        Assert.Equal(-20f, Master, 3);
        SoundManager.Instance!.Mute();
        Assert.True(Master < Decibels.Silence);
        SoundManager.Instance!.Unmute();
        Assert.Equal(-20f, Master, 3);
    }
}
