using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Worlds;

/// <summary>A spirit-world sprite drawn through a colour effect: the effect and the sprite fade together.</summary>
public class SimpleSpiritEasyColor : Incarnation
{
    private ColorEffect? effect;

    protected override void StartUp()
    {
        RegisterAsSpirit();
        effect = GetComponent<ColorEffect>();
        if (effect is null) ReportMissing(nameof(ColorEffect));
        base.StartUp();
        if (sprite is null) ReportMissing("a SpriteRenderer");
        SetColor(0f);
    }

    protected override void SetColor(float alpha)
    {
        if (effect is not null) effect.alpha = alpha;
        base.SetColor(alpha);
    }
}
