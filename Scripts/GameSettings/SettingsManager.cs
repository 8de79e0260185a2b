namespace Ostrum.GameSettings;

// TODO: fill in.
public sealed class SettingsManager : Component
{
    public static int DefaultQualityLevel { get; set; } = -1;
}
