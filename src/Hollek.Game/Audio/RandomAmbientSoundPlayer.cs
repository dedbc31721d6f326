using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>Now and then, after a random wait between <see cref="minWaitTime"/> and <see cref="maxWaitTime"/> seconds, plays one of its sources from the start.</summary>
public sealed class RandomAmbientSoundPlayer : Component
{
    public float minWaitTime;
    public float maxWaitTime;
    public AudioSource[]? audioSources;

    private float elapsed;
    private float currentWaitTime;

    protected override void OnStart() => currentWaitTime = Random.Range(minWaitTime, maxWaitTime);

    protected override void OnFrame()
    {
        if (elapsed >= currentWaitTime)
        {
            // A player given no sources stays quiet rather than failing every frame.
            if (audioSources is { Length: > 0 }) audioSources[Random.Range(0, audioSources.Length)]?.Play();
            elapsed = 0f;
            currentWaitTime = Random.Range(minWaitTime, maxWaitTime);
        }
        elapsed += Time.DeltaTime;
    }
}
