/*
 * Checks each shipped text table against the English one for the same keys, the same format
 * arguments and glyphs that exist. The game is booted in the language under test, and one label is
 * reused to try out the texts.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Screens;

public sealed class TextTableTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void A_table_has_every_text_with_the_same_arguments_in_characters_that_the_font_has(string language)
    {
        using var game = new GameDriver { Language = language }.Boot();
        var (english, table) = (Read("en"), Read(language));
        // Both dictionaries are sorted, so the order of entries in the files does not matter.
        Assert.Equal(english.Keys, table.Keys);

        var label = Pane.Canvas("Proof").Text();
        Assert.All(table, entry =>
        {
            label.Text = entry.Value;
            Assert.False(entry.Value == "" || label.HasMissingGlyph);
            Assert.Equal(Arguments(english[entry.Key]), Arguments(entry.Value));
        });
    }

    private static SortedDictionary<string, string> Read(string language) =>
        JsonSerializer.Deserialize<SortedDictionary<string, string>>(File.ReadAllText(App.ShippedFile($"Texts/{language}.json")))!;

    /// <summary>
    /// Takes the brace and first digit, so "{0:0.#}" counts as "{0". Sorting lets a translation
    /// reorder its arguments, but repeats still count.
    /// </summary>
    private static IEnumerable<string> Arguments(string text) => Regex.Matches(text, @"\{\d").Select(match => match.Value).Order();
}
