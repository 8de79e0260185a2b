namespace Lusoveld.Core.GameState;

/// <summary>One run's saved state. Built afresh for every save and never changed once handed over.</summary>
public sealed class GameDataModel
{
    public string PlayerName { get; set; } = "Player";

    /// <summary>Seconds of game time over all the sittings of this run.</summary>
    public float TotalTimePlayed { get; set; }

    /// <summary>0 when the time of the save was not recorded.</summary>
    public long SavedAtUnixSeconds { get; set; }

    public WorldDataModel World { get; set; } = new();

    public ProgressionDataModel Progression { get; set; } = new();

    public RunStatsDataModel RunStats { get; set; } = new();

    public FieldDataModel Field { get; set; } = new();

    public MinimapDataModel Minimap { get; set; } = new();

    public PlayerDataModel Player { get; set; } = new();

    public PickupsDataModel Pickups { get; set; } = new();

    public RunDataModel Run { get; set; } = new();

    public PandasDataModel Pandas { get; set; } = new();
}
