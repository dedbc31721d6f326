using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Turns a sound up or down as the wanderer crosses the zone.</summary>
public sealed class AudioVolumeFromPosition : PositionDrivenComponent
{
    public float startVol;
    public float endVol;
    public AudioSource? audio;

    protected override void Apply(float v)
    {
        if (audio is not null) audio.volume = Mathf.LerpUnclamped(startVol, endVol, v);
    }
}
