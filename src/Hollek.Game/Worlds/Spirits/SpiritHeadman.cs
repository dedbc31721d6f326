using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A spirit of many sprites that dissolves into being: as it fades in, every sprite under it gains alpha and loses dissolve.</summary>
public sealed class SpiritHeadman : Incarnation
{
    private SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();
    private DissolveEffect[] dissolves = Array.Empty<DissolveEffect>();

    protected override void StartUp()
    {
        sprites = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        dissolves = GetComponentsInChildren<DissolveEffect>(includeInactive: true);
        RegisterAsSpirit();
        SetColor(0f);
        base.StartUp();
    }

    protected override void SetColor(float alpha)
    {
        foreach (var s in sprites) SetSpriteColor(s, alpha);
        foreach (var d in dissolves) d.amount = 1f - alpha;
    }

    protected override Color GetColor() => sprites.Length > 0 ? sprites[0].color : Color.Clear;
}
