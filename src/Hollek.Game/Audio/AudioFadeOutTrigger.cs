using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Audio;

/// <summary>From where the wanderer first passes, a sound fades to silence at <see cref="fadeSpeed"/> a second; it is left playing, silent.</summary>
public sealed class AudioFadeOutTrigger : TriggerBehaviour
{
    public AudioSource? audioSource;
    public float fadeSpeed;

    protected override void OnFrame()
    {
        if (!triggered || !EngineObject.IsLive(audioSource) || audioSource.volume <= 0f) return;
        audioSource.volume = MathF.Max(0f, audioSource.volume - Time.DeltaTime * fadeSpeed);
    }
}
