namespace Lusoveld.Engine.Audio;

/// <summary>The game's end of a clip on its way into the mix: the voice that steers it, and what the output has been told of it.</summary>
internal sealed class Channel
{
    private MixerGroup? group;
    private float volume, speed;
    private bool isOneShot, isLooping, isSteered, isAbandoned;

    /// <summary>Counts the starts, so that a finish which the output reports for an earlier clip is not taken for this one's.</summary>
    private int run;

    /// <summary>The voice that steers the channel, until it lets go.</summary>
    public Voice? Voice { get; private set; }

    public SoundClip Clip { get; private set; } = null!;

    /// <summary>The output's end, which the game's thread only ever reaches through orders.</summary>
    public Playback Playback { get; } = new();

    /// <summary>The output has played it out or faded it away, or it was let go before it was ever heard.</summary>
    public bool IsFinished => isAbandoned || Playback.FinishedRun == run;

    public ChannelOrder Start(Voice voice, SoundClip clip, int startSample, bool oneShot)
    {
        Voice = voice;
        Clip = clip;
        isOneShot = oneShot;
        isLooping = isSteered = isAbandoned = false;
        TakeSettings(voice);
        return ChannelOrder.Start(Playback, ++run, clip, startSample, speed);
    }

    public ChannelOrder Detach(bool silence)
    {
        Voice = null;
        isLooping &= silence;
        isAbandoned |= silence && !isSteered;
        return ChannelOrder.Detach(Playback, silence);
    }

    /// <summary>Forgets the voice of a finished channel, which waits to be started again.</summary>
    public void Retire() => Voice = null;

    /// <summary>Tells the output how the channel sounds now; nothing once its voice has let go.</summary>
    public bool TryFollow(Vector3 listenerPosition, Vector3 listenerRight, out ChannelOrder order)
    {
        order = default;
        if (Voice == null)
            return false;
        if (!isOneShot)
        {
            TakeSettings(Voice);
            isLooping = Voice.Loop;
        }
        Vector2 targetGain = Voice.GetEarGains(listenerPosition, listenerRight) * (MathF.Max(volume, 0f) * (group?.Gain ?? 1f));
        // One wild position must not poison the limiter for good.
        if (!float.IsFinite(targetGain.X + targetGain.Y))
            targetGain = Vector2.Zero;
        float cutoff = MathF.Min(Voice.Cutoff, group?.Cutoff ?? LowPassFilter.Open);
        isSteered = true;
        order = ChannelOrder.Steer(Playback, speed, isLooping, targetGain, cutoff);
        return true;
    }

    private void TakeSettings(Voice voice) => (volume, speed, group) = (voice.Volume, voice.Speed, voice.Group);
}
