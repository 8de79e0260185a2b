namespace Ostrum.GameSettings;

// TODO: fill in.
public sealed class SettingsManager : Component
{
    public event Action? OnSettingsChanged { add { } remove { } }

    public static SettingsManager? Instance => null;

    public static int DefaultQualityLevel { get; set; } = -1;
}
