/*
 * Runs the upgrade shop: one row for each upgrade, the currency, and a button to close. Initialize
 * builds the rows, subscribes to the progression manager and sets isSetUp, without which Open does
 * nothing. A press on a row goes to TryBuyUpgrade, and the manager's events then lead back to
 * UpdateRows, so the rows show what the manager reports and not what was pressed. UpdateTexts must
 * run before UpdateRows, as it fills levelHints, which is paired with rows by position.
 */
using Lusoveld.Abilities;
using Lusoveld.Controls;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Progression;
using Ostrum.Extensions;

namespace Lusoveld.UI;

/// <summary>The run's shop. It shows and forwards; the progression manager does the selling.</summary>
public sealed partial class UpgradeStationPanel : FullscreenPanelBase
{
    /// <summary>Room for the frame that is drawn around the selected row.</summary>
    private const float FrameMargin = 8f;

    internal Label titleLabel = null!;
    internal Label currencyLabel = null!;
    internal UiRect rowParent = null!;
    internal ScrollView? scrollRect;
    internal Func<UpgradeRowElement> rowTemplate = null!;
    internal MenuButton closeButton = null!;
    internal UpgradeStationSkin? stationSkin;
    internal LocalText titleText, buyText, maxText, closeText, lockedText, unlockedText;

    private readonly List<UpgradeRowElement> rows = [];
    /// <summary>
    /// One entry for each row, in the same order; null where there is nothing to say.
    /// </summary>
    private List<string?> levelHints = [];
    private ProgressionManager progressionManager = null!;
    private Node? lastSelected;
    private string maxLabel = "";
    private bool isSetUp;

    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.UpgradeStation;

    /// <summary>
    /// Skips hidden rows as well as those whose button is disabled, such as maxed or too expensive
    /// ones.
    /// </summary>
    public static bool CanSelect(UpgradeRowElement row) => row.Node.IsActiveSelf && row.BuyButton.IsInteractable;

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        if (context?.ProgressionManager is null || rowTemplate is null || rowParent is null || closeButton is null)
        {
            Log.Error("[UpgradeStationPanel] ProgressionManager, the row template, the row parent or the close button is missing. "
                + "Run Lusoveld/Setup/Player/Build Upgrade Station.");
            // isSetUp stays false, so the panel never opens and OnDestroy has nothing to undo.
            return;
        }

        progressionManager = context.ProgressionManager;
        FindValueSources(context);
        closeButton.OnButtonClicked += Button_OnButtonClicked;
        // OfType also passes over null entries in the list.
        foreach (var settings in progressionManager.Upgrades.OfType<UpgradeSettings>()) AddRow(settings);

