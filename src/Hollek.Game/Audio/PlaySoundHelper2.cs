using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>
/// Plays clips for the animation events of the art, each at its own volume and, if it names one,
/// on its own source: a clip given by the event, one of <see cref="indexedClips"/> by its place, or
/// one of <see cref="randomClips"/> at random.
/// </summary>
public sealed class PlaySoundHelper2 : Component
{
    public AudioSource? defaultAudioSource;
    public VolumeClip[]? indexedClips;
    public VolumeClip[]? randomClips;
    public float defaultVolume = 1f;

    protected override void OnStart()
    {
        defaultAudioSource ??= GetComponentInChildren<AudioSource>(includeInactive: true);
        if (defaultAudioSource is null) Log.Error(SoundHelpers.NoSourceMessage);
    }

    public void PlaySound(AudioClip? clip) => PlayClip(clip, defaultVolume, defaultAudioSource);

    public void PlaySoundRandom()
    {
        if (randomClips is not { Length: > 0 })
        {
            Log.Error(SoundHelpers.NoRandomClipsMessage);
            return;
        }
        Play(randomClips[Random.Range(0, randomClips.Length)]);
    }

    public void PlaySoundIndex(int index)
    {
        if (indexedClips is null || index < 0 || index >= indexedClips.Length)
        {
            Log.Error(SoundHelpers.IndexOutOfRangeMessage);
            return;
        }
        Play(indexedClips[index]);
    }

    /// <summary>Plays the clip once at <paramref name="volume"/> on <paramref name="source"/>, or on the helper's own source when none is given.</summary>
    public void PlayClip(AudioClip? clip, float volume, AudioSource? source)
    {
        if (clip is null) return;
        var target = source ?? defaultAudioSource;
        target?.PlayOneShot(clip, volume);
    }

    private void Play(VolumeClip? entry)
    {
        if (entry is not null) PlayClip(entry.clip, entry.volume, entry.audioSource);
    }
}
