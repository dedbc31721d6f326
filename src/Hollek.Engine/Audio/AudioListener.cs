namespace Hollek.Engine.Audio;

/// <summary>
/// What the player hears through: its <see cref="Volume"/> scales every sound, and while it is
/// <see cref="Paused"/> every source holds where it is, except those that ignore the listener's
/// pause (a menu's sounds, a voice-over shown on a paused screen).
/// </summary>
public sealed class AudioListener
{
    private float volume = 1f;

    public bool Paused { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }
}
