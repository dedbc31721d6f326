using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Worlds;

/// <summary>
/// A human-world sprite, drawn through a colour effect if its object has one. With
/// <see cref="clamp"/> its alpha stays within [<see cref="minVal"/>, <see cref="maxVal"/>], so
/// it can stay faintly visible in the spirit world or never quite solid in the human one.
/// </summary>
public class HumanObject : Incarnation
{
    private SpriteEffect? effect;
    public bool clamp;
    public float minVal;
    public float maxVal = 1f;

    protected override void StartUp()
    {
        effect = FindEffect();
        RegisterAsHumanObject();
        base.StartUp();
    }

    protected override void SetColor(float alpha)
    {
        if (clamp) alpha = Mathf.Clamp(alpha, minVal, maxVal);
        if (effect is not null) effect.alpha = alpha;
        base.SetColor(alpha);
    }

    protected override Color GetColor() => effect?.EffectColor ?? base.GetColor();

    /// <summary>The optional effect that fades with the sprite.</summary>
    protected virtual SpriteEffect? FindEffect() => GetComponent<ColorEffect>();
}
