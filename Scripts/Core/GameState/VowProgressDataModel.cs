namespace Lusoveld.Core.GameState;

/// <summary>The vows unlocked and kept, by name.</summary>
public sealed class VowProgressDataModel
{
    public List<string> Unlocked { get; set; } = [];

    public List<string> FinishedWith { get; set; } = [];

    public int MostInFinishedRun { get; set; }
}
