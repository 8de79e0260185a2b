/*
 * Holds the seed, map, time of day, skin and vows of a run, from the command line to the check
 * that the run began with them. Parse builds the record, Unlock prepares a profile before the menu
 * opens, Menus picks the options, and AreThoseOf compares the result.
 */
using Lusoveld.Content.Tuning;
using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Run;
using Lusoveld.Vows;

namespace Lusoveld.Tools.Autoplay;

/// <summary>What to pick on the new-run screen.</summary>
internal sealed record RunChoices(int Seed)
{
    public static string Names => $"maps: {string.Join(' ', Enum.GetNames<EMap>())}\nvows: {string.Join(' ', Enum.GetNames<EVow>())}";

    public EMap Map { get; init; }

    public ETimeOfDay TimeOfDay { get; init; }

    /// <summary>
    /// No argument sets it, so parsed choices keep the default skin.
    /// </summary>
    public EKatanaSkin Skin { get; init; }

    public EVow[] Vows { get; init; } = [];

    /// <summary>Null unless there is a seed and every word makes sense.</summary>
    public static RunChoices? Parse(string[] arguments) => arguments.Contains("--seed") ? Parse(arguments, new RunChoices(0)) : null;

    /// <summary>Gives a profile just enough of a past for these choices to be on offer.</summary>
    public void Unlock(ProfileDataModel profile)
    {
        profile.RunsFinished = MapTuning.Create().entries.First(entry => entry.map == Map).runsToUnlock;
        profile.Vows.Unlocked.AddRange(Vows.Select(vow => vow.ToString()));
        if (Skin != default) profile.KatanaSkins.Add(Skin.ToString());
    }

    /// <summary>
    /// Vows are compared as sets, so their order and repeats do not matter.
    /// </summary>
    public bool AreThoseOf(RunManager run) =>
        (run.Seed, run.Map, run.TimeOfDay, run.KatanaSkin) == (Seed, Map, TimeOfDay, Skin) && run.Vows.ToHashSet().SetEquals(Vows);

    public override string ToString() => $"seed {Seed}, {Map}, {TimeOfDay}, {(Vows is [] ? "no vows" : string.Join('+', Vows))}";

    /// <summary>
    /// Each case takes its words off the front and parses the rest, so options come in any order
    /// and a repeated one overrides the earlier. With --seed 7 --night the seed becomes 7, then the
    /// time of day Night; an unknown word makes the whole result null.
    /// </summary>
    private static RunChoices? Parse(string[] words, RunChoices soFar) => words switch
    {
        [] => soFar,
        ["--night", .. var rest] => Parse(rest, soFar with { TimeOfDay = ETimeOfDay.Night }),
        ["--seed", var number, .. var rest] when int.TryParse(number, out var seed) && seed >= 0 => Parse(rest, soFar with { Seed = seed }),
        ["--map", var name, .. var rest] when SavedNames.TryParseNameOrValue(name, out EMap map) => Parse(rest, soFar with { Map = map }),
        ["--vows", var names, .. var rest] when names.Split(',').All(name => SavedNames.TryParseNameOrValue(name, out EVow _)) =>
            Parse(rest, soFar with { Vows = [.. names.Split(',').Select(Enum.Parse<EVow>).Distinct().Order()] }),
        _ => null,
    };
}
