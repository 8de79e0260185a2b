/*
 * Builds and runs the menu panel where the player sets up a run. Initialize checks the references,
 * makes one row for each settings entry, subscribes to the events and sets isSetUp; until then
 * Open and OnDestroy do nothing. Each Open applies earned unlocks, restores the last setup from
 * the profile and refreshes the texts before the panel is shown. The start button leads to
 * ConfirmRun and the back button to Close, which also saves a changed katana. The map and katana
 * sections are optional: when one is incomplete, the panel logs a warning and works without it.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Stats;
using Lusoveld.UI;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

/// <summary>Where a run is set up: seed, map, time of day, katana and vows, beside the bests that stand for that map and those vows.</summary>
public sealed partial class NewRunPanel : FullscreenPanelBase
{
    internal Label titleLabel = null!;
    internal Label seedLabel = null!;
    internal TextField seedField = null!;
    internal Label? seedPlaceholderLabel;
    internal Label warningLabel = null!;
    internal MenuButton startButton = null!;
    internal MenuButton backButton = null!;
    /// <summary>
    /// Copied to the seed field once, in Initialize, so a later change here does not reach the
    /// field.
    /// </summary>
    internal int maxSeedLength = 16;

    // The choices of a section are built under its toggle group.
    internal MapSettings? mapSettings;
    /// <summary>
    /// The map section needs all four of its references. If any is null, BuildMapOptions builds
    /// nothing and hasMapSection stays false.
    /// </summary>
    internal Label? mapHeaderLabel;
    internal ToggleGroup? mapGroup;
    internal Func<MapOptionElement>? mapTemplate;

    internal TimeOfDaySettings timeOfDaySettings = null!;
    internal Label timeOfDayHeaderLabel = null!;
    internal ToggleGroup timeOfDayGroup = null!;
    internal Func<TimeOfDayOptionElement> timeOfDayTemplate = null!;

    /// <summary>
    /// Optional in the same way as the map section: BuildKatanaOptions needs these four together.
    /// </summary>
    internal KatanaSkinSettings? katanaSkinSettings;
    internal Label? katanaHeaderLabel;
    internal ToggleGroup? katanaGroup;
    internal Func<KatanaSkinOptionElement>? katanaTemplate;

    internal VowSettings vowSettings = null!;
    internal Label vowsHeaderLabel = null!;
    internal Node vowParent = null!;
    internal Func<VowToggleElement> vowTemplate = null!;

    internal RunStatSettings statSettings = null!;
    internal Label bestsHeaderLabel = null!;
    internal Label bestsSubtitleLabel = null!;
    internal Node bestRowParent = null!;
    internal Func<StatRowElement> bestRowTemplate = null!;
    internal Label noBestsLabel = null!;

    /// <summary>
    /// The option lists are filled once and keep the order of the settings' entries. OnDestroy goes
    /// through them to unsubscribe, so a row that is subscribed to must also be added here.
    /// </summary>
    private readonly List<MapOptionElement> mapOptions = [];
    private readonly List<TimeOfDayOptionElement> timeOfDayOptions = [];
    private readonly List<KatanaSkinOptionElement> katanaOptions = [];
    private readonly List<VowToggleElement> vowElements = [];
    private readonly List<BestRow> bestRows = [];
    /// <summary>
    /// True only once Initialize has passed its checks and subscribed to everything. Open and
    /// OnDestroy rely on it.
    /// </summary>
    private bool isSetUp;
    private bool hasMapSection;
    private bool hasKatanaSection;

    /// <summary>Raised with the seed and the setup.</summary>
    public event Action<int, RunSetupDataModel>? OnRunConfirmed;

    public event Action<EKatanaSkin>? OnKatanaSkinPicked;

    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.NewRun;

    /// <summary>
    /// Asks the save manager on each use instead of keeping a reference, so the panel follows
    /// whichever profile is current.
    /// </summary>
    private static ProfileDataModel Profile => SaveManager.Profile;

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        // Leaves isSetUp false, so a panel with missing references never opens and has nothing to
        // unsubscribe.
        if (!CheckReferences()) return;

        hintTexts = new UnlockHintTexts(katanaUnlockNextText, katanaUnlockRunsText, katanaUnlockMapText,
            unlockFirstRunText, unlockRunsText, unlockOneVowText, unlockVowCountText, unlockWithVowText);
        BuildMapOptions();
        BuildTimeOfDayOptions();
        BuildKatanaOptions();
        BuildVowElements();
        BuildBestRows();
        seedField.CharacterLimit = maxSeedLength;

        // Both buttons share one handler, which tells them apart by their MenuAction.
        startButton.OnButtonClicked += Button_OnButtonClicked;
        backButton.OnButtonClicked += Button_OnButtonClicked;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        isSetUp = true;
        // Comes last because the rows and the hint texts must exist before they can be given their
        // wording.
        UpdateTexts();
    }

    public override void Open()
    {
        if (!isSetUp) return;

        // Comes before the restore and the texts, so that both work with what has been earned by
        // now.
        MenuLists.ApplyEarnedUnlocks(vowSettings, katanaSkinSettings);
        RestoreLastSetup(Profile.LastRunSetup);
        UpdateSkinSuggestion();
        // The setup carries over from the last run, but the seed does not: the field is emptied at
        // each opening.
        seedField.SetSilently("");
        // The warning is visible only while the save manager holds a run.
        warningLabel.Node.SetActive(SaveManager.HasRun);
        UpdateTexts();
        base.Open();
        startButton.Selectable.Select();
    }

    public override void Close()
    {
        // The suffix is shared by the whole game, so it is cleared here to keep a map's own
        // wording from staying in force after the panel closes.
        MapWording.SetSuffix(null);

        // A katana that was picked is remembered even when no run begins.
        if (isKatanaSkinChanged)
        {
            // Cleared before saving, so that closing again without a new pick does not write the
            // profile a second time.
            isKatanaSkinChanged = false;
            SaveManager.SaveProfile();
        }

        base.Close();
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        // The language event is static and would otherwise keep the destroyed panel alive and go
        // on calling it.
        GameLanguage.OnLanguageChanged -= UpdateTexts;
        startButton.OnButtonClicked -= Button_OnButtonClicked;
        backButton.OnButtonClicked -= Button_OnButtonClicked;
        foreach (var option in mapOptions) option.OnSelected -= MapOption_OnSelected;
        foreach (var option in timeOfDayOptions) option.OnSelected -= TimeOfDayOption_OnSelected;
        foreach (var option in katanaOptions) option.OnSelected -= KatanaOption_OnSelected;
        foreach (var element in vowElements) element.OnToggled -= VowElement_OnToggled;
    }

    /// <summary>
    /// Covers only what the panel cannot work without. The map and katana references are left out
    /// because their build methods check them and merely warn.
    /// </summary>
    private bool CheckReferences()
    {
        const string advice = "Run Lusoveld/Setup/UI/Build Start Run Screen.";
        if (References.AnyMissing(titleLabel, seedLabel, seedField, warningLabel, startButton, backButton, timeOfDayHeaderLabel, timeOfDayGroup,
            timeOfDayTemplate, vowsHeaderLabel, vowParent, vowTemplate, bestsHeaderLabel, bestsSubtitleLabel, bestRowParent, bestRowTemplate,
            noBestsLabel))
        {
            Log.Error($"[NewRunPanel] A label, the seed field, a template or a button is not assigned. {advice}");
            return false;
        }

        if (References.AnyMissing(timeOfDaySettings, vowSettings, statSettings))
        {
            Log.Error($"[NewRunPanel] Time Of Day Settings, Vow Settings or Stat Settings is not assigned. {advice}");
            return false;
        }

        return true;
    }

    private void BuildMapOptions()
    {
        // Returning here leaves mapOptions empty, which OnDestroy can still loop over.
        if (mapSettings is null || mapHeaderLabel is null || mapGroup is null || mapTemplate is null)
        {
            Log.Warning("[NewRunPanel] The map section is not set up, so every run is on the first map. Run Lusoveld/Setup/Run/Build Maps.");
            return;
        }

        hasMapSection = true;
        foreach (var entry in mapSettings.Entries)
        {
            // The row is named after its entry, for example "Map_NettleField", and becomes a child
            // of the toggle group's node.
            var option = MenuLists.AddRow(mapTemplate, mapGroup.Node, $"Map_{entry.Map}");
            option.Initialize(entry.Map, mapGroup);
            option.OnSelected += MapOption_OnSelected;
            mapOptions.Add(option);
        }
    }

    /// <summary>
    /// Needs no null check of its own, since CheckReferences has already stopped Initialize if the
    /// settings, group or template is missing.
    /// </summary>
    private void BuildTimeOfDayOptions()
    {
        foreach (var entry in timeOfDaySettings.Entries)
        {
            var option = MenuLists.AddRow(timeOfDayTemplate, timeOfDayGroup.Node, $"TimeOfDay_{entry.TimeOfDay}");
            option.Initialize(entry.TimeOfDay, timeOfDayGroup);
            option.OnSelected += TimeOfDayOption_OnSelected;
            timeOfDayOptions.Add(option);
        }
    }

    private void BuildKatanaOptions()
    {
        if (katanaSkinSettings is null || katanaHeaderLabel is null || katanaGroup is null || katanaTemplate is null)
        {
            Log.Warning("[NewRunPanel] The katana section is not set up, so no skin can be picked here. "
                + "Run Lusoveld/Setup/Run/Build Katana Skins.");
            return;
        }

        // Set only when all four references are there, even if the settings then turn out to have
        // no entries.
        hasKatanaSection = true;
        foreach (var entry in katanaSkinSettings.Entries)
        {
            var option = MenuLists.AddRow(katanaTemplate, katanaGroup.Node, $"Katana_{entry.Skin}");
            option.Initialize(entry.Skin, katanaGroup);
            option.OnSelected += KatanaOption_OnSelected;
            katanaOptions.Add(option);
        }
    }

    private void BuildVowElements()
    {
        // Vows are initialized without a toggle group, unlike the other choices, so several can be
        // on at once.
        foreach (var entry in vowSettings.Entries)
        {
            var element = MenuLists.AddRow(vowTemplate, vowParent, $"Vow_{entry.Vow}");
            element.Initialize(entry.Vow);
            element.OnToggled += VowElement_OnToggled;
            vowElements.Add(element);
        }
    }

    private void BuildBestRows()
    {
        // A stat whose Best is None has no record to show and gets no row. With three entries of
        // which one is None, two rows are built.
        foreach (var entry in statSettings.Entries.Where(entry => entry.Best != ERunStatBest.None))
        {
            var row = MenuLists.AddRow(bestRowTemplate, bestRowParent, $"Best_{entry.Stat}");
            // Rows start hidden, so none shows an empty value before there is a best to fill it.
            row.Node.SetActive(false);
            // The image is looked up once and kept with the row and its entry. It may be null if
            // the template has none.
            bestRows.Add(new BestRow(row, entry, row.Node.Get<Image>()));
        }
    }

    /// <summary>
    /// Actions other than Back and Play are ignored.
    /// </summary>
    private void Button_OnButtonClicked(MenuButton button)
    {
        if (button.MenuAction == EMenuAction.Back)
        {
            Close();
        }
        else if (button.MenuAction == EMenuAction.Play)
        {
            // Both buttons are switched off before the run is confirmed, so that a second click
            // can neither confirm it twice nor close the panel meanwhile.
            startButton.SetInteractable(false);
            backButton.SetInteractable(false);
            ConfirmRun();
        }
    }

    /// <param name="Background">The stripe behind every other row.</param>
    private readonly record struct BestRow(StatRowElement Row, RunStatSettings.Entry Entry, Image? Background);
}
