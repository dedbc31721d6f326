namespace Hollek.Engine.Audio;

/// <summary>One voice as a <see cref="RecordingAudioDevice"/> saw it: how it started and what it is now.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int handle, AudioClip clip, float volume, float pitch, bool loop, float startTime, int startedAtUpdate)
    {
        Handle = handle;
        Clip = clip;
        StartVolume = volume;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartTime = startTime;
        StartedAtUpdate = startedAtUpdate;
    }

    public int Handle { get; }

    public AudioClip Clip { get; }

    /// <summary>Seconds into the clip at which it started.</summary>
    public float StartTime { get; }

    public bool Loop { get; }

    public float StartVolume { get; }

    /// <summary>The volume last set.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }

    /// <summary>How many device updates (frames) had passed when it started and when it stopped.</summary>
    public int StartedAtUpdate { get; }

    public int? StoppedAtUpdate { get; internal set; }

    /// <summary>Started and neither stopped nor paused.</summary>
    public bool Audible => !Stopped && !Paused;

    public override string ToString() =>
        $"{Clip.AssetName} from {StartTime:0.###} s at {Volume:0.###}{(Loop ? ", looping" : "")}{(Paused ? ", paused" : "")}{(Stopped ? ", stopped" : "")}";
}
