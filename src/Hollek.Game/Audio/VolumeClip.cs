using Hollek.Engine.Audio;

namespace Hollek.Game.Audio;

/// <summary>A clip with the volume to play it at and, when it is not the helper's own, the source to play it on.</summary>
public sealed class VolumeClip
{
    public AudioClip? clip;
    public float volume = 1f;
    public AudioSource? audioSource;
}
