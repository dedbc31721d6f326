/*
 * Checks what an AudioSource asks of its device: when voices start, pause and stop, and with which
 * volume and start time. Device.Voices keeps voices in the order they were started, stopped ones
 * included, so Voices[1] can be the replacement for Voices[0]; Device.Live holds those still
 * going. A frame lasts 0.25 s, and the expected playback times are counts of such frames.
 * MixerHolder serves the level data test, where a mixer is set by name.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Audio;

public sealed class MixerHolder : Component
{
    /// <summary>
    /// Filled from the name Master in level data. It must be the audio system's own mixer, so that
    /// a level set through it reaches the voices.
    /// </summary>
    public AudioMixer? mixer;
}

public sealed class AudioSourceTests : AudioTest
{
    [Fact]
    public void Level_data_places_playing_sources_and_names_the_mixer()
    {
        Wav("music", 10f);
        Content.Scene("first", """
            objects:
              - name: Music
                components:
                  - AudioSource: { clip: music, loop: true, volume: 0.5, output: Music }
                  - MixerHolder: { mixer: Master }
              - name: Quiet
                components:
                  - AudioSource: { clip: music, playOnEnable: false }
            """);
        Host.LoadScene("first");
        Assert.Empty(Host.Log.Entries);
        var holder = Runtime.FindObjectOfType<MixerHolder>()!;
        Assert.Same(Audio.Mixer, holder.mixer);
        holder.mixer!.SetFloat("musicVolume", -20f);
        Host.RunFrames(1);
        // Music starts without a call to Play, while playOnEnable: false holds Quiet back, so
        // there is one voice. Its volume is 0.5 * 0.1 = 0.05, as -20 dB is a gain of 0.1.
        var voice = Assert.Single(Device.Voices);
        Assert.Equal("music", voice.Clip.AssetName);
        Assert.Equal(0.05f, voice.Volume, 5);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_end_with_their_own_clip()
    {
        var music = Wav("music", 10f);
        var ping = Wav("ping", 0.5f);
        var source = Source("speaker", music, loop: true);
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(ping, 0.5f);
        source.PlayOneShot(ping);
        Assert.Equal(3, Device.Live.Count);
        // The scale of a one-shot multiplies the source volume: 0.8 * 0.5 = 0.4, and 0.8 without a
        // scale.
        Assert.Equal(new[] { 0.4f, 0.8f }, Device.Of("ping").Select(v => v.Volume));
        Assert.True(Device.Voices[0].Loop);

        // Playing again replaces the clip's voice and leaves the one-shots alone; the new voice
        // comes last in the list.
        source.Play();
        Assert.True(Device.Voices[0].Stopped);
        Assert.Equal(new[] { "ping", "ping", "music" }, Device.Live.Select(v => v.Clip.AssetName));
        // Three frames make 0.75 s, past the 0.5 s of ping but far from the 10 s of music.
        Host.RunFrames(3);
        Assert.Equal(new[] { "music" }, Device.Live.Select(v => v.Clip.AssetName));
        Assert.All(Device.Of("ping"), v => Assert.Equal(1, v.StoppedAtUpdate));

        // The music voice started at 0.8, so finding 0.5 on it shows that a later volume change
        // reaches a running voice once a frame has run.
        source.volume = 0.5f;
        source.PlayOneShot(ping);
        Host.RunFrames(1);
        Assert.All(Device.Live, v => Assert.Equal(0.5f, v.Volume));
        source.Stop();
        Assert.Empty(Device.Live);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_except_one_that_ignores_it()
    {
        var music = Wav("music", 10f);
        var game = Source("game", music);
        var menu = Source("menu", music);
        menu.ignoreListenerPause = true;
        game.Play();
        menu.Play();
        Host.RunFrames(2);
        Audio.Listener.Paused = true;
        Host.RunFrames(4);
        Assert.True(Device.Voices[0].Paused);
        Assert.True(Device.Voices[1].Audible);
        // game played for two frames before the pause, 0.5 s, and menu through all six, 1.5 s. A
        // source held by the listener still counts as playing.
        Assert.Equal(0.5f, game.PlaybackTime);
        Assert.Equal(1.5f, menu.PlaybackTime);
        Assert.True(game.IsPlaying);

        var late = Source("late", music);
        // A source started during the pause gets its voice at once, but paused.
        late.Play();
        Assert.True(Device.Voices[2].Paused);
        Audio.Listener.Paused = false;
        Host.RunFrames(1);
        Assert.All(Device.Live, v => Assert.True(v.Audible));
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_at_its_length_and_a_looping_one_wraps()
    {
        var once = Source("once", Wav("hit", 0.6f));
        var looping = Source("looping", Wav("hum", 0.6f), loop: true);
        once.Play();
        looping.Play();
        Host.RunFrames(2);
        Assert.True(once.IsPlaying);
        // The third frame makes 0.75 s of a 0.6 s clip: one source ends and its time returns to 0,
        // the other wraps to 0.75 - 0.6 = 0.15.
        Host.RunFrames(1);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.PlaybackTime);
        Assert.True(looping.IsPlaying);
        Assert.Equal(0.15f, looping.PlaybackTime, 4);
    }

    [Fact]
    public void A_time_set_before_play_is_where_it_starts_and_one_set_while_playing_restarts_the_voice_there()
    {
        var source = Source("speaker", Wav("music", 10f));
        source.PlaybackTime = 3f;
        source.Play();
        Assert.Equal(3f, Device.Voices[0].StartTime);
        Host.RunFrames(2);
        Assert.Equal(3.5f, source.PlaybackTime);
        source.PlaybackTime = 7f;
        Assert.True(Device.Voices[0].Stopped);
        Assert.Equal(7f, Device.Voices[1].StartTime);
        // Frames that pass while the source is paused add nothing, so one frame after UnPause
        // gives 7 + 0.25.
        source.Pause();
        Host.RunFrames(2);
        Assert.False(source.IsPlaying);
        Assert.True(Device.Voices[1].Paused);
        Assert.Equal(7f, source.PlaybackTime);
        source.UnPause();
        Host.RunFrames(1);
        Assert.Equal(7.25f, source.PlaybackTime);
    }

    [Fact]
    public void A_source_plays_when_enabled_stops_when_switched_off_and_refuses_to_play_while_off()
    {
        var source = Source("speaker", Wav("music", 10f), playOnEnable: true);
        Assert.True(source.IsPlaying);
        Host.RunFrames(2);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.True(Device.Voices[0].Stopped);
        // The refused call starts no voice. The two voices counted below are the first one and the
        // one from switching on again, which starts at 0 and not at the 0.5 s reached before.
        source.Play();
        Assert.Equal(new[] { "/speaker#AudioSource: cannot play while the source is switched off" }, Host.Log.Lines(LogLevel.Warning));
        source.GameObject.SetActive(true);
        Assert.Equal(2, Device.Voices.Count);
        Assert.Equal(0f, Device.Voices[1].StartTime);
    }

    [Fact]
    public void A_new_device_takes_over_the_voices_where_they_are()
    {
        var source = Source("speaker", Wav("music", 10f), loop: true);
        source.Play();
        Host.RunFrames(3);
        var next = new RecordingAudioDevice();
        // The voice is stopped on the old device and started on the new one at the time reached, 3
        // * 0.25 = 0.75 s. Device still returns the old one.
        Audio.Device = next;
        Assert.True(Device.Voices[0].Stopped);
        Assert.Equal(0.75f, next.Voices[0].StartTime);
        Assert.True(next.Voices[0].Loop);
    }

    [Fact]
    public void Clips_are_found_by_name_in_the_sounds_folder_and_a_WAV_file_gives_its_length()
    {
        Wav("forest/wind", 1.5f);
        // Only the four letters OggS: the clip is found with or without its extension, but its
        // length is null.
        Content.Write("sounds/theme.ogg", "OggS");
        // The data chunk, with its size of 4 in little-endian order, comes before any fmt chunk.
        // Load throws for such a file, while for a missing one it returns null.
        Content.Write("sounds/broken.wav", "RIFF....WAVEdata\u0004\0\0\0abcd");
        var wind = Runtime.Content.Load<AudioClip>("forest/wind")!;
        Assert.Equal("sounds/forest/wind.wav", wind.Path);
        Assert.Equal(1.5f, wind.Length);
        Assert.Null(Runtime.Content.Load<AudioClip>("theme")!.Length);
        Assert.NotNull(Runtime.Content.Load<AudioClip>("theme.ogg"));
        Assert.Null(Runtime.Content.Load<AudioClip>("nothing"));
        var e = Assert.Throws<ContentException>(() => Runtime.Content.Load<AudioClip>("broken"));
        Assert.Equal("sounds/broken.wav: the data chunk comes before a fmt chunk with a byte rate", e.Message);
    }
}
