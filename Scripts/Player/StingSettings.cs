using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>What it feels like to brush against a stinging plant. Times are in seconds.</summary>
public sealed class StingSettings : Asset
{
    /// <summary>Metres per second at which a stalk must be met to sting.</summary>
    internal float minSpeed = 1f;

    /// <summary>The least and most time until the next sting.</summary>
    internal Vector2 cooldown = new(5f, 10f);
    internal AudioEventPreset? yelpSound;
    internal Color flashColor = new(0.85f, 0.08f, 0.05f);

    /// <summary>The opacity that the flash at the screen's edge reaches.</summary>
    internal float flashStrength = 0.5f;
    internal float flashInTime = 0.06f;
    internal float flashOutTime = 0.7f;

    /// <summary>Degrees of camera roll, to either side.</summary>
    internal float twitchRoll = 1.2f;
}
