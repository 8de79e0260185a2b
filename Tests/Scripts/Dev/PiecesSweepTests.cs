using Lusoveld.Maps;
using Lusoveld.Tools.Sweep;

namespace Lusoveld.Tests.Dev;

public class PiecesSweepTests
{
    /// <summary>
    /// An episode that --verbose named is played again alone: the ones before it are played, as they choose it and shape its forest,
    /// but only it is counted, whether it lies in the first run or a later one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_episode_asked_for_is_the_only_one_counted(int episode)
    {
        var options = new SweepOptions { Maps = [EMap.BambooForest], Seeds = [1, 2], FramesPerSecond = [30], Episodes = 4, Episode = episode };

        Assert.Equal(1, new PiecesSweep().Run(options).Episodes);
    }
}
