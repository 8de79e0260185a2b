using Lusoveld.Maps;
using Lusoveld.Tools.Sweep;

namespace Lusoveld.Tests.Dev;

public class SweepEpisodeTests
{
    /// <summary>
    /// An episode or a throw that --verbose named is played again alone: those before it are played, as they choose it and what they
    /// cut carries on, but only it is counted, whether it comes after others in its own run or in a later run.
    /// </summary>
    [Theory]
    [InlineData("pieces", 1)]
    [InlineData("pieces", 3)]
    [InlineData("throw", 1)]
    [InlineData("throw", 3)]
    public void What_is_asked_for_is_the_only_one_counted(string system, int episode)
    {
        ISweep sweep = system == "pieces" ? new PiecesSweep() : new ThrowSweep();
        var options = new SweepOptions { Maps = [EMap.BambooForest], Seeds = [1, 2], FramesPerSecond = [30], Episodes = 4, Episode = episode };

        Assert.Equal(1, sweep.Run(options).Episodes);
    }
}
