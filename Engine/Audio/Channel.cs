namespace Lusoveld.Engine.Audio;

/// <summary>One clip on its way into the mix: resampled, muffled and weighted for each ear.</summary>
internal sealed class Channel
{
    /// <summary>Gains glide to their targets in about 5 ms, so that no change of volume clicks.</summary>
    private const float GainGlide = 1f / (0.005f * AudioOutput.SampleRate);
    private const float InaudibleGain = 1e-4f;

    /// <summary>Far below hearing, yet it keeps a filter that is fed silence out of the slow denormal numbers.</summary>
    private static readonly Vector2 FilterFloor = new(1e-18f);

    private MixerGroup? group;
    private double cursor;
    private float volume, speed, cutoff;
    private Vector2 gain, targetGain, firstPole, secondPole;
    private bool isOneShot, isLooping, isSteered, isStopping;

    /// <summary>The voice that steers the channel, until it lets go.</summary>
    public Voice? Voice { get; private set; }

    public SoundClip Clip { get; private set; } = null!;

    public bool IsFinished { get; private set; }

    public void Start(Voice voice, SoundClip clip, int startSample, bool oneShot)
    {
        Voice = voice;
        Clip = clip;
        cursor = startSample;
        isOneShot = oneShot;
        isLooping = isSteered = isStopping = IsFinished = false;
        gain = targetGain = firstPole = secondPole = Vector2.Zero;
        TakeSettings(voice);
    }

    public void Detach(bool silence)
    {
        Voice = null;
        isLooping &= silence;
        if (!silence)
            return;
        isStopping = true;
        targetGain = Vector2.Zero;
        IsFinished |= !isSteered;
    }

    public void Follow(Vector3 listenerPosition, Vector3 listenerRight)
    {
        if (Voice == null)
            return;
        if (!isOneShot)
        {
            TakeSettings(Voice);
            isLooping = Voice.Loop;
        }
        targetGain = Voice.GetEarGains(listenerPosition, listenerRight) * (MathF.Max(volume, 0f) * (group?.Gain ?? 1f));
        // One wild position must not poison the limiter for good.
        if (!float.IsFinite(targetGain.X + targetGain.Y))
            targetGain = Vector2.Zero;
        cutoff = MathF.Min(Voice.Cutoff, group?.Cutoff ?? LowPassFilter.Open);
        // A clip heard from its beginning keeps its attack; one joined midway glides in.
        if (!isSteered && cursor == 0)
            gain = targetGain;
        isSteered = true;
    }

    /// <summary>Adds the next stretch to the mix. While its samples are still being made, the channel waits.</summary>
    public void AddTo(Span<Vector2> mix, short[]? samples)
    {
        if (!isSteered || IsFinished)
            return;
        double step = (double)speed * Clip.SampleRate / AudioOutput.SampleRate;
        bool isSilent = samples == null || (gain + targetGain).Length() < InaudibleGain;
        if (isSilent && isStopping)
            IsFinished = true;
        else if (!isSilent)
            Render(mix, samples!, step);
        else if (samples != null)
            Advance(step * mix.Length);
    }

    private void TakeSettings(Voice voice) => (volume, speed, group) = (voice.Volume, voice.Speed, voice.Group);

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
        IsFinished = !isLooping;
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
