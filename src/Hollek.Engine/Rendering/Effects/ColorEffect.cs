namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// Tints the sprite: its colours blend towards <see cref="SpriteEffect.color"/> by
/// <see cref="amount"/> (0 keeps them, 1 paints the sprite in the colour, keeping its shading),
/// and the whole sprite takes the effect's alpha. Shader "color": _Alpha, _Color, _Amount.
/// </summary>
public sealed class ColorEffect : SpriteEffect
{
    public const string AmountParameter = "_Amount";

    public float amount = 1f;

    public override string Shader => "color";

    protected override void Write(Material material)
    {
        base.Write(material);
        material.SetFloat(AmountParameter, amount);
    }
}
