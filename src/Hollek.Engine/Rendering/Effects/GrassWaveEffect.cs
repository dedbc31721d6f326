using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// Sways grass in the wind: the top of the sprite leans left and right by up to
/// <see cref="strength"/> of its width while the bottom stays rooted, <see cref="speed"/> sways per
/// second; neighbouring tufts sway out of step by their x position. Shader "grasswave": _Alpha,
/// _Color, _Strength, _Speed, _Phase.
/// </summary>
public sealed class GrassWaveEffect : SpriteEffect
{
    public float strength = 0.15f;
    public float speed = 0.6f;

    public override string Shader => "grasswave";

    protected override void Write(Material material)
    {
        base.Write(material);
        material.SetFloat("_Strength", strength);
        material.SetFloat("_Speed", speed);
        material.SetFloat("_Phase", Transform.Position.X * 0.7f);
    }
}
