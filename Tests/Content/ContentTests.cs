/*
 * Checks the game's content for gaps: missing rows, empty slots, and texts that are absent, idle
 * or not drawable. Most tests hold what the census found in the loaded scenes against an enum, a
 * list of allowed exceptions or the language files. xUnit builds the census once and hands it to
 * every test of the class, so the scenes are not loaded again for each. The helpers at the end
 * gather all culprits into one message, so that a single run shows the whole list.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lusoveld.Abilities;
using Lusoveld.Audio;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Minimap;

namespace Lusoveld.Tests.ContentCheck;

public sealed class ContentTests(ContentCensus census) : IClassFixture<ContentCensus>
{
    private const string NettleSuffix = ".nettle";

    /// <summary>
    /// Read once for the class. A language whose file is missing or is not a flat object of strings
    /// throws here, which fails every test that uses a table.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = LanguageTuning.Create(Theme.Font).Entries.ToDictionary(
        language => language.Code,
        language => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(App.ShippedFile($"Texts/{language.Code}.json")))!);

    private static Dictionary<string, string> English => Tables["en"];

    [Fact]
    public void Every_scene_loads_without_a_warning() => Assert.Empty(census.Problems);

    [Fact]
    public void Every_map_time_katana_ability_and_marker_has_its_row()
    {
        AssertEvery(MapTuning.Create().Entries.Select(row => row.Map));
        // A time of day without a preview or a name is treated as having no row.
        AssertEvery(census.All<TimeOfDaySettings.Entry>().Where(row => row.Preview != null && row.DisplayName.IsSet)
            .Select(row => row.TimeOfDay));
        AssertEvery(census.All<KatanaSkinSettings.Entry>().Select(row => row.Skin));
        AssertEvery(census.All<AbilitySettings>().Select(row => row.Ability));
        AssertEvery(MinimapTuning.Create().icons.Where(row => row.Sprite != null).Select(row => row.Icon));
    }

    [Fact]
    public void Every_slot_for_a_picture_or_a_text_is_filled() => AssertFilled([typeof(Sprite), typeof(LocalText)], leftEmpty:
    [
        // Of parts and layouts that these screens do without.
        "ActorAction.actionIcon", "ActorController.nameKey", "PanelHeadingSkin.captionText", "SettingsPanel.configureControllerText",
        "EndScreenPanel.katanaUnlockText", "EndScreenPanel.vowUnlockText", "UpgradeStationSkin.columnTexts", "UpgradeStationSkin.pandaText",
        "UpgradeStationSkin.dashText", "UpgradeStationSkin.throwText", "UpgradeStationSkin.tornadoText", "UpgradeStationSkin.ancientSpiritText",

        // The same in every language.
        "EndScreenPanel.cardTitleText", "SettingsPanel.waitingForInputText",
    ]);

    [Fact]
    public void Every_slot_for_a_sound_is_filled_unless_silence_was_chosen() => AssertFilled(
        [typeof(SoundData), typeof(AudioEventPreset), typeof(SoundClip), typeof(MusicTrack), typeof(MusicPlaylist)], leftEmpty:
    [
        // These have a catch, a finale or a ceremony of their own to be heard.
        "KatanaThrowSettings.endSound", "AncientSpiritSettings.endSound", "ActorController.defaultInteractionSfx",

        // The spirit has no cooldown to announce or to refuse for, and the menu has no run to open.
        "AncientSpiritSettings.readySound", "AncientSpiritSettings.deniedSound", "MusicPlaylist.openingTrack",
    ]);

    [Fact]
    public void Every_language_has_the_same_texts_with_the_same_placeholders_and_markup()
    {
        var marks = new Regex(@"\{[^}]*\}|<[^>]*>");
        // One line per text, with its key, whether it has any content, and its sorted marks. "Take
        // {0} <b>now</b>" yields {0}, <b> and </b>, so a translation may move them about but not
        // drop, add or alter one.
        string Outline(KeyValuePair<string, string> text) =>
            $"{text.Key} {text.Value.Length > 0} {string.Join(' ', marks.Matches(text.Value).Select(mark => mark.Value).Order())}";

        Assert.All(Tables.Values, table => Assert.Equal(English.Select(Outline).Order(), table.Select(Outline).Order()));
    }

    [Fact]
    public void Every_key_in_use_has_a_text_and_every_text_is_in_use()
    {
        // Some keys are only read when their moment comes, so those spelled out in the code count too.
        var groups = English.Keys.Select(key => key.Split('.')[0]).Distinct();
        // A literal looks like a key if it starts with a group known from the English table and
        // goes on with at least one dotted part. With a group "hut", "hut.open" would match, but
        // neither "hut" nor "hut.open now" would.
        var shapeOfKey = new Regex($@"^({string.Join('|', groups)})(\.\w+)+$");
        // A literal that begins a longer key from the scenes, as "hut.open" begins
        // "hut.open.hint", is taken for a prefix and not for a key that lacks its text.
        var spelledOut = ContentCensus.Literals
            .Where(text => shapeOfKey.IsMatch(text) && !census.TextKeys.Any(key => key != text && key.StartsWith(text)));
        // The last source brings back literals that are exact English keys, even those just
        // dropped as prefixes.
        HashSet<string> used = [.. census.TextKeys, .. spelledOut, .. ContentCensus.Literals.Where(English.ContainsKey)];

        AssertNone("Without a text", used.Except(English.Keys));
        // A variant with the suffix counts as used when its plain key is: "hut.open.nettle" needs
        // no mention of its own if "hut.open" has one.
        AssertNone("Never used", English.Keys.Where(key => !used.Contains(key) && !used.Contains(key.Replace(NettleSuffix, ""))));
    }

    [Fact]
    public void The_font_has_every_character_of_the_texts_and_of_the_code()
    {
        // Runes keep a surrogate pair together as one character. Literals count whether or not
        // they are ever drawn, so a symbol in a log message must be in the font too.
        var characters = Tables.Values.SelectMany(table => table.Values).Concat(ContentCensus.Literals).SelectMany(text => text.EnumerateRunes());

        // Glyph 0 is the one a font shows for a missing character. Control characters such as line
        // breaks are left out, as they need no glyph.
        AssertNone("Not in the font", characters.Distinct().Where(each => each.Value >= ' ' && Theme.Font.GetGlyph(each.Value).Id == 0));
    }

    /// <summary>
    /// The message is built even when the test passes, so the sequence is run through twice and
    /// must give the same items both times.
    /// </summary>
    private static void AssertNone<T>(string fault, IEnumerable<T> faulty) => Assert.True(!faulty.Any(), $"{fault}: {string.Join('\n', faulty)}");

    /// <summary>
    /// Looks for enum members without a row; a second row for the same member goes unnoticed.
    /// </summary>
    private static void AssertEvery<T>(IEnumerable<T> members) where T : struct, Enum => AssertNone("No row", Enum.GetValues<T>().Except(members));

    private void AssertFilled(Type[] kinds, string[] leftEmpty)
    {
        // Looks inside arrays and generic arguments, so Sprite[] and List<Sprite> both count as
        // Sprite. The match is on the exact type, and a subclass does not count.
        bool IsOfKind(Type? type) =>
            type != null && (kinds.Contains(type) || IsOfKind(type.GetElementType()) || type.GenericTypeArguments.Any(IsOfKind));

        var empty = census.EmptySlots.Where(slot => IsOfKind(slot.Kind)).Select(slot => slot.Name);
        // The list only permits: a slot named there may be filled without failing the test.
        AssertNone("Left empty", empty.Except(leftEmpty).Order());
    }
}
