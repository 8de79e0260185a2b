namespace Lusoveld.Engine.Audio;

/// <summary>A recording whose length is known at once and whose samples are only made when somebody is about to hear them.</summary>
public sealed class SoundClip
{
    /// <summary>Longer clips give their memory back when they stop playing, and are made again the next time.</summary>
    private const float LongestKeptSeconds = 40f;

    private readonly Func<float[]> render;
    private readonly Lock rendering = new();
    private volatile short[]? samples;
    private int isRequested;

    /// <param name="render">Makes the interleaved samples, in -1..1. It may run on any thread, and more than once.</param>
    public SoundClip(string name, int sampleCount, int channels, int sampleRate, Func<float[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        Name = name;
        SampleCount = sampleCount;
        Channels = channels;
        SampleRate = sampleRate;
        this.render = render;
    }

    public string Name { get; }

    /// <summary>Samples in each channel.</summary>
    public int SampleCount { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Whether the samples stay in memory once they are made.</summary>
    public bool IsKept => Length <= LongestKeptSeconds;

    /// <summary>The samples, or null while they have not been made.</summary>
    internal short[]? ReadySamples => samples;

    /// <summary>The interleaved samples, made on the calling thread if need be.</summary>
    public short[] GetSamples()
    {
        lock (rendering)
            return samples ??= Render();
    }

    /// <summary>Has a worker make the samples.</summary>
    internal void Request()
    {
        if (samples == null && Interlocked.Exchange(ref isRequested, 1) == 0)
            ThreadPool.QueueUserWorkItem(static clip => clip.GetSamples(), this, preferLocal: false);
    }

    internal void Discard()
    {
        samples = null;
        isRequested = 0;
    }

    private short[] Render()
    {
        var packed = new short[SampleCount * Channels];
        try
        {
            float[] source = render();
            for (int i = 0; i < packed.Length; i++)
                packed[i] = (short)MathF.Round(Math.Clamp(source[i], -1f, 1f) * short.MaxValue);
        }
        catch (Exception exception)
        {
            // On a worker this would end the process; a silent clip is the lesser harm.
            Log.Error($"[SoundClip] \"{Name}\" could not be made: {exception}");
        }
        return packed;
    }
}
