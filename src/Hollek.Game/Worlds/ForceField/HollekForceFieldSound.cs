using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>The field's hum: it swells up to <see cref="maxVol"/> while playing and dies away when stopped. The field's animations call it.</summary>
public sealed class HollekForceFieldSound : Component
{
    public AudioSource? audioSource;
    public float maxVol = 1f;
    public float volSpeed = 1f;
    private bool play;

    protected override void OnFrame()
    {
        if (audioSource is null) return;
        if (play && audioSource.volume < maxVol)
        {
            audioSource.volume += volSpeed * Time.DeltaTime;
        }
        else if (!play && audioSource.IsPlaying)
        {
            audioSource.volume -= volSpeed * Time.DeltaTime;
            if (audioSource.volume <= 0f) audioSource.Stop();
        }
    }

    public void Play()
    {
        if (audioSource is null) return;
        audioSource.volume = 0f;
        if (!audioSource.IsPlaying) audioSource.Play();
        play = true;
    }

    public void Stop() => play = false;
}
