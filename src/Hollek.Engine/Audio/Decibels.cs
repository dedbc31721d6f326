namespace Hollek.Engine.Audio;

/// <summary>Mixer levels in decibels: 0 dB is unchanged, −6 dB about half, <see cref="Silence"/> and below nothing at all.</summary>
public static class Decibels
{
    public const float Silence = -80f;

    /// <summary>The loudest a level may raise a sound.</summary>
    public const float Loudest = 20f;

    /// <summary>The gain of a level: 10^(dB / 20), 0 at <see cref="Silence"/> and below, capped at <see cref="Loudest"/>.</summary>
    public static float ToLinear(float decibels)
    {
        if (decibels <= Silence || float.IsNaN(decibels)) return 0f;
        return MathF.Pow(10f, MathF.Min(decibels, Loudest) / 20f);
    }

    /// <summary>The level of a gain; <see cref="Silence"/> for 0.</summary>
    public static float FromLinear(float gain) => gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
