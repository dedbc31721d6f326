namespace Hollek.Engine.Audio;

/// <summary>One playing of a clip by a source: the source's own clip (<see cref="Main"/>) or a one-shot.</summary>
internal struct AudioVoice
{
    public int Handle;
    public AudioClip Clip;
    public bool Main;
    public bool Loop;

    /// <summary>The one-shot's own volume, multiplying the source's; 1 for the main voice.</summary>
    public float Scale;

    /// <summary>Seconds into the clip.</summary>
    public double Time;

    /// <summary>The frame it started in; its time counts from the next one.</summary>
    public long StartFrame;

    /// <summary>Paused on the device, by its source or by the listener.</summary>
    public bool Held;

    public float SentVolume;
    public float SentPitch;
}
