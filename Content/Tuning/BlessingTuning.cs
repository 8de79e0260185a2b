/*
 * Builds the settings of each frog blessing from its enum value, which supplies the name, the text
 * keys and the glow.
 */
using Lusoveld.Content.Sounds;
using Lusoveld.Hut;

namespace Lusoveld.Content.Tuning;

/// <summary>The blessings of the three frog stones.</summary>
internal static class BlessingTuning
{
    /// <summary>
    /// Covers each value of EFrogBlessing, so a new one appears here by itself. It would fall to
    /// the last arm of the colour switch and need its own text, including the key ending in
    /// ".about".
    /// </summary>
    public static FrogHeroSettings[] Create() => [.. Enum.GetValues<EFrogBlessing>().Select(For)];

    public static FrogHeroSettings For(EFrogBlessing blessing) => new()
    {
        Name = blessing.ToString(),
        blessing = blessing,
        displayName = new(TextKeys.Of("blessing", blessing)),
        description = new(TextKeys.Of("blessing", blessing) + ".about"),
        glowColor = blessing switch
        {
            EFrogBlessing.Wind => new Color(0.3f, 2f, 1.2f),
            EFrogBlessing.Power => new Color(2f, 0.85f, 0.3f),
            _ => new Color(0.6f, 1.1f, 2f),
        },
        collectionSound = PlayerSounds.Blessing,
        propMask = GameLayers.Obstacles,
    };
}
