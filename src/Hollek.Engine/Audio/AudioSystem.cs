using System.Runtime.InteropServices;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;

namespace Hollek.Engine.Audio;

/// <summary>
/// The runtime's sound: the device (silent until the host gives it a real one), the mixer
/// "Master" (content/audio.yaml), the listener and every enabled source. At the end of each frame
/// it moves snapshot transitions and the voices' times on by the real frame time, ends voices that
/// reached the end of their clip, applies pauses, and sends each voice its volume: the source's
/// volume × the one-shot's × the mixer's gain for the source's group × the listener's volume.
/// Headless everything behaves the same; a <see cref="RecordingAudioDevice"/> shows what was played.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IFrameStage, IDisposable
{
    private readonly Runtime runtime;
    private readonly List<AudioSource?> sources = new();
    private readonly HashSet<AudioClip> prepared = new();
    private readonly float[] gains = new float[Enum.GetValues<AudioGroup>().Length];
    private IAudioDevice device = new SilentAudioDevice();
    private bool running;
    private bool holes;

    public AudioSystem(Runtime runtime)
    {
        this.runtime = runtime;
        AudioMixer? mixer = null;
        try
        {
            mixer = runtime.Content.Load<AudioMixer>(AudioMixer.MainName);
        }
        catch (ContentException e)
        {
            runtime.Log.Error($"{e.Message}; the mixer starts with every group at 0 dB");
        }
        Mixer = mixer ?? AudioMixer.Default();
        runtime.Stages.Add(FramePhase.EndOfFrame, this);
    }

    public AudioMixer Mixer { get; }

    public AudioListener Listener { get; } = new();

    /// <summary>Where sound goes. A new device takes over every playing voice where it is.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            if (ReferenceEquals(device, value)) return;
            var old = device;
            device = value;
            prepared.Clear();
            foreach (var source in sources)
            {
                if (source is null) continue;
                var voices = CollectionsMarshal.AsSpan(source.Voices);
                for (var i = 0; i < voices.Length; i++)
                {
                    ref var v = ref voices[i];
                    old.Stop(v.Handle);
                    Prepare(v.Clip);
                    v.Handle = device.Start(v.Clip, v.SentVolume, v.SentPitch, v.Loop, (float)v.Time);
                    if (v.Held) device.Pause(v.Handle);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var source in sources)
            if (source is not null)
                foreach (var v in source.Voices) device.Stop(v.Handle);
    }

    internal void Add(AudioSource source)
    {
        if (source.systemSlot != 0) return;
        sources.Add(source);
        source.systemSlot = sources.Count;
    }

    internal void Remove(AudioSource source)
    {
        if (source.systemSlot == 0) return;
        var index = source.systemSlot - 1;
        source.systemSlot = 0;
        if (running)
        {
            sources[index] = null;
            holes = true;
            return;
        }
        var last = sources[^1]!;
        sources.RemoveAt(sources.Count - 1);
        // The last one moves into the gap, unless it is the one going (which must keep its slot at 0).
        if (index == sources.Count) return;
        sources[index] = last;
        last.systemSlot = index + 1;
    }

    /// <summary>Has the device load a clip once, and learns its length from the device when the file did not tell.</summary>
    internal void Prepare(AudioClip clip)
    {
        if (!prepared.Add(clip)) return;
        var length = device.Load(clip);
        if (clip.Length is null && length is > 0f) clip.Length = length;
    }

    internal void StartVoice(AudioSource source, AudioClip clip, bool main, bool loop, float scale, double time)
    {
        Prepare(clip);
        var volume = Math.Clamp(source.volume, 0f, 1f) * scale * Mixer.Gain(source.output) * Listener.Volume;
        var pitch = Math.Max(0f, source.pitch);
        var voice = new AudioVoice
        {
            Clip = clip,
            Main = main,
            Loop = loop,
            Scale = scale,
            Time = time,
            StartFrame = runtime.Clock.FrameCount,
            Held = IsHeld(source),
            SentVolume = volume,
            SentPitch = pitch,
        };
        voice.Handle = device.Start(clip, volume, pitch, loop, (float)time);
        if (voice.Held) device.Pause(voice.Handle);
        source.Voices.Add(voice);
    }

    internal void StopVoice(AudioSource source, int index)
    {
        device.Stop(source.Voices[index].Handle);
        source.Voices.RemoveAt(index);
    }

    /// <summary>Starts a source's voice again at another time (devices cannot seek, so the voice is replaced).</summary>
    internal void Restart(AudioSource source, int index, double time)
    {
        ref var v = ref CollectionsMarshal.AsSpan(source.Voices)[index];
        device.Stop(v.Handle);
        v.Time = time;
        v.Handle = device.Start(v.Clip, v.SentVolume, v.SentPitch, v.Loop, (float)time);
        if (v.Held) device.Pause(v.Handle);
    }

    void IFrameStage.Run()
    {
        var seconds = runtime.Clock.UnscaledDeltaTime;
        Mixer.Advance(seconds);
        for (var g = 0; g < gains.Length; g++) gains[g] = Mixer.Gain((AudioGroup)g) * Listener.Volume;
        running = true;
        try
        {
            for (var i = 0; i < sources.Count; i++)
                if (sources[i] is { } source) Update(source, seconds);
        }
        finally
        {
            running = false;
            if (holes) CloseHoles();
        }
        device.Update();
    }

    private void Update(AudioSource source, float seconds)
    {
        var list = source.Voices;
        if (list.Count == 0) return;
        var held = IsHeld(source);
        var volume = Math.Clamp(source.volume, 0f, 1f) * gains[(int)source.output];
        var pitch = Math.Max(0f, source.pitch);
        var frame = runtime.Clock.FrameCount;
        var voices = CollectionsMarshal.AsSpan(list);
        // Backwards, so that removing an ended voice moves none still to come.
        for (var i = voices.Length - 1; i >= 0; i--)
        {
            ref var v = ref voices[i];
            if (held != v.Held)
            {
                if (held) device.Pause(v.Handle);
                else device.Resume(v.Handle);
                v.Held = held;
            }
            if (!held && v.StartFrame < frame && Ended(ref v, seconds * pitch))
            {
                device.Stop(v.Handle);
                list.RemoveAt(i);
                continue;
            }
            var gain = volume * v.Scale;
            if (gain != v.SentVolume)
            {
                device.SetVolume(v.Handle, gain);
                v.SentVolume = gain;
            }
            if (pitch != v.SentPitch)
            {
                device.SetPitch(v.Handle, pitch);
                v.SentPitch = pitch;
            }
        }
    }

    /// <summary>Moves a voice on; true when it has played to the end of a clip that does not loop, or the device ended it.</summary>
    private bool Ended(ref AudioVoice v, float seconds)
    {
        v.Time += seconds;
        if (device.PlaybackTime(v.Handle) is { } reported) v.Time = reported;
        if (v.Clip.Length is > 0f and var length && v.Time >= length)
        {
            if (!v.Loop) return true;
            v.Time %= length;
        }
        return !device.IsPlaying(v.Handle);
    }

    private bool IsHeld(AudioSource source) => source.Paused || (Listener.Paused && !source.ignoreListenerPause);

    private void CloseHoles()
    {
        var kept = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i] is not { } s) continue;
            sources[kept] = s;
            s.systemSlot = ++kept;
        }
        sources.RemoveRange(kept, sources.Count - kept);
        holes = false;
    }
}
