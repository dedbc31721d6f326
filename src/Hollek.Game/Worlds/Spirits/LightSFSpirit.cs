using Hollek.Engine.Scenes;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A light of the spirit world: dark in the human world, its intensity rising to full as the spirit world fades in.</summary>
[RequiresComponent(typeof(Light2D))]
public sealed class LightSFSpirit : Incarnation
{
    private Light2D? glow;

    protected override void StartUp()
    {
        RegisterAsSpirit();
        glow = GetComponent<Light2D>();
        if (glow is null) ReportMissing("a Light2D");
        else glow.intensity = 0f;
        base.StartUp();
    }

    protected override void SetColor(float alpha)
    {
        if (glow is not null) glow.intensity = alpha;
    }

    protected override Color GetColor() => Color.White.WithAlpha(glow?.intensity ?? 0f);
}
