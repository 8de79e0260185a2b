namespace Lusoveld.Core.GameState;

/// <summary>A run as chosen on the new-run screen. Enumeration values are kept by name.</summary>
public sealed class RunSetupDataModel
{
    public string Map { get; set; } = "";

    public string TimeOfDay { get; set; } = "";

    public List<string> Vows { get; set; } = [];

    public string KatanaSkin { get; set; } = "";

    /// <summary>A deep copy, in which anything a save file left null is empty.</summary>
    public RunSetupDataModel Clone() => new()
    {
        Map = Map ?? "",
        TimeOfDay = TimeOfDay ?? "",
        Vows = [.. Vows ?? []],
        KatanaSkin = KatanaSkin ?? "",
    };
}
