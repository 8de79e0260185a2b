/*
 * Builds one item for each unlock of a run and shows an empty state when there are none. Set
 * stores the result and the settings, then calls Refresh, which destroys the old items and fills
 * the three sections anew. The stored values let a language change run Refresh again without the
 * caller.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.Maps;
using Lusoveld.Stats;
using Lusoveld.Vows;

namespace Lusoveld.UI;

/// <summary>Shows the maps, katanas and vows that a run unlocked, each kind in a section of its own.</summary>
public sealed class EndScreenRewardsView : Component
{
    internal Func<EndScreenUnlockItem> katanaTemplate = null!;
    internal Func<EndScreenUnlockItem> vowTemplate = null!;
    internal Func<EndScreenUnlockItem>? mapTemplate;
    internal Node katanaSection = null!;
    internal Node vowSection = null!;
    internal Node? mapSection;
    internal Node emptyState = null!;
    internal ScrollView scroll = null!;

    private readonly List<Node> spawned = [];
    private RunResult? result;
    private VowSettings? vows;
    private KatanaSkinSettings? katanas;
    private MapSettings? maps;

    public void Set(RunResult result, VowSettings? vows, KatanaSkinSettings? katanas, MapSettings? maps)
    {
        (this.result, this.vows, this.katanas, this.maps) = (result, vows, katanas, maps);
        Refresh();
    }

    public void Refresh()
    {
        // A language change can arrive before the first Set, when there is nothing to show yet.
        if (result is null) return;

        spawned.ForEach(static item => item.Destroy());
        spawned.Clear();
        // Where the settings or the entry is missing, the lambda returns default, and Fill falls
        // back to the member's own name and the template's picture.
        Fill(mapSection, mapTemplate, "UnlockedMap_", result.UnlockedMaps,
            map => maps is not null && maps.TryGetEntry(map, out var entry) ? (entry.DisplayName, entry.Preview) : default);
        Fill(katanaSection, katanaTemplate, "UnlockedKatana_", result.UnlockedKatanaSkins,
            skin => katanas is not null && katanas.TryGetEntry(skin, out var entry) ? (entry.DisplayName, entry.Preview) : default);
        Fill(vowSection, vowTemplate, "UnlockedVow_", result.UnlockedVows,
            vow => vows is not null && vows.TryGetEntry(vow, out var entry) ? (entry.DisplayName, entry.Icon) : default);
        // Counts the items built, so it must come after the last Fill.
        emptyState.SetActive(spawned.Count == 0);

        // The scroll position is relative to the content's size, so the layout is brought up to
        // date before the position is set.
        UiLayout.Rebuild(scroll.Content);
        scroll.NormalizedPosition = 1f;
    }

    protected override void OnEnable() => GameLanguage.OnLanguageChanged += Refresh;

    protected override void OnDisable() => GameLanguage.OnLanguageChanged -= Refresh;

    private void Fill<T>(Node? section, Func<EndScreenUnlockItem>? template, string prefix, IReadOnlyList<T> unlocked,
        Func<T, (LocalText Name, Sprite? Picture)> describe) where T : Enum
    {
        // The section is hidden for an empty list even when there is no template to build from.
        section?.SetActive(unlocked.Count > 0);
        if (template is null) return;

        foreach (var member in unlocked)
        {
            // Without a section, the items go straight into the scrolled content.
            var item = Node.Build(template, section ?? scroll.Content.Node);
            var (name, picture) = describe(member);
            item.Node.Name = prefix + member;
            item.Set(name.Or(member.ToString()), picture);
            spawned.Add(item.Node);
        }
    }
}
