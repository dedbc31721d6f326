using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Worlds;

/// <summary>Human-world grass swaying in the wind: only its grass-wave effect fades, the sprite's own colour is left alone.</summary>
public class HumanGrassObject : Incarnation
{
    private GrassWaveEffect? grass;

    protected override void StartUp()
    {
        grass = GetComponent<GrassWaveEffect>();
        if (grass is null) ReportMissing(nameof(GrassWaveEffect));
        RegisterAsHumanObject();
        base.StartUp();
    }

    protected override void SetColor(float alpha)
    {
        if (grass is not null) grass.alpha = alpha;
    }

    protected override Color GetColor() => grass?.EffectColor ?? base.GetColor();
}
