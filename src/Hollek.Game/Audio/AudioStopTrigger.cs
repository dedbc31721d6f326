using Hollek.Engine.Audio;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Audio;

/// <summary>Where the wanderer first passes, stops a sound.</summary>
public sealed class AudioStopTrigger : TriggerBehaviour
{
    public AudioSource? audioSource;

    public override void TriggerAction() => audioSource?.Stop();
}
