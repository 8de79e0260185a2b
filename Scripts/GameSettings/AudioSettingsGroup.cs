namespace Ostrum.GameSettings;

/// <summary>Volumes from 0 to 100. The dialogue volume is stored but not applied.</summary>
public sealed class AudioSettingsGroup : SettingsGroup
{
    public const float FullVolume = 100f;

    public float MasterVolume = FullVolume;
    public float MusicVolume = FullVolume;
    public float SfxVolume = FullVolume;
    public float DialogueVolume = FullVolume;

    public override string Key => AudioKey;

    public static AudioSettingsGroup CreateDefault() => new();
}
