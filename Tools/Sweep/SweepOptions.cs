using Lusoveld.Maps;

namespace Lusoveld.Tools.Sweep;

/// <summary>What a sweep is asked to cover. A sweep fills in its own defaults for whatever is left unset.</summary>
internal sealed record SweepOptions
{
    public IReadOnlyList<EMap> Maps { get; init; } = [EMap.BambooForest, EMap.NettleField];

    /// <summary>The runs' seeds, which lay out the forest.</summary>
    public IReadOnlyList<int>? Seeds { get; init; }

    public IReadOnlyList<int>? FramesPerSecond { get; init; }

    /// <summary>How many episodes to play in all; a sweep's own number when unset.</summary>
    public int? Episodes { get; init; }

    /// <summary>Seeds the random choices of the episodes, so that a sweep plays the same episodes on any tree.</summary>
    public int RandomSeed { get; init; } = 1;

    /// <summary>Prints each glitch as it is found, with what it takes to play its episode again.</summary>
    public bool IsVerbose { get; init; }

    /// <summary>The number, as --verbose prints it, of the one episode to play again and follow frame by frame; all when unset.</summary>
    public int? Episode { get; init; }

    public IReadOnlyList<int> SeedsOr(params int[] fallback) => Seeds ?? fallback;

    public IReadOnlyList<int> FramesPerSecondOr(params int[] fallback) => FramesPerSecond ?? fallback;

    public int EpisodesOr(int fallback) => Episodes ?? fallback;

    /// <summary>Whether the sweep has still to play the episode of this number: all of them, or those up to the one played again.</summary>
    public bool IsPlayed(int number) => Episode is not { } only || number <= only;

    /// <summary>Whether the episode of this number is counted: all of them, or the one played again alone.</summary>
    public bool IsCounted(int number) => Episode is not { } only || number == only;

    public static bool TryParse(IReadOnlyList<string> arguments, out SweepOptions options, out string problem)
    {
        options = new SweepOptions();
        problem = "";
        for (var index = 0; index < arguments.Count; index++)
        {
            var flag = arguments[index];
            if (flag == "--verbose")
            {
                options = options with { IsVerbose = true };
                continue;
            }

            if (index + 1 >= arguments.Count)
            {
                problem = $"'{flag}' needs a value.";
                return false;
            }

            var value = arguments[++index];
            switch (flag)
            {
                case "--maps" when TryParseMaps(value, out var maps):
                    options = options with { Maps = maps };
                    break;
                case "--seeds" when TryParseNumbers(value, out var seeds):
                    options = options with { Seeds = seeds };
                    break;
                case "--fps" when TryParseNumbers(value, out var rates) && rates.All(rate => rate > 0):
                    options = options with { FramesPerSecond = rates };
                    break;
                case "--episodes" when int.TryParse(value, out var episodes) && episodes > 0:
                    options = options with { Episodes = episodes };
                    break;
                case "--random" when int.TryParse(value, out var randomSeed):
                    options = options with { RandomSeed = randomSeed };
                    break;
                case "--episode" when int.TryParse(value, out var episode) && episode >= 0:
                    options = options with { Episode = episode };
                    break;
                default:
                    problem = $"'{flag} {value}' is not an option a sweep takes.";
                    return false;
            }
        }

        return true;
    }

    private static bool TryParseNumbers(string value, out int[] numbers)
    {
        var parts = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        numbers = new int[parts.Length];
        for (var index = 0; index < parts.Length; index++)
            if (!int.TryParse(parts[index], out numbers[index])) return false;
        return numbers.Length > 0;
    }

    private static bool TryParseMaps(string value, out EMap[] maps)
    {
        var parts = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        maps = new EMap[parts.Length];
        for (var index = 0; index < parts.Length; index++)
            if (!Enum.TryParse(parts[index], ignoreCase: true, out maps[index]) || !Enum.IsDefined(maps[index])) return false;
        return maps.Length > 0;
    }
}
