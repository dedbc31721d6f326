using Hollek.Engine.Audio;
using Hollek.Engine.Diagnostics;
using Raylib_cs;

namespace Hollek.Desktop.Devices;

/// <summary>
/// The sound card through raylib. Short clips are decoded once and each voice plays an alias of
/// them, so one-shots overlap; long clips (music), looping voices and voices that start part-way
/// in are streams, one per voice, decoded as they play. A voice's resources go when it ends.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const string NoDeviceMessage = "No audio device: running silent";

    /// <summary>Clips at least this long are streamed rather than decoded whole.</summary>
    private const float StreamFromSeconds = 12f;

    /// <summary>
    /// Frames in a stream's buffer (raylib refills half of it at a time, once a game frame): a
    /// refill may then wait close to 0.2 s, so slow frames on a busy machine leave no gaps in the music.
    /// </summary>
    private const int StreamBufferFrames = 16384;

    /// <summary>
    /// Keyed by object identity, so two AudioClip objects for one file get separate entries. Clips
    /// that failed to load are kept too, which is why an error is logged once per clip.
    /// </summary>
    private readonly Dictionary<AudioClip, LoadedClip> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Handles found finished while Update walks voices; they are removed after the walk and the
    /// list is emptied for the next call.
    /// </summary>
    private readonly List<int> ended = new();
    private readonly Log log;
    private int nextHandle = 1;

    private RaylibAudioDevice(Log log)
    {
        this.log = log;
    }

    /// <summary>The sound card, or null (after logging <see cref="NoDeviceMessage"/> once) when there is none.</summary>
    public static RaylibAudioDevice? Open(Log log)
    {
        // Without a card raylib warns in its own words; the one line below says it for the player.
        RaylibLog.Quietly(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            return new RaylibAudioDevice(log);
        }
        log.Warning(NoDeviceMessage);
        return null;
    }

    public float? Load(AudioClip clip) => Loaded(clip)?.Length;

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        // The number is used up even when nothing can be played. The caller then holds a handle
        // that is not in voices, which behaves like a voice that has already ended.
        var handle = nextHandle++;
        var loaded = Loaded(clip);
        if (loaded is null) return handle;
        Voice voice;
        // A raylib sound has neither a loop flag nor a seek, so a 2-second clip that loops or
        // starts at 0.5 s is opened as a stream as well.
        if (loaded.Stream || loop || startTime > 0f)
        {
            var music = Raylib.LoadMusicStream(clip.FullPath);
            if (!Raylib.IsMusicValid(music)) return handle;
            // Music is a struct: the flag must be set before the copy goes into the Voice, because
            // UpdateMusicStream reads it from the copy it is given.
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            if (startTime > 0f) Raylib.SeekMusicStream(music, startTime);
            voice = new Voice { Music = music, IsStream = true };
        }
        else
        {
            // An alias has its own volume, pitch and position but shares the samples of
            // loaded.Sound, which must therefore outlive it.
            var alias = Raylib.LoadSoundAlias(loaded.Sound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
            voice = new Voice { Sound = alias };
        }
        voices[handle] = voice;
        return handle;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) Raylib.SetMusicPitch(v.Music, pitch);
        else Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        if (v.IsStream) Raylib.PauseMusicStream(v.Music);
        else Raylib.PauseSound(v.Sound);
        v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        if (v.IsStream) Raylib.ResumeMusicStream(v.Music);
        else Raylib.ResumeSound(v.Sound);
        v.Paused = false;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Release(v);
    }

    /// <summary>
    /// A paused voice still counts as playing, though raylib reports it as not playing; hence the
    /// test of the flag first.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Paused || Sounding(v));

    /// <summary>
    /// Null for an unknown handle and also for a voice that plays an alias; only streams report a
    /// time.
    /// </summary>
    public float? PlaybackTime(int voice) =>
        voices.TryGetValue(voice, out var v) && v.IsStream ? Raylib.GetMusicTimePlayed(v.Music) : null;

    public void Update()
    {
        foreach (var (handle, v) in voices)
        {
            // Paused voices must be skipped before the Sounding test, or they would be taken for
            // finished and released.
            if (v.Paused) continue;
            // Refills the stream's buffers; without this call in time the music would stop or
            // stutter.
            if (v.IsStream) Raylib.UpdateMusicStream(v.Music);
            if (!Sounding(v)) ended.Add(handle);
        }
        foreach (var handle in ended) Stop(handle);
        ended.Clear();
    }

    public void Dispose()
    {
        // Aliases go first, as they point into the samples that UnloadSound frees in the next
        // loop.
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var c in clips.Values)
            if (c.Loaded && !c.Stream) Raylib.UnloadSound(c.Sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool Sounding(Voice v) => v.IsStream ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);

    private static void Release(Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>The clip made ready, or null (reported once) when raylib cannot read it.</summary>
    private LoadedClip? Loaded(AudioClip clip)
    {
        // A clip that failed before returns null here without another attempt to read it.
        if (clips.TryGetValue(clip, out var loaded)) return loaded.Loaded ? loaded : null;
        loaded = new LoadedClip();
        // Opened as a stream first, to learn the length without decoding the whole file. A clip of
        // 11.9 s is then loaded whole as a sound, one of 12 s is only marked for streaming.
        var probe = Raylib.LoadMusicStream(clip.FullPath);
        if (Raylib.IsMusicValid(probe))
        {
            loaded.Length = Raylib.GetMusicTimeLength(probe);
            loaded.Stream = loaded.Length >= StreamFromSeconds;
            Raylib.UnloadMusicStream(probe);
            if (!loaded.Stream)
            {
                loaded.Sound = Raylib.LoadSound(clip.FullPath);
                loaded.Loaded = Raylib.IsSoundValid(loaded.Sound);
            }
            else
            {
                loaded.Loaded = true;
            }
        }
        if (!loaded.Loaded) log.Error($"Cannot play the sound {clip.Path}: raylib cannot read it.");
        clips[clip] = loaded;
        return loaded.Loaded ? loaded : null;
    }

    private sealed class LoadedClip
    {
        /// <summary>
        /// False marks a clip that could not be read; Length and Sound are not to be used then.
        /// </summary>
        public bool Loaded;
        public bool Stream;
        public float Length;
        public Sound Sound;
    }

    private sealed class Voice
    {
        public bool IsStream;
        /// <summary>
        /// Kept here by Pause and Resume, since raylib's playing state alone cannot tell a paused
        /// voice from an ended one.
        /// </summary>
        public bool Paused;
        public Music Music;
        public Sound Sound;
    }
}
