namespace Ostrum.GameSettings;

/// <summary>Texture quality. Stored by number.</summary>
public enum QualityLevel
{
    VeryLow,
    Low,
    Medium,
    High,
    VeryHigh,
}
