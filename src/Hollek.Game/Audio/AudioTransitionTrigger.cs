using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Game.Core.PositionValues;

namespace Hollek.Game.Audio;

/// <summary>Crossfades two sources by the wanderer's place across the zone: the previous one full at its start, the new one full at its end.</summary>
public sealed class AudioTransitionTrigger : PositionDrivenComponent
{
    public AudioSource? previousAudio;
    public float prevVolCap = 1f;
    public AudioSource? newAudio;
    public float newVolCap = 1f;

    protected override void Apply(float v)
    {
        v = Mathf.Clamp01(v);
        if (previousAudio is not null) previousAudio.volume = prevVolCap * (1f - v);
        if (newAudio is not null) newAudio.volume = newVolCap * v;
    }
}
