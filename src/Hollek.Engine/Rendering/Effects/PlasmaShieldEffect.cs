namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// A shimmering energy shell (the force field): the sprite's shape is filled with moving plasma in
/// <see cref="SpriteEffect.color"/>, brightest at its rim, <see cref="glow"/> times as bright,
/// <see cref="scale"/> cells across, moving at <see cref="speed"/>. Shader "plasma_shield": _Alpha,
/// _Color, _Glow, _Scale, _Speed.
/// </summary>
public sealed class PlasmaShieldEffect : SpriteEffect
{
    public float glow = 1.5f;
    public float scale = 4f;
    public float speed = 1f;

    public override string Shader => "plasma_shield";

    protected override void Write(Material material)
    {
        base.Write(material);
        material.SetFloat("_Glow", glow);
        material.SetFloat("_Scale", scale);
        material.SetFloat("_Speed", speed);
    }
}
