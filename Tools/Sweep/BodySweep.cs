using Lusoveld.Core.GameState;
using Lusoveld.Maps;
using Lusoveld.Tools.Sweep.Body;

namespace Lusoveld.Tools.Sweep;

/// <summary>
/// The player's body walked, sprinted, jumped and dashed about both maps, beside the hut, the yard's props, the gate, the lanterns, the
/// stream and the steepest slopes, and watched frame by frame for pops, lurches, hangs and stays inside props and stalks.
/// </summary>
internal sealed class BodySweep : ISweep
{
    private const int DefaultEpisodes = 180;

    public string Name => "body";

    public string Summary => "the player's body among props, stalks and slopes: walking, sprinting, jumping, dashing";

    public SweepCounts Run(SweepOptions options)
    {
        var counts = new SweepCounts("episodes");
        BodyWatch.WatchAll(counts);
        var seeds = options.SeedsOr(1, 2, 3);
        var rates = options.FramesPerSecondOr(60, 30, 20);
        var combinations = options.Maps.SelectMany(map => seeds.SelectMany(seed => rates.Select(rate => (map, seed, rate)))).ToList();
        var perCombination = (int)MathF.Ceiling(options.EpisodesOr(DefaultEpisodes) / (float)combinations.Count);
        var firstNumber = 0;
        foreach (var (map, seed, rate) in combinations)
        {
            // The episodes are numbered across the whole sweep; one played again alone needs only its own game, but that game must
            // first play the episodes before it, as their dashes and where they leave the body carry on into it.
            var number = firstNumber;
            firstNumber += perCombination;
            if (options.Episode is { } only && (only < number || only >= firstNumber)) continue;

            using var game = new GameDriver();
            game.Host.FrameTime = 1f / rate;
            game.NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
            // Not HashCode.Combine, which is salted anew in every process: the same options must choose the same episodes on any tree.
            var random = new Random(((options.RandomSeed * 31 + (int)map) * 31 + seed) * 31 + rate);
            var player = new BodyPlayer(game, map);
            for (; number < firstNumber && options.IsPlayed(number); number++)
            {
                var episode = BodyEpisode.Choose(random, player.Places);
                var isFollowed = options.Episode == number;
                if (isFollowed)
                {
                    Console.WriteLine($"episode {number}: {map} seed {seed} at {rate} fps, {episode}");
                    foreach (var stretch in episode.Stretches) Console.WriteLine($"  {stretch}");
                }

                var watch = new BodyWatch(game) { Trace = isFollowed ? Console.WriteLine : null };
                player.Play(episode, watch);
                if (!options.IsCounted(number)) continue;

                counts.CountEpisode();
                watch.Report(counts);
                if ((options.IsVerbose || isFollowed) && watch.Glitches.Count > 0)
                {
                    Console.WriteLine($"episode {number}: {map} seed {seed} at {rate} fps, {episode}: {string.Join("; ", watch.Glitches)}");
                    foreach (var first in watch.Firsts) Console.WriteLine($"  {first}");
                }
            }
        }

        return counts;
    }
}
