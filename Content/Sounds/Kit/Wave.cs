using System.Buffers;

namespace Lusoveld.Content.Sounds.Kit;

/// <summary>
/// One mono layer of a sound, shaped in place by a chain of calls. Mixing it into something uses it up.
/// A contour is a list of values spread evenly over the wave's length.
/// </summary>
internal sealed class Wave
{
    public const int Rate = 32000;

    /// <summary>The highest frequency worth making at this rate, in hertz.</summary>
    public const float Top = 14500f;

    /// <summary>Samples between two looks at a contour.</summary>
    public const int ControlStep = 16;

    private readonly float[] buffer;

    public Wave(float seconds)
    {
        Length = Math.Max(2, (int)(seconds * Rate));
        buffer = ArrayPool<float>.Shared.Rent(Length);
        Samples.Clear();
    }

    public int Length { get; }

    public Span<float> Samples => buffer.AsSpan(0, Length);

    /// <summary>A contour's value at a share of the way along it.</summary>
    public static float Along(ReadOnlySpan<float> contour, float share)
    {
        float position = Math.Clamp(share, 0f, 1f) * (contour.Length - 1);
        int index = (int)position;
        return float.Lerp(contour[index], contour[Math.Min(index + 1, contour.Length - 1)], position - index);
    }

    /// <summary>Keeps a band that follows a contour in hertz. A sharpness of 1 is a broad hiss, 20 almost a whistle.</summary>
    public Wave Band(float sharpness, params ReadOnlySpan<float> hertz) => Filter(sharpness, hertz, new Vector3(0f, 1f / sharpness, 0f));

    public Wave Below(params ReadOnlySpan<float> hertz) => Filter(0.7f, hertz, Vector3.UnitX);

    public Wave Above(params ReadOnlySpan<float> hertz) => Filter(0.7f, hertz, Vector3.UnitZ);

    /// <summary>Lifts one band and leaves the rest, as a sounding box or a mouth does.</summary>
    public Wave Resonate(float sharpness, float lift, params ReadOnlySpan<float> hertz) =>
        Filter(sharpness, hertz, new Vector3(1f, (1f + lift) / sharpness, 1f));

    /// <summary>Multiplies by a gain that depends on the time in seconds.</summary>
    public Wave Shape(Func<float, float> gainAt)
    {
        Span<float> samples = Samples;
        float gain = gainAt(0f);
        for (int start = 0; start < Length; start += ControlStep)
        {
            float step = (gainAt((float)(start + ControlStep) / Rate) - gain) / ControlStep;
            for (int i = start; i < Math.Min(start + ControlStep, Length); i++, gain += step)
                samples[i] *= gain;
        }
        return this;
    }

    /// <summary>A struck envelope: up in <paramref name="attack"/> seconds, then away, reaching silence as the wave ends.</summary>
    public Wave Strike(float attack = 0.0005f)
    {
        float seconds = (float)Length / Rate;
        const float Floor = 0.004f;
        return Shape(time => MathF.Min(time / attack, 1f) * MathF.Max(MathF.Pow(Floor, time / seconds) - Floor, 0f));
    }

    /// <summary>Rises to a crest at the given share of the length and falls away again.</summary>
    public Wave Swell(float crest)
    {
        float seconds = (float)Length / Rate;
        return Shape(time =>
        {
            float share = MathF.Min(time / seconds, 1f);
            float slope = share < crest ? share / crest : (1f - share) / (1f - crest);
            return slope * slope * (2f - slope);
        });
    }

    /// <summary>Fades both ends so that, laid over each other, they keep an even power.</summary>
    public Wave Taper(float fadeIn, float fadeOut)
    {
        float seconds = (float)Length / Rate;
        return Shape(time => MathF.Sin(MathF.PI / 2f * Math.Clamp(MathF.Min(time / fadeIn, (seconds - time) / fadeOut), 0f, 1f)));
    }

    /// <summary>Throbs regularly, like something spinning.</summary>
    public Wave Pulse(float hertz, float depth) =>
        Shape(time => 1f - depth + depth * MathF.Pow(MathF.Sin(MathF.PI * hertz * time), 4f));

    /// <summary>Wavers irregularly, about so many times a second, like gusts or turbulence.</summary>
    public Wave Waver(Random random, float hertz, float depth)
    {
        var knots = new float[(int)(hertz * Length / Rate) + 3];
        for (int i = 0; i < knots.Length; i++)
            knots[i] = 1f - depth * random.NextSingle();
        return Shape(time =>
        {
            int index = Math.Min((int)(time * hertz), knots.Length - 2);
            float t = time * hertz - index;
            return float.Lerp(knots[index], knots[index + 1], t * t * (3f - 2f * t));
        });
    }

    /// <summary>Adds another wave whose peak is the given share of this one's.</summary>
    public Wave Mix(Wave other, float share)
    {
        float gain = share * Peak() / other.Peak();
        Span<float> samples = Samples;
        for (int i = 0; i < Math.Min(Length, other.Length); i++)
            samples[i] += other.buffer[i] * gain;
        other.Release();
        return this;
    }

    /// <summary>The largest magnitude; never quite zero, so that it can be divided by.</summary>
    public float Peak()
    {
        float peak = 1e-9f;
        foreach (float sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    public void Release() => ArrayPool<float>.Shared.Return(buffer);

    /// <summary>A state-variable filter, which stays stable however fast it is swept. The blend weighs its low, band and high outputs.</summary>
    private Wave Filter(float sharpness, ReadOnlySpan<float> hertz, Vector3 blend)
    {
        Span<float> samples = Samples;
        float damping = 1f / sharpness, tuning = 0f, scale = 0f, bandState = 0f, lowState = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i == 0 || (hertz.Length > 1 && i % ControlStep == 0))
            {
                tuning = MathF.Tan(MathF.PI * MathF.Min(Along(hertz, (float)i / Length), Top) / Rate);
                scale = 1f / (1f + tuning * (tuning + damping));
            }
            // The tiny offset keeps a filter that rings out in silence clear of the slow denormal numbers.
            float high = (samples[i] + 1e-15f - (tuning + damping) * bandState - lowState) * scale;
            float band = tuning * high + bandState;
            float low = tuning * band + lowState;
            bandState = tuning * high + band;
            lowState = tuning * band + low;
            samples[i] = low * blend.X + band * blend.Y + high * blend.Z;
        }
        return this;
    }
}
