using Hollek.Engine.Audio;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Audio;

/// <summary>Where the wanderer first passes, starts a sound unless it already plays.</summary>
public sealed class AudioPlayerTrigger : TriggerBehaviour
{
    public AudioSource? audioSource;

    public override void TriggerAction()
    {
        if (audioSource is { IsPlaying: false }) audioSource.Play();
    }
}
