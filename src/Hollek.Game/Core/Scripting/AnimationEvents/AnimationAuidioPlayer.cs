using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Sounds that an animation plays at its own frames: one fixed, or one of a set at random.</summary>
public sealed class AnimationAuidioPlayer : Component
{
    public AudioSource? audio;
    public List<AudioSource> audios = new();

    public void PlayAudio() => audio?.Play();

    public void PlayRandomAudio()
    {
        if (audios.Count == 0) return;
        audios[Random.Range(0, audios.Count)]?.Play();
    }
}
