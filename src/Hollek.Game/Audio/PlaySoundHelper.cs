using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>Plays clips on one source for the animation events of the art: a named clip, or one of <see cref="randomClips"/>.</summary>
public sealed class PlaySoundHelper : Component
{
    public AudioSource? audioSource;
    public AudioClip[]? randomClips;

    protected override void OnStart()
    {
        audioSource ??= GetComponentInChildren<AudioSource>(includeInactive: true);
        if (audioSource is null) Log.Error(SoundHelpers.NoSourceMessage);
    }

    /// <summary>Plays the clip once, over whatever the source already plays.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null && audioSource is not null) audioSource.PlayOneShot(clip);
    }

    public void PlaySoundRandom()
    {
        if (randomClips is not { Length: > 0 })
        {
            Log.Error(SoundHelpers.NoRandomClipsMessage);
            return;
        }
        PlaySound(randomClips[Random.Range(0, randomClips.Length)]);
    }
}
