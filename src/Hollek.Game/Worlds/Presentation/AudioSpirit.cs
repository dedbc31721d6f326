using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>
/// A sound of the spirit world: it fades in with the spirit world and out with the human one, as
/// spirit sprites do, its source's volume standing for their alpha. It starts at the volume the
/// level gives it and fades from there.
/// </summary>
public sealed class AudioSpirit : Incarnation
{
    private AudioSource? audioSource;

    protected override void StartUp()
    {
        RegisterAsSpirit();
        base.StartUp();
        audioSource = GetComponent<AudioSource>();
        if (audioSource is null) ReportMissing("an AudioSource on its object");
    }

    protected override void SetColor(float alpha)
    {
        if (audioSource is not null) audioSource.volume = alpha;
    }

    protected override Color GetColor() => Color.White.WithAlpha(audioSource?.volume ?? 0f);
}
