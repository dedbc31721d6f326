namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// Ripples the sprite's picture like seen through water: texture coordinates are pushed by sine
/// waves, <see cref="amplitudeX"/> and <see cref="amplitudeY"/> as fractions of the sprite,
/// <see cref="frequency"/> waves across it, travelling at <see cref="autoPlaySpeedX"/> and
/// <see cref="autoPlaySpeedY"/> waves per second. Shader "wave": _Alpha, _Color, _AmplitudeX,
/// _AmplitudeY, _Frequency, _SpeedX, _SpeedY.
/// </summary>
public sealed class WaveEffect : SpriteEffect
{
    public float amplitudeX = 0.01f;
    public float amplitudeY = 0.02f;
    public float frequency = 2f;
    public float autoPlaySpeedX = 1f;
    public float autoPlaySpeedY = 0.5f;

    public override string Shader => "wave";

    protected override void Write(Material material)
    {
        base.Write(material);
        material.SetFloat("_AmplitudeX", amplitudeX);
        material.SetFloat("_AmplitudeY", amplitudeY);
        material.SetFloat("_Frequency", frequency);
        material.SetFloat("_SpeedX", autoPlaySpeedX);
        material.SetFloat("_SpeedY", autoPlaySpeedY);
    }
}
