using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Gives the wave effect of a tuft of grass its own sway speed, so neighbouring tufts never sway in step.</summary>
public sealed class GrassWave : Component
{
    protected override void OnStart()
    {
        if (GetComponent<WaveEffect>() is { } wave) wave.autoPlaySpeedX = Random.Range(2f, 3f);
    }
}
