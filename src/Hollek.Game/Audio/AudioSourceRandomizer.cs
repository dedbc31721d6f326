using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>
/// Each time it is switched on, starts its source, so that copies of one sound do not play in
/// step: from a random point of the first <see cref="length"/> seconds with
/// <see cref="playRandomTime"/>, and with <see cref="playDisableRandom"/> only when a draw beats
/// <see cref="disableProbability"/>.
/// </summary>
public sealed class AudioSourceRandomizer : Component
{
    public AudioSource? audioSource;
    public bool playRandomTime;
    public float length;
    public bool playDisableRandom;
    public float disableProbability;

    protected override void OnEnable()
    {
        if (!EngineObject.IsLive(audioSource)) return;
        if (playDisableRandom && !(Random.Value > disableProbability)) return;
        if (playRandomTime) audioSource.PlaybackTime = Random.Range(0f, length);
        audioSource.Play();
    }
}
