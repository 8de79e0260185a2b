/*
 * Holds plain values that SettingsManager stores as JSON by field name, so renaming a field leaves
 * the player's stored value unread and brings back the default.
 */
namespace Ostrum.GameSettings;

/// <summary>Language, looking about and camera comfort.</summary>
public sealed class GeneralSettingsGroup : SettingsGroup
{
    public string LanguageCode = "zh-Hans";
    public float MouseSensitivity = 1.5f;
    public bool InvertLookY;
    public bool IsHeadBobEnabled = true;

    /// <summary>From 0 to 1.</summary>
    public float CameraShakeStrength = 1f;

    public HitShakeLevel HitShake = HitShakeLevel.Default;

    public override string Key => GeneralKey;

    public static GeneralSettingsGroup CreateDefault() => new();
}
