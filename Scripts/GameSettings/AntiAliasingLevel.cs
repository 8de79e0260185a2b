namespace Ostrum.GameSettings;

/// <summary>Anti-aliasing strength. Stored by number.</summary>
public enum AntiAliasingLevel
{
    Disabled,
    X2,
    X4,
    X8,
}
