namespace Lusoveld.Engine.Audio;

/// <summary>Holds the mix under its ceiling. It looks a few milliseconds ahead, so it turns down before a peak instead of clipping it.</summary>
internal sealed class Limiter
{
    /// <summary>A little under -1 dBFS.</summary>
    private const float Ceiling = 0.88f;
    private const int BlockLength = 64;

    /// <summary>The share of the lost gain won back with each block: a recovery of about 0.1 s.</summary>
    private const float Recovery = BlockLength / (0.1f * AudioOutput.SampleRate);

    private readonly Vector2[] delayed = new Vector2[BlockLength * 2];
    private int position;
    private float gain = 1f, gainStep, peak, previousPeak;

    public void Process(Span<Vector2> mix)
    {
        foreach (ref Vector2 pair in mix)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(pair.X), MathF.Abs(pair.Y)));
            gain += gainStep;
            (pair, delayed[position]) = (delayed[position] * gain, pair);
            position = (position + 1) % delayed.Length;
            if (position % BlockLength == 0)
                PlanNextBlock();
        }
    }

    /// <summary>Ramps to a gain that suits both blocks in the delay line: the one about to leave it and the one after.</summary>
    private void PlanNextBlock()
    {
        float allowed = Ceiling / MathF.Max(Ceiling, MathF.Max(peak, previousPeak));
        gainStep = (MathF.Min(allowed, gain + (1f - gain) * Recovery) - gain) / BlockLength;
        previousPeak = peak;
        peak = 0f;
    }
}
