namespace Lusoveld.Engine.Audio;

/// <summary>Converts between levels in decibels and linear gains.</summary>
public static class Decibels
{
    /// <summary>The level at and below which nothing is heard.</summary>
    public const float Silence = -80f;

    private const float SilentGain = 0.0001f;

    public static float FromGain(float gain) => gain > SilentGain ? 20f * MathF.Log10(gain) : Silence;

    public static float ToGain(float level) => level > Silence ? MathF.Pow(10f, level / 20f) : 0f;
}
