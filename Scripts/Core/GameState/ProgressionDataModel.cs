namespace Lusoveld.Core.GameState;

/// <summary>What the player has earned in this run.</summary>
public sealed class ProgressionDataModel
{
    public int Currency { get; set; }

    /// <summary>Pieces, not currency.</summary>
    public int TotalDeposited { get; set; }

    /// <summary>Level by upgrade name.</summary>
    public Dictionary<string, int> UpgradeLevels { get; set; } = [];

    public List<AbilityDataModel> Abilities { get; set; } = [];

    public int ShrinesFound { get; set; }
}
