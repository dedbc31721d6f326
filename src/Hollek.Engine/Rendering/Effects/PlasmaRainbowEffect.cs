namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// Runs slow rainbow plasma through the sprite's shape (the glow of a collectible): the sprite's
/// colours blend by <see cref="amount"/> towards bands of hue <see cref="scale"/> per sprite width,
/// drifting at <see cref="speed"/>. Shader "plasma_rainbow": _Alpha, _Color, _Amount, _Scale, _Speed.
/// </summary>
public sealed class PlasmaRainbowEffect : SpriteEffect
{
    public float amount = 0.6f;
    public float scale = 3f;
    public float speed = 0.5f;

    public override string Shader => "plasma_rainbow";

    protected override void Write(Material material)
    {
        base.Write(material);
        material.SetFloat("_Amount", amount);
        material.SetFloat("_Scale", scale);
        material.SetFloat("_Speed", speed);
    }
}
