namespace Lusoveld.Engine.Audio;

/// <summary>What a snapshot does to one group: a linear gain and a low-pass cutoff in hertz.</summary>
public readonly record struct GroupTone(float Gain, float Cutoff)
{
    public static GroupTone Neutral => new(1f, LowPassFilter.Open);

    /// <summary>The cutoff moves by octaves, as the ear hears it.</summary>
    internal static GroupTone Blend(GroupTone from, GroupTone to, float amount) =>
        new(float.Lerp(from.Gain, to.Gain, amount), from.Cutoff * MathF.Pow(to.Cutoff / from.Cutoff, amount));
}
