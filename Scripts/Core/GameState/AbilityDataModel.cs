namespace Lusoveld.Core.GameState;

/// <summary>Whether one ability has been won.</summary>
public sealed class AbilityDataModel
{
    public string? Ability { get; set; }

    public bool IsUnlocked { get; set; }
}
