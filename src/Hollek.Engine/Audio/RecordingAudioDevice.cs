namespace Hollek.Engine.Audio;

/// <summary>
/// A device that plays nothing and remembers everything: every voice started, in order, with its
/// clip, start time, volumes, pause and stop, and the frame (device update) of its start and stop.
/// Voices end only when the engine stops them. For tests.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<RecordedVoice> voices = new();
    private readonly List<AudioClip> loaded = new();

    /// <summary>Every voice ever started, in order; a voice's handle is its place in this list plus one.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    public IReadOnlyList<AudioClip> Loaded => loaded;

    public int Updates { get; private set; }

    /// <summary>The voices started and not stopped (paused ones included).</summary>
    public IReadOnlyList<RecordedVoice> Live => voices.Where(v => !v.Stopped).ToList();

    /// <summary>The voices of a clip, by its name, in the order they started.</summary>
    public IReadOnlyList<RecordedVoice> Of(string clip) => voices.Where(v => v.Clip.AssetName == clip).ToList();

    public float? Load(AudioClip clip)
    {
        loaded.Add(clip);
        return null;
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        voices.Add(new RecordedVoice(voices.Count + 1, clip, volume, pitch, loop, startTime, Updates));
        return voices.Count;
    }

    public void SetVolume(int voice, float volume) => Voice(voice).Volume = volume;

    public void SetPitch(int voice, float pitch) => Voice(voice).Pitch = pitch;

    public void Pause(int voice) => Voice(voice).Paused = true;

    public void Resume(int voice) => Voice(voice).Paused = false;

    public void Stop(int voice)
    {
        var v = Voice(voice);
        if (v.Stopped) return;
        v.Stopped = true;
        v.StoppedAtUpdate = Updates;
    }

    public bool IsPlaying(int voice) => !Voice(voice).Stopped;

    public float? PlaybackTime(int voice) => null;

    public void Update() => Updates++;

    private RecordedVoice Voice(int handle) =>
        handle >= 1 && handle <= voices.Count ? voices[handle - 1] : throw new ArgumentOutOfRangeException(nameof(handle), handle, "no voice with that handle was started");
}
