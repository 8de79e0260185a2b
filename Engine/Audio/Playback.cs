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

    /// <summary>
    /// A summed playback counts this much louder when the summed are chosen, so that two of about the same loudness do not trade places
    /// in every stretch.
    /// </summary>
    private const float SummedBias = 1.5f;

    /// <summary>Far below hearing, yet it keeps a filter that is fed silence out of the slow denormal numbers.</summary>
    private static readonly Vector2 FilterFloor = new(1e-18f);

    private double cursor;
    private float speed, cutoff;
    private Vector2 gain, targetGain, firstPole, secondPole;

    /// <summary>How much of the playback the mix hears: 1 while it is summed, 0 while it only keeps its place, and between for one stretch.</summary>
    private float presence;
    private bool isLooping, isSteered, isStopping, isHeard;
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
        isLooping = isSteered = isStopping = isHeard = IsFinished = false;
        gain = targetGain = firstPole = secondPole = Vector2.Zero;
        presence = 1f;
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

    /// <summary>
    /// How loud the next stretch would be in both ears together, by the gains that the mix works out; 0 for a playback that would add
    /// nothing to it anyway.
    /// </summary>
    public float GetLoudness(short[]? samples)
    {
        if (!isSteered || IsFinished || samples == null || (gain + targetGain).Length() < InaudibleGain)
            return 0f;
        return MathF.Max(gain.X + gain.Y, targetGain.X + targetGain.Y) * (isHeard && presence > 0f ? SummedBias : 1f);
    }

    /// <summary>
    /// Adds the next stretch to the mix, or, when the playback is not among those summed, only moves it on, so that it is heard at the
    /// right place should it be summed again. While its samples are still being made, the playback waits.
    /// </summary>
    public void AddTo(Span<Vector2> mix, short[]? samples, bool isSummed)
    {
        if (!isSteered || IsFinished)
            return;
        double step = (double)speed * Clip.SampleRate / AudioOutput.SampleRate;
        bool isSilent = samples == null || (gain + targetGain).Length() < InaudibleGain;
        if (isSilent && isStopping)
            Finish();
        else if (isSilent)
        {
            if (samples != null)
                Advance(step * mix.Length);
        }
        else if (isSummed || (isHeard && presence > 0f))
            Render(mix, samples!, step, isSummed ? 1f : 0f);
        else
            KeepPlace(mix.Length, step);
    }

    private void Finish()
    {
        IsFinished = true;
        finishedRun = run;
    }

    /// <summary>Sums the stretch, fading over it to the given presence, so that a playback let in or left out does not click.</summary>
    private void Render(Span<Vector2> mix, short[] samples, double step, float finalPresence)
    {
        float openness = cutoff >= LowPassFilter.Open ? 1f : GetPoleCoefficient(cutoff);
        float fade = (finalPresence - presence) / mix.Length;
        // Worked on in locals, which stay in registers for the whole stretch.
        (Vector2 first, Vector2 second, Vector2 glide, float heard, double at) = (firstPole, secondPole, gain, presence, cursor);
        int length = Clip.SampleCount;
        for (int i = 0; i < mix.Length; i++)
        {
            first += (Interpolate(samples, at) + FilterFloor - first) * openness;
            second += (first - second) * openness;
            glide += (targetGain + FilterFloor - glide) * GainGlide;
            mix[i] += second * glide * heard;
            heard += fade;
            at += step;
            if (at < length)
                continue;
            at %= length;
            if (!isLooping)
            {
                Finish();
                break;
            }
        }
        (firstPole, secondPole, gain, cursor) = (first, second, glide, at);
        presence = finalPresence;
        isHeard = true;
    }

    /// <summary>
    /// Moves a playback that is not summed on through the stretch, its gain as far along its glide as it would have come. One that is
    /// fading away has nothing left to be heard for, so it is finished.
    /// </summary>
    private void KeepPlace(int length, double step)
    {
        // One left out before it was ever heard has nothing to fade from.
        presence = 0f;
        if (isStopping)
        {
            Finish();
            return;
        }
        gain = targetGain + (gain - targetGain) * MathF.Pow(1f - GainGlide, length);
        Advance(step * length);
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

    private Vector2 Interpolate(short[] samples, double at)
    {
        int index = (int)at;
        Vector4 weights = Resampling.CubicWeights((float)(at - index)) * (1f / short.MaxValue);
        if (index < 1 || index + 2 >= Clip.SampleCount)
        {
            return Read(samples, index - 1) * weights.X + Read(samples, index) * weights.Y
                + Read(samples, index + 1) * weights.Z + Read(samples, index + 2) * weights.W;
        }
        // Away from the ends, the four samples are read as they lie.
        if (Clip.Channels == 1)
        {
            return new Vector2(samples[index - 1] * weights.X + samples[index] * weights.Y
                + samples[index + 1] * weights.Z + samples[index + 2] * weights.W);
        }
        int pair = index * 2;
        return new Vector2(samples[pair - 2], samples[pair - 1]) * weights.X + new Vector2(samples[pair], samples[pair + 1]) * weights.Y
            + new Vector2(samples[pair + 2], samples[pair + 3]) * weights.Z + new Vector2(samples[pair + 4], samples[pair + 5]) * weights.W;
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