        progressionManager.OnCurrencyChanged += ProgressionManager_OnCurrencyChanged;
        progressionManager.OnUpgradeBought += ProgressionManager_OnUpgradeBought;
        progressionManager.OnAbilityUnlocked += ProgressionManager_OnAbilityUnlocked;
        GameLanguage.OnLanguageChanged += GameLanguage_OnLanguageChanged;
        // Fills levelHints; with that list still empty, UpdateRows would pair it with the rows and
        // visit none of them.
        UpdateTexts();
        isSetUp = true;
        UpdateRows();
    }

    public override void Open()
    {
        if (!isSetUp) return;

        // Changes made while the panel was closed were skipped by UpdateRowsIfOpen and are caught
        // up here.
        UpdateRows();
        base.Open();
        // Rows may just have been shown or hidden, so the layout is settled before the list is
        // scrolled and a row is selected.
        UiLayout.Rebuild(UiRect.Of(Node));
        // Makes the selection below count as new, so that OnFrame scrolls to it.
        lastSelected = null;
        scrollRect?.NormalizedPosition = 1f;
        SelectNearestButton(0);
    }

    public void UpdateTexts()
    {
        titleLabel.Text = MapWording.Read(titleText, "Upgrades");
        stationSkin?.RefreshLanguage();
        maxLabel = MapWording.Read(maxText, "MAX");
        closeButton.SetLabel(MapWording.Read(closeText, "Back"));

        var buy = MapWording.Read(buyText, "Buy");
        var locked = MapWording.Read(lockedText, "Locked");
        var unlocked = MapWording.Read(unlockedText, "Unlocked");
        foreach (var row in rows) row.SetTexts(buy, locked, unlocked);
        // The hints contain translated names, so they are rebuilt with every change of language.
        levelHints = [.. rows.Select(row => GetLevelHint(row.Settings))];
    }

    public void UpdateRows()
    {
        currencyLabel.Text = progressionManager.Currency.ToThousandCommas();
        var isTiled = stationSkin is { IsTileLayout: true };
        var shownCount = 0;
        foreach (var (row, hint) in rows.Zip(levelHints))
        {
            var isAvailable = progressionManager.IsUpgradeAvailable(row.Upgrade);
            // A list leaves out what is not available yet. Tiles also show upgrades that still
            // wait for a level, in their locked look.
            var isShown = isAvailable || (isTiled && progressionManager.IsUpgradeWaitingForLevel(row.Upgrade));
            // An unavailable list row is not refreshed, as it will be hidden. For an unavailable
            // tile the value 0 is never seen, because the locked state does not show it.
            if (isTiled || isAvailable) row.Refresh(progressionManager, isAvailable ? GetCurrentValue(row.Upgrade) : 0f, maxLabel, isAvailable, hint);
            row.Node.SetActive(isShown);
            if (isShown) shownCount++;
        }

        // Counts the rows shown, locked tiles included.
        if (isTiled) stationSkin?.SetCounts(shownCount);
    }

    /// <summary>What to tell the player of an upgrade that waits for another; null for one that does not.</summary>
    public string? GetLevelHint(UpgradeSettings settings) =>
        settings.RequiresMaxedUpgrade && progressionManager.TryGetSettings(settings.RequiredMaxedUpgrade, out var required)
            ? stationSkin?.GetLevelHint(settings, MapWording.Read(required.DisplayName, required.Upgrade.ToString()))
            : null;

    /// <summary>Selects the first row that can be bought from an index on, else the nearest before it, else the back button.</summary>
    public void SelectNearestButton(int rowIndex)
    {
        // With rows 1 and 4 for sale, index 2 selects row 4; with only 0 and 1 for sale, it
        // selects row 1. The row at the index itself is tried first.
        var row = rows.Skip(rowIndex).FirstOrDefault(CanSelect) ?? rows.Take(rowIndex).LastOrDefault(CanSelect);
        (row?.BuyButton ?? closeButton).Selectable.Select();
    }

    public void ScrollToRow(UiRect row) => scrollRect?.Reveal(row, FrameMargin);

    protected override void OnFrame()
    {
        // Scrolls only when the selection changes, so the player can scroll freely while it stays
        // where it is.
        if (!IsOpen || !SelectionWatch.TryTakeNew(ref lastSelected, out var selected)) return;

        foreach (var row in rows)
        {
            if (selected.IsWithin(row.Node)) ScrollToRow(UiRect.Of(row.Node));
        }
    }

    protected override void OnDestroy()
    {
        // Set at the end of Initialize, so past this point progressionManager and the handlers
        // below are known to be in place.
        if (!isSetUp) return;

        GameLanguage.OnLanguageChanged -= GameLanguage_OnLanguageChanged;
        progressionManager.OnCurrencyChanged -= ProgressionManager_OnCurrencyChanged;
        progressionManager.OnUpgradeBought -= ProgressionManager_OnUpgradeBought;
        progressionManager.OnAbilityUnlocked -= ProgressionManager_OnAbilityUnlocked;
        closeButton.OnButtonClicked -= Button_OnButtonClicked;
        foreach (var row in rows)
        {
            row.OnBuyClicked -= Row_OnBuyClicked;
            row.CleanUp();
        }
    }

    private void AddRow(UpgradeSettings settings)
    {
        var row = Node.Build(rowTemplate, rowParent.Node);
        // Gives the row its Settings, which UpdateTexts and UpdateRows read as soon as the row is
        // in the list.
        row.Initialize(settings);

        // A vow can scale the capacity, and the bonus with it.
        if (settings.Upgrade == EUpgrade.CarryCapacity && carryModule is not null) row.ValueWithBonus = bonus => carryModule.GetCapacityWith(bonus);
        row.OnBuyClicked += Row_OnBuyClicked;
        rows.Add(row);
    }

    private void UpdateRowsIfOpen()
    {
        // A closed panel needs no update, since Open refreshes the rows anyway.
        if (IsOpen) UpdateRows();
    }

    private void Row_OnBuyClicked(UpgradeRowElement row)
    {
        // The result is not used: a purchase shows itself through the manager's events, and a
        // refusal changes nothing here.
        progressionManager.TryBuyUpgrade(row.Upgrade);

        // Checked after the purchase, because spending the currency may have disabled the button
        // that was just pressed.
        var isSelectionUsable = UiEvents.Selected is { IsActive: true } selected && selected.Get<Button>() is { Interactable: true };
        // Only a gamepad needs a usable selection to go on from. The search starts at the row that
        // was pressed, so the selection moves as little as possible.
        if (InputPrompts.CurrentDevice == EInputDevice.Gamepad && !isSelectionUsable) SelectNearestButton(rows.IndexOf(row));
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        if (button.MenuAction == EMenuAction.Back) Close();
    }

    private void ProgressionManager_OnCurrencyChanged(int currency) => UpdateRowsIfOpen();

    private void ProgressionManager_OnUpgradeBought(EUpgrade upgrade, int level) => UpdateRowsIfOpen();

    private void ProgressionManager_OnAbilityUnlocked(EAbility ability) => UpdateRowsIfOpen();

    private void GameLanguage_OnLanguageChanged()
    {
        UpdateTexts();
        // Runs even while the panel is closed. SetTexts has overwritten the descriptions, and the
        // level and price texts are only rebuilt by a refresh.
        UpdateRows();
    }
}
