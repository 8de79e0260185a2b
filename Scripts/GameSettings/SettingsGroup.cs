namespace Ostrum.GameSettings;

/// <summary>Settings that are stored together. A group's public fields are its stored members, in order.</summary>
public abstract class SettingsGroup
{
    public const string GeneralKey = "General";
    public const string GraphicsKey = "Graphics";
    public const string AudioKey = "Audio";

    public abstract string Key { get; }

    /// <summary>Enough for a group of plain values; one that holds a collection must copy it too.</summary>
    public virtual SettingsGroup CreateDeepCopy() => (SettingsGroup)MemberwiseClone();
}
