/*
 * Builds the list of unlocks and handles its opening, selection and scrolling. Initialize checks
 * the references, clones one row per settings entry, subscribes and then sets isSetUp, without
 * which the panel neither opens nor reacts. Selecting a row has two effects: its OnInspected event
 * updates the detail pane through InspectRow, and OnFrame notices the new selection and scrolls
 * the row into view, with its heading if it lies directly under one. The rows are built once;
 * later openings only refresh what they show.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.Maps;
using Lusoveld.UI;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

/// <summary>Lists every map, katana and vow, and tells how those that are still locked are earned.</summary>
public sealed partial class UnlocksPanel : FullscreenPanelBase
{
    internal Label titleLabel = null!;
    internal Label progressLabel = null!;
    internal Label totalLabel = null!;
    internal ScrollView scrollRect = null!;
    internal Label? mapsHeaderLabel;
    internal Label katanaHeaderLabel = null!;
    internal Label vowsHeaderLabel = null!;
    internal MenuButton backButton = null!;

    // A section without a template of its own uses the common one; without a parent its rows follow its header in the list.
    internal Func<UnlockRowElement> rowTemplate = null!;
    internal Func<UnlockRowElement>? mapRowTemplate;
    internal Func<UnlockRowElement>? vowRowTemplate;
    internal UiRect? mapRowsParent;
    internal UiRect? katanaRowsParent;
    internal UiRect? vowRowsParent;

    internal Label? detailNameLabel;
    internal Label? detailTextLabel;
    internal Label? detailStatusLabel;

    /// <summary>For vows that have no icon.</summary>
    internal VowPicture[] collectionVowPictures = [];

    internal KatanaSkinSettings katanaSkinSettings = null!;
    internal VowSettings vowSettings = null!;
    internal MapSettings? mapSettings;

    private readonly List<UnlockRowElement> mapRows = [];
    private readonly List<UnlockRowElement> katanaRows = [];
    private readonly List<UnlockRowElement> vowRows = [];
    private bool isSetUp;
    /// <summary>
    /// The selection OnFrame last dealt with, so that it scrolls once per change and not on every
    /// frame.
    /// </summary>
    private Node? lastSelected;
    /// <summary>
    /// Kept while the panel is closed, until Open moves on to the first row.
    /// </summary>
    private UnlockRowElement? inspectedRow;

    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.Unlocks;

    /// <summary>
    /// In the order of the sections, so the first of these is the row that Open selects. It is
    /// evaluated anew on each use.
    /// </summary>
    private IEnumerable<UnlockRowElement> AllRows => mapRows.Concat(katanaRows).Concat(vowRows);

    public override void Initialize(IGameContext? context)
    {
        const string advice = "Run Lusoveld/Setup/UI/Build Main Menu.";
        base.Initialize(context);
        if (References.AnyMissing(titleLabel, progressLabel, totalLabel, scrollRect, katanaHeaderLabel, vowsHeaderLabel,
            rowTemplate, backButton))
        {
            Log.Error($"[UnlocksPanel] A label, the scroll rect, the row template or the back button is not assigned. {advice}");
            return;
        }

        if (References.AnyMissing(katanaSkinSettings, vowSettings))
        {
            Log.Error($"[UnlocksPanel] Katana Skin Settings or Vow Settings is not assigned. {advice}");
            return;
        }

        // Must precede UpdateTexts, which walks the rows and does not create them.
        BuildRows();
        backButton.OnButtonClicked += Button_OnButtonClicked;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        isSetUp = true;
        UpdateTexts();
    }

    public override void Open()
    {
        if (!isSetUp) return;

        // Applied before the texts, so that rows earned since the last opening already show as
        // unlocked.
        MenuLists.ApplyEarnedUnlocks(vowSettings, katanaSkinSettings);
        UpdateTexts();
        scrollRect.NormalizedPosition = 1f;
        // Forgetting the old selection makes the one set below count as new, even if it is the
        // same row as last time.
        lastSelected = null;
        base.Open();

        var first = GetFirstRow();
        // UpdateTexts above keeps the row from the last opening, so the detail pane is moved to
        // the first one here. Without rows it is emptied, and the back button takes the selection.
        InspectRow(first);
        (first?.Selectable ?? backButton.Selectable).Select();
    }

    protected override void OnFrame()
    {
        // The selection is taken only while the panel is open. The back button passes the watch
        // but lies outside the content, so it causes no scrolling.
        if (isSetUp && IsOpen && SelectionWatch.TryTakeNew(ref lastSelected, out var selected)
            && selected.IsWithin(scrollRect.Content.Node) && selected.GetInParents<UnlockRowElement>() is { } row)
        {
            ScrollToRow(UiRect.Of(row.Node));
        }
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        GameLanguage.OnLanguageChanged -= UpdateTexts;
        backButton.OnButtonClicked -= Button_OnButtonClicked;
        // Rows are subscribed to in CloneRow and all of them are in one of the three lists, so
        // this reaches each one.
        foreach (var row in AllRows) row.OnInspected -= InspectRow;
    }

    private void BuildRows()
    {
        // Without map settings or a header the section is left out and mapRows stays empty, which
        // the updates and counts accept.
        if (mapSettings != null && mapsHeaderLabel != null)
        {
            BuildSection(mapRows, mapsHeaderLabel, mapRowsParent, mapRowTemplate, mapSettings.Entries.Select(entry => $"Map_{entry.Map}"));
        }

        // Each section is built from its settings' entries in order, because the text updates
        // later pair rows and entries by position.
        BuildSection(katanaRows, katanaHeaderLabel, katanaRowsParent, rowTemplate,
            katanaSkinSettings.Entries.Select(entry => $"Katana_{entry.Skin}"));
        BuildSection(vowRows, vowsHeaderLabel, vowRowsParent, vowRowTemplate, vowSettings.Entries.Select(entry => $"Vow_{entry.Vow}"));
    }

    private void BuildSection(
        List<UnlockRowElement> rows, Label header, UiRect? parent, Func<UnlockRowElement>? template, IEnumerable<string> names)
    {
        // Moves the header to the end, so that the rows added next follow it. Headers M, K, V
        // become K, V, M and then M's rows; after K and V have had their turn, the order is M, K,
        // V again, each with its rows behind it. The sections must therefore be built in the order
        // in which they are to appear.
        if (parent is null) header.Node.SiblingIndex = header.Node.Parent!.Children.Count - 1;
        // The names are produced lazily, and AddRange clones one row for each as it goes through
        // them.
        rows.AddRange(names.Select(name => CloneRow(name, template ?? rowTemplate, parent)));
    }

    private UnlockRowElement CloneRow(string name, Func<UnlockRowElement> template, UiRect? parent)
    {
        // Rows without a parent of their own go straight into the scrolled content, beside the
        // headers.
        var row = MenuLists.AddRow(template, (parent ?? scrollRect.Content).Node, name);
        row.OnInspected += InspectRow;
        return row;
    }

    private UnlockRowElement? GetFirstRow() => AllRows.FirstOrDefault();

    private void ScrollToRow(UiRect row)
    {
        // The layout is brought up to date first, since scrolling depends on where the row and its
        // heading lie.
        UiLayout.Rebuild(scrollRect.Content);
        scrollRect.Reveal(row);
        if (FindHeadingOver(row) is { } heading) scrollRect.Reveal(heading.Rect);
    }

    /// <summary>The heading that the row lies directly under, which should come into view with it.</summary>
    private Label? FindHeadingOver(UiRect row)
    {
        var (parent, index) = (row.Parent!, row.Node.SiblingIndex);
        // Outside a grid the heading is the child just before the row, if that is a label. For
        // index 0 this asks for -1, which yields null instead of failing.
        if (parent.Node.Get<GridLayout>() is not { } grid) return scrollRect.Content.Node.Children.ElementAtOrDefault(index - 1)?.Get<Label>();
        // Only the top line of a grid touches the heading. With 3 columns, indexes 0 to 2 go on
        // and index 3 gets null.
        if (index >= grid.Columns) return null;

        // A grid holds only rows, so the heading is found by comparing the parent with those of
        // the sections.
        return parent == mapRowsParent ? mapsHeaderLabel
            : parent == katanaRowsParent ? katanaHeaderLabel
            : parent == vowRowsParent ? vowsHeaderLabel
            : null;
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        if (button.MenuAction == EMenuAction.Back) Close();
    }

    /// <summary>The picture of a vow in this list.</summary>
    public readonly record struct VowPicture(EVow Vow, Sprite? Picture);
}
