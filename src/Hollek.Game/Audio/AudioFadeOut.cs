namespace Hollek.Game.Audio;

/// <summary>Fades a source out across the zone: as it was at the near edge, silent at the far one.</summary>
public sealed class AudioFadeOut : PositionFade
{
    protected override float Target => 0f;
}
