using Hollek.Engine.Audio;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Audio;

/// <summary>Where the wanderer first passes, sets a sound's volume.</summary>
public sealed class AudioVolumeTrigger : TriggerBehaviour
{
    public float vol;
    public AudioSource? audio;

    public override void TriggerAction()
    {
        if (audio is not null) audio.volume = vol;
    }
}
