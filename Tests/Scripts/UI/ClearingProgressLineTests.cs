/*
 * Compares the line that ClearingProgressLine writes for the HUD with what string.Format makes of
 * the same translated text. The line takes the share in tenths of a percent and the count as plain
 * integers. The constructor loads the shipped texts, and xUnit makes a new instance per case, so
 * each case has its own host and label.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.UI;
using Ostrum.Extensions;

namespace Lusoveld.Tests.UI;

public sealed class ClearingProgressLineTests : IDisposable
{
    /// <summary>
    /// Covers 0.0% to 100.0% and counts with no, one and two commas. The last pair is shorter than
    /// the one before it, so leftovers from a reused line would show.
    /// </summary>
    private static readonly (int Tenths, int Standing)[] Counts =
        [(0, 0), (1, 1), (7, 999), (99, 1_000), (999, 12_345), (1_000, 1_234_567), (123, 0)];

    private readonly TestHost host = new TestHost().Start();
    private readonly Label label = new Node("Progress").Add(new Label());

    public ClearingProgressLineTests() => Locales.Load(App.ShippedFile("Texts"));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void The_clearing_line_reads_as_the_share_and_the_count_have_always_been_written(string language)
    {
        Locales.Select(language);
        var text = new LocalText("hud.progress").Get();
        var line = new ClearingProgressLine(text, splitsAtComma: false);
        foreach (var (tenths, standing) in Counts)
        {
            label.SetText(line.Write(tenths, standing));
            Assert.Equal(string.Format(text, $"{tenths / 10}.{tenths % 10}", standing.ToThousandCommas()), label.Text);
        }
    }

    /// <summary>
    /// The break replaces the sentence's comma; the one inside 12,345 must stay.
    /// </summary>
    [Theory]
    [InlineData("en", "12.3% cleared\n12,345 left")]
    [InlineData("zh-Hans", "已清理 12.3%\n还剩 12,345 株")]
    public void A_split_line_breaks_where_its_first_comma_was(string language, string shown)
    {
        Locales.Select(language);
        var line = new ClearingProgressLine(new LocalText("hud.progress").Get(), splitsAtComma: true);
        label.SetText(line.Write(123, 12_345));
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_translation_that_pads_or_formats_its_figures_treats_them_as_the_words_they_were()
    {
        // Width applies to text, so {0,6} gives "   0.5", but F3 and X have no effect on strings:
        // the figures appear as 0.5 and 4,321.
        const string Text = "[{0,6}] [{1,-8}] [{0:F3}] [{1:X}]";
        label.SetText(new ClearingProgressLine(Text, splitsAtComma: false).Write(5, 4_321));
        Assert.Equal(string.Format(Text, "0.5", 4_321.ToThousandCommas()), label.Text);
    }
}
