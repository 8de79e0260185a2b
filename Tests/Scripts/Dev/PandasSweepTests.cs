using Lusoveld.Maps;
using Lusoveld.Tools.Sweep;

namespace Lusoveld.Tests.Dev;

public class PandasSweepTests
{
    /// <summary>A stretch that --verbose named is played again alone: only its own pandas are counted, one stretch each.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_stretch_asked_for_is_the_only_one_counted(int stretch)
    {
        var options = new SweepOptions { Maps = [EMap.BambooForest], Seeds = [1], FramesPerSecond = [30], Episodes = 3 };

        var counts = new PandasSweep().Run(options with { Episode = stretch });

        Assert.Equal(PandasSweep.Choose(options)[stretch].Stretch.Pandas, counts.Episodes);
    }
}
