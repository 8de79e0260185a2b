/*
 * Turns volumes from 0 to 1 into mixer levels in decibels, and lowers the music for a while
 * without losing its set level. While the music is ducked, SetVolume and SetMusicDuck both work
 * from the remembered level, so either can change without undoing the other. Without a mixer these
 * methods do nothing.
 */
using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

public sealed partial class AudioManager
{
    public const string MixerMaster = "MasterVolume";
    public const string MixerMusic = "MusicVolume";
    public const string MixerSFX = "SfxVolume";
    public const string MixerUI = "UiVolume";

    private bool isMusicDucked;
    /// <summary>
    /// In decibels, and only meaningful while isMusicDucked is true.
    /// </summary>
    private float unduckedMusicLevel;
    private float duckShare = 1f;

    public static float LinearToDb(float linear) => Decibels.FromGain(linear);

    /// <summary>Sets the volume of "Master", "Music", "SFX" or "UI", from 0 to 1.</summary>
    public void SetVolume(string group, float linear)
    {
        string? parameter = group switch
        {
            "Master" => MixerMaster,
            "Music" => MixerMusic,
            "SFX" => MixerSFX,
            "UI" => MixerUI,
            _ => null,
        };
        if (mixer == null || parameter == null)
            return;
        float level = LinearToDb(Math.Clamp(linear, 0f, 1f));
        if (parameter == MixerMusic && isMusicDucked)
        {
            // Kept for the end of the duck; the mixer gets the lowered level meanwhile.
            unduckedMusicLevel = level;
            level = GetDuckedMusicLevel();
        }
        mixer.TrySetLevel(parameter, level);
    }

    /// <summary>Lowers the music to a share of its level; 1 restores it.</summary>
    public void SetMusicDuck(float share)
    {
        if (mixer == null)
            return;
        if (share >= 1f)
        {
            if (isMusicDucked)
                mixer.TrySetLevel(MixerMusic, unduckedMusicLevel);
            isMusicDucked = false;
            return;
        }
        // Only the first duck reads the mixer. A later one would read the lowered level and take
        // it for the full one.
        if (!isMusicDucked && !mixer.TryGetLevel(MixerMusic, out unduckedMusicLevel))
            return;
        isMusicDucked = true;
        duckShare = MathF.Max(share, 0f);
        mixer.TrySetLevel(MixerMusic, GetDuckedMusicLevel());
    }

    /// <summary>Blends the mix from normal (0) to slow motion (1), at once.</summary>
    public void SetSlowMoBlend(float amount)
    {
        if (mixer != null && normalSnapshot != null && slowMoSnapshot != null)
            mixer.Blend(normalSnapshot, slowMoSnapshot, Math.Clamp(amount, 0f, 1f));
    }

    /// <summary>
    /// Adding decibels multiplies gains: a level of -6 dB with a share of 0.5, about -6 dB, gives
    /// about -12 dB. The floor holds the sum at silence.
    /// </summary>
    private float GetDuckedMusicLevel() => MathF.Max(Decibels.Silence, unduckedMusicLevel + LinearToDb(duckShare));
}
