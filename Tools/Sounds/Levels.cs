using Lusoveld.Engine.Audio;

namespace Lusoveld.Tools.Sounds;

/// <summary>The peak and the mean power of some sound, in decibels under full scale, and its offset from zero.</summary>
internal readonly record struct Levels(float Peak, float Mean, float Offset)
{
    public static Levels Of(short[] samples) => Of(Array.ConvertAll(samples, sample => (float)sample / short.MaxValue));

    public static Levels Of(ReadOnlySpan<float> samples)
    {
        double peak = 0, power = 0, sum = 0;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            power += sample * sample;
            sum += sample;
        }
        double mean = Math.Sqrt(power / samples.Length);
        return new Levels(Decibels.FromGain((float)peak), Decibels.FromGain((float)mean), (float)(sum / samples.Length));
    }
}
