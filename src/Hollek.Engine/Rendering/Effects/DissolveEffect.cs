using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// Burns the sprite away in a noisy pattern: <see cref="amount"/> 0 shows it whole, 1 has it gone;
/// the border of what remains glows in <see cref="edgeColor"/> over <see cref="edgeWidth"/> of the
/// noise range, the pattern has <see cref="noiseScale"/> blots across. Shader "dissolve": _Alpha,
/// _Color, _Amount, _EdgeColor, _EdgeWidth, _NoiseScale.
/// </summary>
public sealed class DissolveEffect : SpriteEffect
{
    public float amount;
    public Color edgeColor = new(1f, 0.55f, 0.15f, 1f);
    public float edgeWidth = 0.08f;
    public float noiseScale = 6f;

    public override string Shader => "dissolve";

    protected override void Write(Material material)
    {
        base.Write(material);
        material.SetFloat("_Amount", amount);
        material.SetColor("_EdgeColor", edgeColor);
        material.SetFloat("_EdgeWidth", edgeWidth);
        material.SetFloat("_NoiseScale", noiseScale);
    }
}
