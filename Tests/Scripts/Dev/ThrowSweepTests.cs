using Lusoveld.Maps;
using Lusoveld.Tools.Sweep;

namespace Lusoveld.Tests.Dev;

public class ThrowSweepTests
{
    /// <summary>
    /// A throw that --verbose named is thrown again alone: the throws before it in its run are thrown, as what they cut carries on,
    /// but only it is counted, whether it comes after others in its own run or in a later run.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_throw_asked_for_is_the_only_one_counted(int episode)
    {
        var options = new SweepOptions { Maps = [EMap.BambooForest], Seeds = [1, 2], FramesPerSecond = [30], Episodes = 4, Episode = episode };

        Assert.Equal(1, new ThrowSweep().Run(options).Episodes);
    }
}
