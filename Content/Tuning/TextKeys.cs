using System.Text.Json;

namespace Lusoveld.Content.Tuning;

/// <summary>Names the texts of things that come one to an enumeration member.</summary>
internal static class TextKeys
{
    /// <summary>For instance "upgrade.arcWidth".</summary>
    public static string Of(string kind, Enum member) => $"{kind}.{JsonNamingPolicy.CamelCase.ConvertName(member.ToString())}";
}
