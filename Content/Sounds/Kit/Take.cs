namespace Lusoveld.Content.Sounds.Kit;

/// <summary>One variant of a sound while it is being made: layers are laid onto it, and then it is levelled.</summary>
/// <remarks>On a loop, whatever runs past the end comes in again at the beginning, so there is no seam.</remarks>
internal sealed class Take(int length, int channels, bool isLoop, int seed)
{
    /// <summary>Every take is brought to this level in its loudest tenth of a second, so that a sound's volume alone sets the balance.</summary>
    private const float Loudness = 0.22f;
    private const float HighestPeak = 0.88f;
    private const float LoopOverlap = 0.5f;

    private readonly float[] samples = new float[length * channels];
    private float pan;

    public Random Random { get; } = new(seed);

    public float Seconds => (float)length / Wave.Rate;

    /// <summary>How long a wave must be for <see cref="Sustain"/>.</summary>
    public float LoopSeconds => Seconds + LoopOverlap;

    public float Between(float low, float high) => float.Lerp(low, high, Random.NextSingle());

    /// <summary>The value, off by up to a share of itself.</summary>
    public float Near(float value, float share = 0.1f) => value * Between(1f - share, 1f + share);

    /// <summary>Places the layers that follow, from -1 (left) to 1 (right).</summary>
    public Take Pan(float side)
    {
        pan = side;
        return this;
    }

    /// <summary>Lays a wave on at a time in seconds, with its peak at the given gain.</summary>
    public Take Add(float at, float gain, Wave wave)
    {
        gain /= wave.Peak();
        (float left, float right) = channels == 1 ? (gain, 0f) : (gain * MathF.Sqrt(1f - pan), gain * MathF.Sqrt(1f + pan));
        int position = Math.Max(0, (int)(at * Wave.Rate));
        foreach (float sample in wave.Samples)
        {
            if (position >= length && !isLoop)
                break;
            if (position >= length)
                position %= length;
            samples[position * channels] += sample * left;
            samples[position * channels + channels - 1] += sample * right;
            position++;
        }
        wave.Release();
        return this;
    }

    /// <summary>Lays an unending texture over a whole loop, a different one for each ear.</summary>
    public Take Sustain(float gain, Func<float, Wave> makeOfLength)
    {
        for (int channel = 0; channel < channels; channel++)
            Pan(channel == 0 ? -0.85f : 0.85f).Add(0f, gain, makeOfLength(LoopSeconds).Taper(LoopOverlap, LoopOverlap));
        return Pan(0f);
    }

    /// <summary>Repeats something at uneven times between two moments. It is told the time and a strength that fades to the last one.</summary>
    public Take Scatter(int count, float from, float to, float lastStrength, Action<float, float> lay)
    {
        for (int i = 0; i < count; i++)
        {
            float share = (i + Between(0f, 0.8f)) / count;
            Pan(Between(-0.7f, 0.7f));
            lay(float.Lerp(from, to, share), MathF.Pow(lastStrength, share) * Between(0.55f, 1f));
        }
        return Pan(0f);
    }

    /// <summary>Rounds off the peaks laid so far, which makes a blow dense rather than merely spiky.</summary>
    public Take Squash(float drive)
    {
        float scale = drive / Peak();
        foreach (ref float sample in samples.AsSpan())
            sample = MathF.Tanh(sample * scale);
        return this;
    }

    /// <summary>Puts what has been laid so far in a space that rings for the given time.</summary>
    public Take Room(float wet, float seconds)
    {
        var reverb = new Reverb(seconds);
        // A loop's last echoes belong at its beginning.
        for (int i = isLoop ? Math.Max(0, length - (int)(seconds * Wave.Rate)) : length; i < length; i++)
            reverb.Next(Mono(i));
        for (int i = 0; i < length; i++)
        {
            Vector2 echo = reverb.Next(Mono(i)) * wet;
            samples[i * channels] += echo.X;
            if (channels == 2)
                samples[i * 2 + 1] += echo.Y;
        }
        return this;
    }

    /// <summary>The finished, interleaved samples.</summary>
    public float[] Finish()
    {
        for (int channel = 0; channel < channels; channel++)
            RemoveOffset(channel);
        float gain = MathF.Min(Loudness / MeasureLoudness(), HighestPeak / Peak());
        int fade = isLoop ? 1 : Math.Min(length / 5, Wave.Rate * 2) * channels;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain * MathF.Min(1f, (float)(samples.Length - i) / fade);
        return samples;
    }

    private float Mono(int index) => (samples[index * channels] + samples[index * channels + channels - 1]) / 2f;

    private float Peak()
    {
        float peak = 1e-9f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Takes out everything under about 25 Hz.</summary>
    private void RemoveOffset(int channel)
    {
        const float Follow = MathF.Tau * 25f / Wave.Rate;
        double offset = 0;
        for (int i = isLoop ? Math.Max(0, length - Wave.Rate) : length; i < length; i++)
            offset += (samples[i * channels + channel] - offset) * Follow;
        for (int i = channel; i < samples.Length; i += channels)
        {
            offset += (samples[i] - offset) * Follow;
            samples[i] -= (float)offset;
        }
    }

    /// <summary>The highest running level, with the bass discounted as the ear discounts it.</summary>
    private float MeasureLoudness()
    {
        const float BassFollow = MathF.Tau * 120f / Wave.Rate, PowerFollow = 1f / (0.05f * Wave.Rate);
        double bass = 0, power = 0, highest = 1e-12;
        for (int i = 0; i < length; i++)
        {
            float sample = Mono(i);
            bass += (sample - bass) * BassFollow;
            power += ((sample - bass) * (sample - bass) - power) * PowerFollow;
            highest = Math.Max(highest, power);
        }
        return (float)Math.Sqrt(highest);
    }
}
