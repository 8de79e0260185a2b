using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Audio;

/// <summary>An output that mixes each frame's worth of sound into memory, so that it can be measured.</summary>
public sealed class AudioRecorder() : AudioOutput(waitsForClips: true)
{
    private readonly List<float> samples = [];
    private double samplesOwed;

    /// <summary>Everything heard since the last <see cref="Clear"/>, left and right interleaved.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    public void Clear() => samples.Clear();

    internal override void OnFrame(float seconds)
    {
        samplesOwed += seconds * SampleRate;
        int count = (int)samplesOwed;
        samplesOwed -= count;
        int start = samples.Count;
        CollectionsMarshal.SetCount(samples, start + count * 2);
        Mixdown.Mix(CollectionsMarshal.AsSpan(samples)[start..]);
    }
}
