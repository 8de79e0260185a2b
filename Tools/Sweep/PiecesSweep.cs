using Lusoveld.Abilities;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Progression;
using Lusoveld.Tools.Sweep.Pieces;

namespace Lusoveld.Tools.Sweep;

/// <summary>
/// Cuts in every way, on open ground, by the hut, beside props, at the stream and on slopes, then watches, walks through and gathers
/// what was cut: counts what goes into the ground or a prop, what the contact timeout ends, and whether the tally of segments holds.
/// </summary>
internal sealed class PiecesSweep : ISweep
{
    public string Name => "pieces";

    public string Summary => "cuts by sword and ability on every kind of ground, and watches the tops, pieces and segments";

    public SweepCounts Run(SweepOptions options)
    {
        var counts = new SweepCounts("episodes");
        WatchAll(counts, options.Maps);
        var seeds = options.SeedsOr(1, 2, 3);
        var rates = options.FramesPerSecondOr(30, 60);
        var runs = options.Maps.SelectMany(map => seeds.Select(seed => (map, seed))).ToList();
        var episodes = options.EpisodesOr(10 * runs.Count);
        var random = new Random(options.RandomSeed);
        var firstNumber = 0;
        for (var run = 0; run < runs.Count && options.IsPlayed(firstNumber); run++)
        {
            // The episodes are numbered across the whole sweep. One played again alone must first play every episode before it, in
            // its own run and the runs before: they draw from the one random that chooses them all, and where they cut carries on.
            var share = episodes / runs.Count + (run < episodes % runs.Count ? 1 : 0);
            if (share > 0) Play(runs[run].map, runs[run].seed, firstNumber, share, rates, random, counts, options);
            firstNumber += share;
        }

        return counts;
    }

    private static void WatchAll(SweepCounts counts, IReadOnlyList<EMap> maps)
    {
        counts.Watch(PieceGlitches.TopInGround, "m");
        counts.Watch(PieceGlitches.TopInProp);
        counts.Watch(PieceGlitches.PieceSunk, "m");
        counts.Watch(PieceGlitches.PieceBrokenSunk, "m");
        counts.Watch(PieceGlitches.SegmentStartsInGround, "m");
        counts.Watch(PieceGlitches.SegmentStartsInProp);
        counts.Watch(PieceGlitches.SegmentRestsInGround, "m");
        foreach (var map in maps) counts.Watch(PieceGlitches.TimedOut(map.ToString()));
        counts.Watch(PieceGlitches.FallTimedOut);
        counts.Watch(PieceGlitches.TallyOff, "segments");
    }

    private static void Play(
        EMap map, int seed, int firstNumber, int episodes, IReadOnlyList<int> rates, Random random, SweepCounts counts, SweepOptions options)
    {
        using var game = new GameDriver().NewRun(seed, new() { Map = map.ToString() });
        var swordsman = new Swordsman(game).Master(EUpgrade.Sharpness, EUpgrade.CarryCapacity);
        foreach (var ability in (ReadOnlySpan<EAbility>)[EAbility.BladeTornado, EAbility.KatanaThrow, EAbility.AncientSpirit])
            swordsman.Learn(ability).Settings.cooldown = 0f;

        var ground = game.Root.Node.Scene.Roots.SelectMany(root => root.GetAllInChildren<TerrainCollider>()).First().Grid;
        var places = new PlaceFinder(game, ground, random);
        var watch = new PieceWatch(game, ground, map.ToString()) { IsVerbose = options.IsVerbose && options.Episode is null };
        var episode = new PiecesEpisode(game, swordsman, watch, random);
        episode.Begin();
        for (var number = firstNumber; number < firstNumber + episodes && options.IsPlayed(number); number++)
        {
            var (place, cut, rate) = (random.Next(5), random.Next(6), rates[random.Next(rates.Count)]);
            if (places.Find((EPiecePlace)place) is not { } stalk) continue;

            game.Host.FrameTime = 1f / rate;
            var foot = places.FootOf(stalk);
            var named = $"episode {number}: {map} seed {seed} at {rate} fps: {(EPieceCut)cut} at {(EPiecePlace)place}, stalk at {foot:0.00}";
            var isFollowed = options.Episode == number;
            if (isFollowed) Console.WriteLine(named);

            // The episodes before the one played again count for nothing.
            var counted = options.IsCounted(number) ? counts : new SweepCounts(counts.Unit);
            watch.IsVerbose = isFollowed || (options.IsVerbose && options.Episode is null);
            var before = counted.Rows.Sum(row => row.Count);
            episode.Play(foot, (EPieceCut)cut, counted);
            counted.CountEpisode();
            if (options.IsVerbose && options.Episode is null && counted.Rows.Sum(row => row.Count) > before) Console.WriteLine(named);
        }
    }
}
