namespace Lusoveld.Content.Sounds.Kit;

/// <summary>The raw waves that every sound starts from.</summary>
internal static class Sources
{
    extension(Take take)
    {
        public Wave Hiss(float seconds)
        {
            var wave = new Wave(seconds);
            uint state = (uint)take.Random.Next(1, int.MaxValue);
            foreach (ref float sample in wave.Samples)
            {
                state ^= state << 13;
                state ^= state >> 17;
                state ^= state << 5;
                sample = (int)state / (float)int.MaxValue;
            }
            return wave;
        }

        /// <summary>Tiny clicks, mostly faint and a few strong, at a contour of so many a second: fibres, leaves, grit, drops.</summary>
        public Wave Grains(float seconds, params ReadOnlySpan<float> perSecond)
        {
            var wave = new Wave(seconds);
            for (int i = 0; i < wave.Length;)
            {
                float strength = take.Between(-1f, 1f);
                wave.Samples[i] = strength * strength * strength;
                float meanGap = Wave.Rate / Wave.Along(perSecond, (float)i / wave.Length);
                i += 1 + (int)(-MathF.Log(1f - take.Random.NextSingle()) * meanGap);
            }
            return wave;
        }

        /// <summary>Clicks in an almost even train, as when wood sticks and slips.</summary>
        public Wave Slips(float seconds, params ReadOnlySpan<float> perSecond)
        {
            var wave = new Wave(seconds);
            for (int i = 0; i < wave.Length; i += (int)take.Near(Wave.Rate / Wave.Along(perSecond, (float)i / wave.Length), 0.12f))
                wave.Samples[i] = take.Between(0.5f, 1f);
            return wave;
        }

        /// <summary>A struck body, ringing out over the given time. Its overtones stray by up to a share, since no two bodies are alike.</summary>
        public Wave Ring(float seconds, float hertz, float stray, ReadOnlySpan<Partial> partials)
        {
            var wave = new Wave(seconds);
            foreach (Partial partial in partials)
            {
                float frequency = hertz * (partial.Ratio == 1f ? 1f : take.Near(partial.Ratio, stray));
                if (frequency < Wave.Top)
                    AddDecayingSine(wave.Samples, frequency, take.Near(partial.Gain, 0.25f), seconds * partial.Life);
            }
            return wave.Taper(0.0004f, seconds / 4f);
        }
    }

    /// <summary>A tone along a contour in hertz, each harmonic a share of the one below: 0 is a pure sine, 0.8 a buzz.</summary>
    public static Wave Tone(float seconds, float richness, params ReadOnlySpan<float> hertz)
    {
        var wave = new Wave(seconds);
        Span<float> samples = wave.Samples;
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(phase);
            // The closed form of the whole series of harmonics.
            samples[i] = sin / (1f + richness * richness - 2f * richness * cos);
            phase += MathF.Tau * Wave.Along(hertz, (float)i / samples.Length) / Wave.Rate;
            if (phase > MathF.Tau)
                phase -= MathF.Tau;
        }
        return wave;
    }

    /// <summary>Adds a sine that is 50 dB down after <paramref name="life"/> seconds.</summary>
    private static void AddDecayingSine(Span<float> samples, float hertz, float gain, float life)
    {
        Complex turn = Complex.FromPolarCoordinates(Math.Pow(0.003, 1.0 / (life * Wave.Rate)), Math.Tau * hertz / Wave.Rate);
        Complex value = gain;
        foreach (ref float sample in samples[..Math.Min(samples.Length, (int)(2f * life * Wave.Rate))])
        {
            sample += (float)value.Imaginary;
            value *= turn;
        }
    }
}
