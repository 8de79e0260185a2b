namespace Lusoveld.Core.GameState;

/// <summary>A set of personal bests.</summary>
public sealed class PersonalBestsDataModel
{
    /// <summary>Best value by statistic name.</summary>
    public Dictionary<string, float> Values { get; set; } = [];
}
