namespace Lusoveld.Engine.Audio;

/// <summary>
/// The output's end of a channel: one clip on its way into the mix, resampled, muffled and weighted for each ear. Only the output's
/// thread touches it, by carrying out the orders that the game's thread sends it in turn.
/// </summary>
internal sealed class Playback
{
    /// <summary>Gains glide to their targets in about 5 ms, so that no change of volume clicks.</summary>
    private const float GainGlide = 1f / (0.005f * AudioOutput.SampleRate);
    private const float InaudibleGain = 1e-4f;

    /// <summary>Far below hearing, yet it keeps a filter that is fed silence out of the slow denormal numbers.</summary>
    private static readonly Vector2 FilterFloor = new(1e-18f);

    private double cursor;
    private float speed, cutoff;
    private Vector2 gain, targetGain, firstPole, secondPole;
    private bool isLooping, isSteered, isStopping;
    private int run;
    private volatile int finishedRun;

    public SoundClip Clip { get; private set; } = null!;

    public bool IsFinished { get; private set; }

    /// <summary>The last of its channel's runs that has played out or faded away. The game's thread reads it to know when to let go.</summary>
    public int FinishedRun => finishedRun;

    public void Start(int channelRun, SoundClip clip, int startSample, float startSpeed)
    {
        run = channelRun;
        Clip = clip;
        cursor = startSample;
        speed = startSpeed;
        isLooping = isSteered = isStopping = IsFinished = false;
        gain = targetGain = firstPole = secondPole = Vector2.Zero;
    }

    public void Steer(in ChannelOrder order)
    {
        (speed, isLooping, targetGain, cutoff) = (order.Speed, order.IsLooping, order.TargetGain, order.Cutoff);
        // A clip heard from its beginning keeps its attack; one joined midway glides in.
        if (!isSteered && cursor == 0)
            gain = targetGain;
        isSteered = true;
    }

    public void Detach(bool silence)
    {
        isLooping &= silence;
        if (!silence)
            return;
        isStopping = true;
        targetGain = Vector2.Zero;
        if (!isSteered)
            Finish();
    }

    /// <summary>Adds the next stretch to the mix. While its samples are still being made, the playback waits.</summary>
    public void AddTo(Span<Vector2> mix, short[]? samples)
    {
        if (!isSteered || IsFinished)
            return;
        double step = (double)speed * Clip.SampleRate / AudioOutput.SampleRate;
        bool isSilent = samples == null || (gain + targetGain).Length() < InaudibleGain;
        if (isSilent && isStopping)
            Finish();
        else if (!isSilent)
            Render(mix, samples!, step);
        else if (samples != null)
            Advance(step * mix.Length);
    }

    private void Finish()
    {
        IsFinished = true;
        finishedRun = run;
    }

    private void Render(Span<Vector2> mix, short[] samples, double step)
    {
        float openness = cutoff >= LowPassFilter.Open ? 1f : GetPoleCoefficient(cutoff);
        for (int i = 0; i < mix.Length && !IsFinished; i++)
        {
            firstPole += (Interpolate(samples) + FilterFloor - firstPole) * openness;
            secondPole += (firstPole - secondPole) * openness;
            gain += (targetGain + FilterFloor - gain) * GainGlide;
            mix[i] += secondPole * gain;
            Advance(step);
        }
    }

    /// <summary>Two poles in a row are 3 dB down at about two thirds of their own frequency, so they sit that much higher.</summary>
    private static float GetPoleCoefficient(float cutoff) =>
        1f - MathF.Exp(-MathF.Tau * 1.55f * MathF.Max(cutoff, 10f) / AudioOutput.SampleRate);

    private void Advance(double samples)
    {
        cursor += samples;
        if (cursor < Clip.SampleCount)
            return;
        cursor %= Clip.SampleCount;
        if (!isLooping)
            Finish();
    }

    private Vector2 Interpolate(short[] samples)
    {
        int index = (int)cursor;
        Vector4 weights = Resampling.CubicWeights((float)(cursor - index)) * (1f / short.MaxValue);
        return Read(samples, index - 1) * weights.X + Read(samples, index) * weights.Y
            + Read(samples, index + 1) * weights.Z + Read(samples, index + 2) * weights.W;
    }

    private Vector2 Read(short[] samples, int index)
    {
        if ((uint)index >= (uint)Clip.SampleCount)
        {
            if (!isLooping)
                return Vector2.Zero;
            index = (index + Clip.SampleCount) % Clip.SampleCount;
        }
        return Clip.Channels == 1 ? new Vector2(samples[index]) : new Vector2(samples[index * 2], samples[index * 2 + 1]);
    }
}
