namespace Lusoveld.Stats;

/// <summary>How a statistic is written for the player.</summary>
public enum ERunStatFormat
{
    Count,
    Time,
    Meters,
    OutOfTotal,
    Percent,
}
