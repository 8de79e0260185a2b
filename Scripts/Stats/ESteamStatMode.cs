namespace Lusoveld.Stats;

/// <summary>How a finished run changes a store statistic.</summary>
public enum ESteamStatMode
{
    /// <summary>The run's value is added to it.</summary>
    AddRunValue,

    /// <summary>It is set to the best over all runs.</summary>
    PersonalBest,
}
