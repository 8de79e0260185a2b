using Lusoveld.Content.Sounds.Kit;
using Lusoveld.Content.Sounds.Music;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Content.Sounds;

/// <summary>Every clip of the game.</summary>
internal static class SoundCatalogue
{
    /// <summary>Longer clips are loops and music. They fade in anyway, so they can wait until they are played.</summary>
    private const float LongestPreparedSeconds = 8f;

    /// <summary>In the order in which a player is likely to meet them.</summary>
    public static IEnumerable<SoundClip> Clips => Banks.SelectMany(bank => bank.Clips);

    /// <summary>The clips that are played over and over without a break.</summary>
    public static IEnumerable<SoundClip> Loops => Banks.SelectMany(bank => bank.Loops);

    private static SoundBank[] Banks =>
    [
        InterfaceSounds.Bank, CutSounds.Bank, PlayerSounds.Bank, HutSounds.Bank, AmbienceSounds.Bank,
        AbilitySounds.Bank, WorldSounds.Bank, PandaSounds.Bank, StickSounds.Bank, Soundtrack.Bank,
    ];

    /// <summary>Makes the short clips in the background, so that even the first cut is on time. Does nothing when nobody listens.</summary>
    public static void Prepare()
    {
        if (AudioSystem.Output == null)
            return;
        SoundClip[] clips = [.. Clips.Where(clip => clip.Length <= LongestPreparedSeconds)];
        new Thread(() => Array.ForEach(clips, clip => clip.GetSamples())) { Name = "Sounds", IsBackground = true }.Start();
    }
}
