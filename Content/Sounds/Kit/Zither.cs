using Lusoveld.Engine.Audio;

namespace Lusoveld.Content.Sounds.Kit;

/// <summary>A long plucked string on a wooden box: a wave that runs round a delay line and grows duller with every round.</summary>
internal static class Zither
{
    /// <param name="force">0 is the flesh of the finger, 1 the nail.</param>
    public static Wave Pluck(Take take, float hertz, float seconds, float force, Inflection inflection = default)
    {
        float place = take.Between(0.11f, 0.17f);
        // A string swings in two planes at once: one is loud and brief, the other lingers, very slightly sharp.
        return Swing(hertz, seconds, life: seconds * 0.7f, place, force, inflection)
            .Mix(Swing(hertz * 1.0011f, seconds, life: seconds * 2.2f, place, force * 0.7f, inflection), 0.7f)
            .Mix(take.Hiss(0.03f).Band(1.2f, 2400f).Strike(), 0.1f * force)
            .Mix(take.Hiss(0.08f).Band(3f, 210f).Strike(0.002f), 0.12f)
            .Resonate(2.5f, 0.7f, 240f).Resonate(3f, 0.5f, 620f)
            .Taper(0.001f, seconds * 0.3f);
    }

    private static Wave Swing(float hertz, float seconds, float life, float place, float force, Inflection inflection)
    {
        var wave = new Wave(seconds);
        var dulled = new Wave(seconds);
        Span<float> output = wave.Samples, returning = dulled.Samples;
        float period = Wave.Rate / (hertz * inflection.RatioAt(0f));
        float loss = MathF.Pow(0.001f, 1f / (hertz * life));
        float dulling = MathF.Min(0.24f, 13f / hertz);
        int firstRound = Math.Min((int)period + 4, output.Length);
        Displace(output[..firstRound], period, place, force);
        for (int i = 2; i < output.Length; i++)
        {
            if (i % Wave.ControlStep == 0 && inflection != default)
                period = Wave.Rate / (hertz * inflection.RatioAt((float)i / Wave.Rate));
            if (i >= firstRound)
                output[i] = loss * ReadBetween(returning, Math.Max(1.0, i - (double)period));
            // Symmetric, so that it dulls the string without detuning it.
            returning[i - 1] = output[i - 1] + dulling * (output[i] - 2f * output[i - 1] + output[i - 2]);
        }
        dulled.Release();
        return wave;
    }

    /// <summary>The string's first round: the harmonics of a pluck at that share of its length.</summary>
    private static void Displace(Span<float> samples, float period, float place, float force)
    {
        float brightest = float.Lerp(1200f, 7000f, force) * period / Wave.Rate;
        for (int harmonic = 1; harmonic < period * 0.35f; harmonic++)
        {
            float gain = MathF.Sin(MathF.PI * harmonic * place) / MathF.Pow(harmonic, 1.1f) * MathF.Exp(-harmonic / brightest);
            for (int i = 0; i < samples.Length; i++)
                samples[i] += gain * MathF.Sin(MathF.Tau * harmonic * i / period);
        }
    }

    private static float ReadBetween(ReadOnlySpan<float> samples, double position)
    {
        int index = (int)position;
        return Vector4.Dot(Vector4.Create(samples[(index - 1)..]), Resampling.CubicWeights((float)(position - index)));
    }
}
