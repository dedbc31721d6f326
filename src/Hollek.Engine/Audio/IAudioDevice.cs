namespace Hollek.Engine.Audio;

/// <summary>
/// Where sound comes out: the desktop's sound card, or a stand-in. The engine keeps the truth of
/// what plays (sources, times, volumes) and tells the device; a voice is one playing of one clip,
/// named by the handle <see cref="Start"/> returns. Volumes are final gains, 0 to 1 and a little
/// above, with the mixer and listener already applied. Called on the main thread only.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Makes a clip ready to start without delay; returns its length in seconds when the device can tell, else null.</summary>
    float? Load(AudioClip clip);

    /// <summary>Starts a voice <paramref name="startTime"/> seconds into the clip.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>False once the voice has ended by itself or been stopped; asked only of voices that are not paused.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip, when the device keeps track; null leaves the engine's own count.</summary>
    float? PlaybackTime(int voice);

    /// <summary>Once a frame, after the volumes of the frame were set.</summary>
    void Update();
}
