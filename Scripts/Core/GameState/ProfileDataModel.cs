namespace Lusoveld.Core.GameState;

/// <summary>The root of the save file: the current run and everything that outlives one.</summary>
public sealed class ProfileDataModel
{
    /// <summary>The current run; null until one has been saved.</summary>
    public GameDataModel? Run { get; set; }

    /// <summary>Bests on the first map without vows.</summary>
    public PersonalBestsDataModel PersonalBests { get; set; } = new();

    /// <summary>Bests of every other combination of map and vows, by bests key.</summary>
    public Dictionary<string, PersonalBestsDataModel?> VowBests { get; set; } = [];

    /// <summary>Bests over all runs, whatever the map and vows.</summary>
    public PersonalBestsDataModel OverallBests { get; set; } = new();

    public int RunsFinished { get; set; }

    public int LifetimeStalksCut { get; set; }

    public VowProgressDataModel Vows { get; set; } = new();

    /// <summary>Names of the unlocked katana skins.</summary>
    public List<string> KatanaSkins { get; set; } = [];

    /// <summary>Names of the maps on which a run was ever started.</summary>
    public List<string> MapsPlayed { get; set; } = [];

    public RunSetupDataModel LastRunSetup { get; set; } = new();
}
