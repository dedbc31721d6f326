namespace Hollek.Game.Audio;

/// <summary>Fades a source in across the zone: as it was at the near edge, at <see cref="targetVol"/> at the far one.</summary>
public sealed class AudioFadeIn : PositionFade
{
    public float targetVol = 1f;

    protected override float Target => targetVol;
}
