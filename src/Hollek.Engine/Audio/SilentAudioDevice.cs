namespace Hollek.Engine.Audio;

/// <summary>A device that plays nothing and accepts everything: for machines without sound and for tools.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int lastHandle;

    public float? Load(AudioClip clip) => null;

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime) => ++lastHandle;

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => true;

    public float? PlaybackTime(int voice) => null;

    public void Update()
    {
    }
}
