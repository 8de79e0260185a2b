using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;

namespace Lusoveld.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly Label label = new Node("Label").Add(new Label { Font = Theme.Font, FontSize = 20f, Sprites = new SpriteSet("Pad") });

    public void Dispose() => host.Dispose();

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
        label.Rect.SizeDelta = new Vector2(label.PreferredWidth * 0.8f, 200f);
        Assert.True(label.IsCutOff);

        label.MinFontSize = 10f;
        Assert.False(label.IsCutOff);
        Assert.InRange(label.FittedFontSize, 15f, 16f);
    }

    [Fact]
    public void A_text_given_as_characters_reads_and_lays_out_like_one_given_as_a_string()
    {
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

            written.AsSpan().Fill('x');
            Assert.Equal((text, characters), (label.Text, label.CharacterCount));
        }
    }

    [Theory]
    [InlineData("{0:0} → {1:1}", "3 → 1.3")]
    [InlineData("{0:2}/{1} {2} {x}", "2.50/1.25 {2} {x}")]
    public void Number_placeholders_give_decimals_and_round_halves_up(string pattern, string text)
    {
        label.SetText(pattern, 2.5f, 1.25f);
        Assert.Equal(text, label.Text);
    }
}
