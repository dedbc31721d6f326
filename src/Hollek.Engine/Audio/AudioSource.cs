using Hollek.Engine.Scenes;

namespace Hollek.Engine.Audio;

/// <summary>
/// Plays sound from its object: its own <see cref="clip"/> (<see cref="Play"/> starts it again from
/// the start, or from a time set beforehand) and any number of overlapping one-shots. Volume and
/// pitch apply at once to everything it plays, one-shots included; <see cref="loop"/> is read when
/// the clip starts. Time runs in real seconds times the pitch, whatever the game's time scale.
/// Switched off or deactivated, a source stops; switched on with <see cref="playOnEnable"/>, it
/// starts its clip. While the listener is paused its sounds hold where they are, unless it
/// ignores the listener's pause.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Speed of playing: 1 as recorded, 2 an octave up; 0 holds.</summary>
    public float pitch = 1f;

    public bool loop;
    public bool playOnEnable = true;
    public bool ignoreListenerPause;
    public AudioGroup output = AudioGroup.Master;

    [NotCopied] private List<AudioVoice>? voices;
    [NotCopied] private double startAt;
    [NotCopied] private bool paused;

    /// <summary>1 + the source's place in its system's list; 0 while it is not in it.</summary>
    [NotCopied] internal int systemSlot;

    protected internal override void OnEnable()
    {
        Audio.Add(this);
        if (clip is null) return;
        Audio.Prepare(clip);
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Audio.Remove(this);
    }

    /// <summary>Something plays and the source is not paused (a pause of the listener does not count).</summary>
    public bool IsPlaying => !paused && voices is { Count: > 0 };

    /// <summary>
    /// Seconds into the clip. Set while it plays, the clip jumps there; set while it does not, the
    /// next <see cref="Play"/> starts there. Wrapped into a looping clip's length; at most the end of one that does not loop.
    /// </summary>
    public float PlaybackTime
    {
        get => MainIndex() is var i and >= 0 ? (float)voices![i].Time : (float)startAt;
        set
        {
            var time = Math.Max(0d, float.IsFinite(value) ? value : 0f);
            if (clip?.Length is > 0f and var length)
                time = loop ? time % length : Math.Min(time, length);
            var main = MainIndex();
            if (main < 0)
            {
                startAt = time;
                return;
            }
            Audio.Restart(this, main, time);
        }
    }

    /// <summary>Starts the clip again; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay("play")) return;
        paused = false;
        var main = MainIndex();
        if (main >= 0) Audio.StopVoice(this, main);
        var start = startAt;
        startAt = 0d;
        if (clip is null) return;
        Audio.StartVoice(this, clip, main: true, loop, scale: 1f, start);
    }

    /// <summary>Plays a clip once over whatever already plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"{this}: PlayOneShot was given no clip");
            return;
        }
        if (!CanPlay("play a one-shot")) return;
        Audio.StartVoice(this, oneShot, main: false, loop: false, Math.Max(0f, volumeScale), 0d);
    }

    /// <summary>Stops everything it plays; the next <see cref="Play"/> starts from the start.</summary>
    public void Stop()
    {
        paused = false;
        startAt = 0d;
        if (voices is null) return;
        for (var i = voices.Count - 1; i >= 0; i--) Audio.StopVoice(this, i);
    }

    /// <summary>Holds everything it plays where it is, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (voices is { Count: > 0 }) paused = true;
    }

    public void UnPause() => paused = false;

    internal bool Paused => paused;

    internal List<AudioVoice> Voices => voices ??= new List<AudioVoice>();

    private AudioSystem Audio => Runtime.GetSystem<AudioSystem>();

    private int MainIndex()
    {
        if (voices is null) return -1;
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Main) return i;
        return -1;
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{this}: cannot {what} while the source is switched off");
        return false;
    }
}
