namespace Ostrum.GameSettings;

/// <summary>How many insects fly about. Stored by number.</summary>
public enum InsectAmount
{
    Off,
    Medium,
    Max,
}
