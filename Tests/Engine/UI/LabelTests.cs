/*
 * Checks what a label makes of its text: tags, number placeholders, line breaks, shrinking to fit
 * and the height of ellipsis dots. The tests set a text on one shared label and ask it for its
 * character count, lines or fitted size. The dots are instead painted to an off-screen surface,
 * where InkOfLastDot measures their rows in pixels.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;
using SkiaSharp;

namespace Lusoveld.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly Label label = new Node("Label").Add(new Label { Font = Theme.Font, FontSize = 20f, Sprites = new SpriteSet("Pad") });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A sprite counts as one character. The third text names a sprite missing from the set, so its
    /// 13 characters show as typed, as do the stray bracket, unknown tag and empty color of the
    /// fourth. In the last, only the tag inside noparse shows.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>a<b>b</b></color><alpha=#80><size=70%>c", 3)]
    [InlineData("<sprite=south> x", 3)]
    [InlineData("<sprite=none>", 13)]
    [InlineData("1 < 2 <i> <color=>", 18)]
    [InlineData("<noparse><b></noparse><b>", 3)]
    public void Known_tags_take_no_room_and_anything_else_shows(string text, int characters)
    {
        label.Sprites!.Add("south", Paper.Glow);
        label.Text = text;
        Assert.Equal(characters, label.CharacterCount);

        label.Text = RichText.Escape(text);
        Assert.Equal(text.Length, label.CharacterCount);
    }

    /// <summary>
    /// Four Chinese characters of 20 fit into 85. A full stop may not open a line, so the character
    /// before it moves down with it; an opening bracket may not end a line, so it moves down too. A
    /// final newline leaves an empty last line.
    /// </summary>
    [Theory]
    [InlineData("cut the bamboo", "cut the |bamboo")]
    [InlineData("斩断竹子。回家", "斩断竹|子。回家")]
    [InlineData("斩断竹（子）", "斩断竹|（子）")]
    [InlineData("a\n\nb\n", "a\n|\n|b\n|")]
    public void Lines_break_between_words_and_never_strand_Chinese_punctuation(string text, string lines)
    {
        label.Text = text;
        Assert.Equal(lines, string.Join('|', label.Arranged(new Vector2(85f, 500f)).Lines.Select(line => text[line.First..line.End])));
    }

    [Fact]
    public void A_text_shrinks_to_fit_and_owns_up_when_that_is_not_enough()
    {
        label.Text = "Unbreakable";
        // A single word with nowhere to break gets 80% of its width, so it has to shrink to about
        // 0.8 × 20 = 16.
        label.Rect.SizeDelta = new Vector2(label.PreferredWidth * 0.8f, 200f);
        Assert.True(label.IsCutOff);

        label.MinFontSize = 10f;
        Assert.False(label.IsCutOff);
        Assert.InRange(label.FittedFontSize, 15f, 16f);
    }

    [Fact]
    public void A_text_given_as_characters_reads_and_lays_out_like_one_given_as_a_string()
    {
        // Run in this order on the same label, so that texts follow ones given the other way, even
        // when the text itself is the same "1".
        var steps = new (string Text, bool AsCharacters, int Characters)[]
        {
            ("bamboo", false, 6), ("12,345", true, 6), ("<b>12</b>", true, 2), ("1", true, 1), ("1", false, 1), ("1 2", false, 3),
            ("ab", true, 2),
        };

        foreach (var (text, asCharacters, characters) in steps)
        {
            var written = text.ToCharArray();
            if (asCharacters) label.SetText(written.AsSpan());
            else label.Text = text;

            // Overwrites the caller's buffer, so the label passes only if it no longer depends on
            // those characters.
            written.AsSpan().Fill('x');
            Assert.Equal((text, characters), (label.Text, label.CharacterCount));
        }
    }

    [Theory]
    [InlineData("{0:0} → {1:1}", "3 → 1.3")]
    [InlineData("{0:2}/{1} {2} {x}", "2.50/1.25 {2} {x}")]
    public void Number_placeholders_give_decimals_and_round_halves_up(string pattern, string text)
    {
        // 2.5 becomes 3 and 1.25 becomes 1.3, where rounding to even would give 2 and 1.2. No
        // third number is passed, so {2} stays as written.
        label.SetText(pattern, 2.5f, 1.25f);
        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData("Sending…", 400f, true)]
    [InlineData("<b>Wait</b> …", 400f, true)]
    [InlineData("Unbreakable", 150f, true)]
    [InlineData("正在发送…", 400f, false)]
    [InlineData("“发送”……", 400f, false)]
    [InlineData("竹林深处的熊猫正在吃竹子", 150f, false)]
    public void An_ellipsis_sits_on_the_baseline_in_Latin_text_and_at_mid_height_in_Chinese(string text, float width, bool isLow)
    {
        label.FontSize = 40f;
        (label.Truncates, label.Wraps) = (true, false);
        // Real full stops give the baseline to compare with. Rows count down from the top, so a
        // larger Bottom lies lower.
        var stops = InkOfLastDot("Sending...", 400f);
        var ink = InkOfLastDot(text, width);

        // A full stop is a tenth of an em high; the Chinese dots float a third of an em above the baseline.
        if (isLow) Assert.InRange(ink.Bottom, stops.Bottom - 1, stops.Bottom + 1);
        else Assert.True(stops.Bottom - ink.Bottom > 8, $"{text}: the dots end {stops.Bottom - ink.Bottom} px above the baseline");
    }

    /// <summary>The rows, down from the top, that the text inks in the last few columns that it inks at all.</summary>
    private (int Top, int Bottom) InkOfLastDot(string text, float width)
    {
        const int Height = 80;
        label.Text = text;
        using var surface = SKSurface.Create(new SKImageInfo(400, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        // Together with the flip below, puts the origin at the bottom left with y upwards for
        // Paint; the pixels read back still count from the top.
        surface.Canvas.Translate(0f, Height);
        surface.Canvas.Scale(1f, -1f);
        label.Paint(new Painter { Canvas = surface.Canvas }, new Rect(0f, 0f, width, Height), Color.White);
        using var bitmap = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, Height);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);

        bool IsInked(int x, int y) => bitmap.GetPixel(x, y).Alpha > 128;
        var columns = Enumerable.Range(0, bitmap.Width).Where(x => Enumerable.Range(0, Height).Any(y => IsInked(x, y))).ToList();
        var end = columns[^1];
        // The last four columns are about as wide as one dot at font size 40, which keeps the
        // letters before it out of the rows.
        var rows = Enumerable.Range(0, Height).Where(y => Enumerable.Range(end - 3, 4).Any(x => IsInked(x, y))).ToList();
        return (rows[0], rows[^1]);
    }
}
