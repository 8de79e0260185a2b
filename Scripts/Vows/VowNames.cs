using Lusoveld.Core.GameState;
using Lusoveld.Maps;

namespace Lusoveld.Vows;

/// <summary>Vows as saves keep them: by name.</summary>
public static class VowNames
{
    /// <summary>Fills the list with the named vows, each once, skipping names of none.</summary>
    public static void Parse(IReadOnlyList<string?>? names, List<EVow> results)
    {
        results.Clear();
        results.AddRange(SavedNames.ParseAll<EVow>(names, acceptsValues: true).Distinct());
    }

    public static void Write(IReadOnlyList<EVow> vows, List<string> results)
    {
        results.Clear();
        results.AddRange(SavedNames.Of(vows));
    }

    /// <summary>The key under which the profile keeps the bests of a map and set of vows.</summary>
    public static string GetBestsKey(EMap map, IReadOnlyList<EVow> vows) =>
        VowBests.GetMapKey(GetBestsMapName(map), VowBests.GetKey([.. SavedNames.Of(vows)]));

    /// <summary>The first map goes unnamed, so that bests from before there were maps still count for it.</summary>
    public static string GetBestsMapName(EMap map) => map == default ? "" : map.ToString();
}
