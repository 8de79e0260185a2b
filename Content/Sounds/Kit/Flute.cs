namespace Lusoveld.Content.Sounds.Kit;

/// <summary>An end-blown bamboo flute: a soft tone that brightens with the breath, and a good deal of the breath itself.</summary>
internal static class Flute
{
    /// <summary>Seconds that a note hangs on into the next, which binds a phrase together.</summary>
    private const float Release = 0.11f;

    public static Wave Blow(Take take, float hertz, float seconds, Inflection inflection = default)
    {
        float length = seconds + Release;
        bool isLong = seconds > 0.9f;
        float[] breath = isLong ? [0.62f, 0.92f, 1f, 0.86f, 0.62f, 0.3f] : [0.8f, 1f, 0.85f];
        return Sing(hertz, length, breath, inflection)
            .Mix(take.Hiss(length).Band(22f, hertz), 0.18f)
            .Mix(take.Hiss(length).Band(16f, hertz * 2f), 0.1f)
            .Mix(take.Hiss(length).Band(0.9f, 2100f).Below(5000f), 0.12f)
            .Mix(take.Hiss(0.14f).Band(2f, hertz * 3f).Strike(0.02f), 0.4f)
            .Waver(take.Random, 7f, 0.12f)
            .Shape(time => Wave.Along(breath, time / length))
            .Taper(isLong ? 0.1f : 0.055f, isLong ? 0.35f : Release);
    }

    private static Wave Sing(float hertz, float seconds, ReadOnlySpan<float> breath, Inflection inflection)
    {
        var wave = new Wave(seconds);
        Span<float> samples = wave.Samples;
        float phase = 0f, step = 0f, edge = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Wave.ControlStep == 0)
            {
                float ratio = inflection.RatioAt((float)i / Wave.Rate);
                step = MathF.Tau * hertz * ratio / Wave.Rate;
                // A flute's vibrato is made with the breath, so it moves the colour along with the pitch.
                edge = Wave.Along(breath, (float)i / samples.Length) * MathF.Max(0.3f, 1f + (ratio - 1f) * 18f);
            }
            (float first, float cos) = MathF.SinCos(phase);
            float second = 2f * cos * first, third = 2f * cos * second - first;
            float fourth = 2f * cos * third - second, fifth = 2f * cos * fourth - third;
            samples[i] = first + edge * (0.24f * second + edge * (0.2f * third + 0.05f * fourth + 0.03f * fifth));
            phase += phase > MathF.Tau ? step - MathF.Tau : step;
        }
        return wave;
    }
}
