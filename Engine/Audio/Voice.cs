namespace Lusoveld.Engine.Audio;

/// <summary>Plays a clip from its node's position. It runs on real time, whether or not there is anything to hear it on.</summary>
public sealed class Voice : Component
{
    /// <summary>No sound sits wholly in one ear.</summary>
    private const float WidestPan = 0.8f;

    /// <summary>Metres within which a sound has no clear direction, so that it does not flit from ear to ear.</summary>
    private const float NearField = 1.5f;

    private LowPassFilter? filter;
    private double lastAdvanceTime;
    private double secondsPlayed;
    private double secondsOfOneShotsLeft;
    private SoundClip? playingClip;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>0 sounds the same everywhere, 1 is fully positional.</summary>
    public float SpatialBlend { get; set; }

    public Rolloff Rolloff { get; set; }

    /// <summary>Metres within which the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres at which the roll-off ends.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Degrees that the sound seems to fill: 0 is a point, 180 is all around.</summary>
    public float Spread { get; set; }

    public MixerGroup? Group { get; set; }

    public bool IsPlaying => playingClip != null || secondsOfOneShotsLeft > 0;

    internal float Speed => Math.Clamp(Pitch, 0.01f, 4f);

    internal float Cutoff => filter is { IsActiveAndEnabled: true } ? filter.Cutoff : LowPassFilter.Open;

    /// <summary>True already while the scene is being created, before the voice's own turn has come.</summary>
    private bool CanPlay => Enabled && Node.IsActive && !IsDestroyed;

    /// <summary>Stops whatever is playing and starts <see cref="Clip"/> at the given sample.</summary>
    public void Play(int startSample = 0)
    {
        Stop();
        if (Clip == null || !CanPlay)
            return;
        startSample = Math.Clamp(startSample, 0, Clip.SampleCount - 1);
        Begin(Clip, startSample, isOneShot: false);
        playingClip = Clip;
        secondsPlayed = (double)startSample / Clip.SampleRate;
    }

    /// <summary>Plays a clip over whatever is playing. It keeps the volume, pitch and group that the voice has now.</summary>
    public void PlayOneShot(SoundClip clip)
    {
        if (!CanPlay)
            return;
        Begin(clip, 0, isOneShot: true);
        secondsOfOneShotsLeft = Math.Max(secondsOfOneShotsLeft, clip.Length / Speed);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        playingClip = null;
        secondsOfOneShotsLeft = 0;
        AudioSystem.Stop(this);
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves the play position up to the given real time.</summary>
    internal void Advance(double now)
    {
        double elapsed = Math.Max(0, now - lastAdvanceTime);
        lastAdvanceTime = now;
        secondsOfOneShotsLeft -= elapsed;
        if (playingClip == null)
            return;
        secondsPlayed += elapsed * Speed;
        if (Loop)
            secondsPlayed %= playingClip.Length;
        else if (secondsPlayed >= playingClip.Length)
            playingClip = null;
    }

    /// <summary>The gains of the left and the right ear, before the volume and the mixer.</summary>
    internal Vector2 GetEarGains(Vector3 listenerPosition, Vector3 listenerRight)
    {
        if (SpatialBlend <= 0f)
            return Vector2.One;
        Vector3 offset = Node.Position - listenerPosition;
        float distance = offset.Length();
        float focus = MathF.Cos(float.DegreesToRadians(Math.Clamp(Spread, 0f, 180f)) / 2f);
        float pan = Vector3.Dot(offset, listenerRight) / MathF.Max(distance, NearField) * focus * WidestPan;
        Vector2 positional = new Vector2(MathF.Sqrt(1f - pan), MathF.Sqrt(1f + pan)) * GetAttenuation(distance);
        return Vector2.Lerp(Vector2.One, positional, MathF.Min(SpatialBlend, 1f));
    }

    private float GetAttenuation(float distance)
    {
        if (distance <= MinDistance)
            return 1f;
        if (Rolloff == Rolloff.Logarithmic)
            return MaxDistance > MinDistance ? MinDistance / MathF.Min(distance, MaxDistance) : 1f;
        return distance < MaxDistance ? (MaxDistance - distance) / (MaxDistance - MinDistance) : 0f;
    }

    private void Begin(SoundClip clip, int startSample, bool isOneShot)
    {
        filter ??= Node.Get<LowPassFilter>();
        if (!IsPlaying)
            lastAdvanceTime = Clock.RealTime;
        AudioSystem.Start(this, clip, startSample, isOneShot);
    }
}
