using System.Diagnostics.CodeAnalysis;

namespace Lusoveld.Core.GameState;

/// <summary>Keeps bests apart by map and set of vows, so that a run is only compared with its like.</summary>
public static class VowBests
{
    private const string Separator = "+";
    private const string MapSeparator = ":";

    /// <summary>The key of a set of vows, such as "HeavyLoad+NoMap"; empty for none.</summary>
    public static string GetKey(IReadOnlyList<string?>? vowNames) =>
        string.Join(Separator, (vowNames ?? []).Where(name => !string.IsNullOrEmpty(name)).Distinct().Order(StringComparer.Ordinal));

    /// <summary>The key of a set of vows on a map. The first map has no name here, so its keys are bare vow keys.</summary>
    public static string GetMapKey(string? mapName, string vowKey) =>
        string.IsNullOrEmpty(mapName) ? vowKey : mapName + MapSeparator + vowKey;

    public static bool TryGet(ProfileDataModel profile, string? key, [NotNullWhen(true)] out PersonalBestsDataModel? bests)
    {
        bests = string.IsNullOrEmpty(key) ? profile.PersonalBests : profile.VowBests.GetValueOrDefault(key);
        return bests != null;
    }

    public static PersonalBestsDataModel GetOrCreate(ProfileDataModel profile, string key) =>
        TryGet(profile, key, out var bests) ? bests : profile.VowBests[key] = new PersonalBestsDataModel();

    /// <summary>The highest value of a statistic on a map, under any vows.</summary>
    public static bool TryGetHighestOnMap(ProfileDataModel profile, string? mapName, string statName, out float value)
    {
        float? highest = profile.VowBests.Keys.Append("")
            .Where(key => IsKeyOnMap(key, mapName))
            .Max(key => TryGet(profile, key, out var bests) && bests.Values.TryGetValue(statName, out var best) ? best : (float?)null);
        value = highest ?? 0f;
        return highest.HasValue;
    }

    public static bool IsKeyOnMap(string key, string? mapName)
    {
        var separator = key.IndexOf(MapSeparator, StringComparison.Ordinal);
        return string.IsNullOrEmpty(mapName)
            ? separator < 0
            : separator == mapName.Length && key.StartsWith(mapName, StringComparison.Ordinal);
    }
}
