using Lusoveld.Maps;
using Lusoveld.Tools.Sweep;

namespace Lusoveld.Tests.Dev;

public class GnawSweepTests
{
    /// <summary>
    /// The first episode played again alone counts the bites that a sweep of it alone counts, the chances of looks and sounds
    /// drawn alike, and none of the episodes after it.
    /// </summary>
    [Fact]
    public void An_episode_asked_for_is_the_only_one_counted()
    {
        var options = new SweepOptions { Maps = [EMap.BambooForest], Seeds = [1], FramesPerSecond = [30], Episodes = 1 };
        Rng.Seed(1);
        var alone = new GnawSweep().Run(options);
        Rng.Seed(1);
        var replay = new GnawSweep().Run(options with { Episodes = 3, Episode = 0 });

        Assert.Equal(Figures(alone), Figures(replay));
    }

    private static List<(string, int, float)> Figures(SweepCounts counts) =>
        [("bites", counts.Episodes, float.NaN), .. counts.Rows.Select(row => (row.Glitch, row.Count, row.Worst))];
}
