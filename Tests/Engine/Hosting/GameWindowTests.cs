/*
 * Checks the window size chosen for a given usable area, with no window opened.
 */
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tests.Hosting;

public sealed class GameWindowTests
{
    /// <summary>
    /// In 1280 by 700, 77 whole steps of 16 by 9 fit, which gives 1232 by 693.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1280, 720)]
    [InlineData(1920, 1040, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1024, 576)]
    [InlineData(1024, 740, 1024, 576)]
    [InlineData(1280, 700, 1232, 693)]
    public void A_first_start_opens_at_1280_by_720_where_that_fits_and_else_at_the_largest_16_by_9_that_does(
        int usableWidth, int usableHeight, int width, int height)
    {
        Assert.Equal((width, height), GameWindow.FitFirst((usableWidth, usableHeight)));
        // A remembered size of zero counts as a first start.
        Assert.Equal((width, height), GameWindow.Fit((0, 0), (usableWidth, usableHeight)));
    }
}
