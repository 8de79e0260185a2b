namespace Lusoveld.Stats;

/// <summary>What is counted during a run. Saved by name; the values index arrays.</summary>
public enum ERunStat
{
    ActivePlayTime,
    Swings,
    StalksCut,
    MidAirRecuts,
    BestMultiCut,
    BladeStops,
    BambooCollected,
    BambooDeposited,
    DistanceWalked,
    TornadoesUsed,
    Throws,
    LongestThrow,
    MostStalksInThrow,
    PandasRescued,
    BambooDepositedByPandas,
    SecretsFound,
    BambooSentHome,
    ForestCleared,
}
