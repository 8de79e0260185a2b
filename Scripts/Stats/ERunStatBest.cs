namespace Lusoveld.Stats;

/// <summary>Which way a statistic gets better, if a best is kept at all.</summary>
public enum ERunStatBest
{
    None,
    Higher,
    Lower,
}
