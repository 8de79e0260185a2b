using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>The sting of running into a live plant.</summary>
public sealed class StingSettings : Asset
{
    /// <summary>Metres per second into the stalk.</summary>
    internal float minSpeed = 1f;

    /// <summary>The least and the most seconds until the next sting.</summary>
    internal Vector2 cooldown = new(5f, 10f);

    internal AudioEventPreset? yelpSound;
    internal Color flashColor = new(0.85f, 0.08f, 0.05f, 1f);
    internal float flashStrength = 0.5f;
    internal float flashInTime = 0.06f;
    internal float flashOutTime = 0.7f;

    /// <summary>Degrees the view rolls, to either side.</summary>
    internal float twitchRoll = 1.2f;

    public float MinSpeed => minSpeed;
    public Vector2 Cooldown => cooldown;
    public AudioEventPreset? YelpSound => yelpSound;
    public Color FlashColor => flashColor;
    public float FlashStrength => flashStrength;
    public float FlashInTime => flashInTime;
    public float FlashOutTime => flashOutTime;
    public float TwitchRoll => twitchRoll;
}
