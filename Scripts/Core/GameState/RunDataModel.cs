namespace Lusoveld.Core.GameState;

/// <summary>A run's identity and progress. Enumeration values are kept by name.</summary>
public sealed class RunDataModel
{
    public int Seed { get; set; }

    /// <summary>Empty means the first map.</summary>
    public string Map { get; set; } = "";

    /// <summary>Empty means day.</summary>
    public string TimeOfDay { get; set; } = "";

    public List<string> Vows { get; set; } = [];

    public string KatanaSkin { get; set; } = "";

    /// <summary>The spawn slots have been chosen, and <see cref="ActiveSlotIds"/> holds them.</summary>
    public bool HasSlots { get; set; }

    public List<string> ActiveSlotIds { get; set; } = [];

    public int SecretsFound { get; set; }

    public bool IsFinished { get; set; }
}
