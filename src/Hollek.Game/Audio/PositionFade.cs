using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Game.Core.PositionValues;

namespace Hollek.Game.Audio;

/// <summary>Moves a source's volume from where it stood when the wanderer first came in to <see cref="Target"/>, by his place across the zone.</summary>
public abstract class PositionFade : PositionDrivenComponent
{
    public AudioSource? audioSource;

    private float startVol;
    private bool volSet;

    protected abstract float Target { get; }

    protected override void Apply(float v)
    {
        if (audioSource is null) return;
        if (!volSet)
        {
            startVol = audioSource.volume;
            volSet = true;
        }
        audioSource.volume = Mathf.Lerp(startVol, Target, v);
    }
}
