/*
 * Shows one upgrade as a list row or, when the skin says so, as a tile. Initialize must come
 * first, since the other methods read Settings; then SetTexts stores the wording, and Refresh
 * picks one of three states: locked, next level for sale, or maxed. Each state fills the labels
 * and ends in SetAvailability, which sets the button and the skin. A press is only forwarded
 * through OnBuyClicked; the row itself sells nothing.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Progression;
using Ostrum.Extensions;

namespace Lusoveld.UI;

/// <summary>One upgrade at the station: what it is, what its next level adds, and what that costs.</summary>
public sealed class UpgradeRowElement : Component
{
    /// <summary>
    /// Also the last index of the format arrays, which hold one entry for each count from 0 to
    /// this.
    /// </summary>
    private const int MaxDecimals = 2;
    private const string ListGainColor = "#B0C17C";
    private const string TileGainColor = "#47572F";

    // Each by its number of decimals.
    private static readonly string[] ValueFormats = CreateFormats("");
    private static readonly string[] PercentFormats = CreateFormats("%");
    private static readonly string[] NextValueFormats = CreateFormats("", ListGainColor);
    private static readonly string[] NextPercentFormats = CreateFormats("%", ListGainColor);
    private static readonly string[] TileNextFormats = CreateFormats("", TileGainColor);
    private static readonly string[] TileNextPercentFormats = CreateFormats("%", TileGainColor);

    internal Label nameLabel = null!;
    internal Label descriptionLabel = null!;
    internal Label levelLabel = null!;
    internal Label valueLabel = null!;
    internal Label costLabel = null!;
    internal MenuButton buyButton = null!;
    internal UpgradeRowSkin? skin;
    internal LocalText needMoreText, priceText, levelText, maximumText, requirementText, currencyText;
    internal Color affordableColor = Color.White;
    internal Color tooExpensiveColor = new(1f, 0.45f, 0.4f, 1f);

    /// <summary>
    /// SetTexts fills these, and later calls of Refresh build their texts from them.
    /// </summary>
    private string lockedText = "", unlockedText = "";
    private string needFormat = "", priceFormat = "", levelFormat = "";
    private string maximumLabel = "", requirementLabel = "", currencyLabel = "";

    public event Action<UpgradeRowElement>? OnBuyClicked;

    public UpgradeSettings Settings { get; private set; } = null!;

    public EUpgrade Upgrade => Settings.Upgrade;

    public MenuButton BuyButton => buyButton;

    /// <summary>Gives the value that a bonus leads to, where that is not simply the sum.</summary>
    public Func<float, float>? ValueWithBonus { get; set; }

    private bool IsTile => skin is { IsTileLayout: true };

    public void Initialize(UpgradeSettings settings)
    {
        Settings = settings;
        skin?.SetUpgrade(Upgrade);
        buyButton.OnButtonClicked += Button_OnButtonClicked;
    }

    /// <summary>
    /// Undoes the subscription made in Initialize; the owner calls it when it is destroyed.
    /// </summary>
    public void CleanUp() => buyButton.OnButtonClicked -= Button_OnButtonClicked;

    /// <summary>
    /// Level, price and lock texts are only stored here, so a Refresh must follow before they show
    /// the new language. On a locked tile it must also put back the requirement, because the
    /// description label is overwritten here.
    /// </summary>
    public void SetTexts(string buy, string locked, string unlocked)
    {
        (lockedText, unlockedText) = (locked, unlocked);
        nameLabel.Text = MapWording.Read(Settings.DisplayName, Upgrade.ToString());
        descriptionLabel.Text = MapWording.Read(Settings.Description, "");
        buyButton.SetLabel(buy);
        // The formats go to string.Format, so a translation may use only the placeholders shown in
        // its fallback: {0} here, {0} and {1} in the next two. A higher index would throw.
        needFormat = MapWording.Read(needMoreText, "Need {0} more");
        priceFormat = MapWording.Read(priceText, "{0} {1}");
        levelFormat = MapWording.Read(levelText, "Level {0} / {1}");
        maximumLabel = MapWording.Read(maximumText, "Max level");
        requirementLabel = MapWording.Read(requirementText, "Unlock requirement");
        currencyLabel = MapWording.Read(currencyText, "Bamboo");
        skin?.RefreshLanguage();
    }

    /// <summary>
    /// The requirement is read only for a locked tile, and maxText is displayed only by a maxed
    /// list row.
    /// </summary>
    public void Refresh(ProgressionManager progression, float currentValue, string maxText, bool isAvailable, string? requirement)
    {
        var level = progression.GetLevel(Upgrade);
        if (IsTile) ShowTileLevel(level, isAvailable);
        else levelLabel.SetText("{0:0} / {1:0}", level, Settings.LevelCount);

        // A list row has no locked state, so its owner refreshes it only while the upgrade is
        // available.
        if (IsTile && !isAvailable)
        {
            ShowLocked(requirement);
        }
        else if (progression.TryGetNextLevel(Upgrade, out var cost, out var bonus))
        {
            // The bonus is a gain, not a total: a value of 10 with a bonus of 2 shows 12, unless
            // ValueWithBonus works it out otherwise.
            ShowValue(level, currentValue, ValueWithBonus?.Invoke(bonus) ?? currentValue + bonus);
            ShowPrice(cost, progression.Currency);
        }
        else
        {
            ShowValue(level, currentValue, nextValue: null);
            ShowMaxed(maxText);
        }
    }

    /// <summary>
    /// Entry 1 for percent without a gain is {0:1}%. The digit after the colon is the number of
    /// decimals as Label.SetText takes it; string.Format would print it as a literal. With a gain
    /// color, an arrow and a second value {1:1}% follow in that color.
    /// </summary>
    private static string[] CreateFormats(string unit, string? gainColor = null) =>
    [
        .. from decimals in Enumerable.Range(0, MaxDecimals + 1)
           let gain = gainColor is null ? "" : $" <color={gainColor}>→ {{1:{decimals}}}{unit}</color>"
           select $"{{0:{decimals}}}{unit}{gain}",
    ];

    private void ShowTileLevel(int level, bool isAvailable)
    {
        levelLabel.Text = string.Format(levelFormat, level, Settings.LevelCount);
        skin?.SetLevel(level, Settings.LevelCount);
        skin?.SetLocked(!isAvailable);
        // A tile shows either the description label, which then carries the requirement, or the
        // value label, never both.
        descriptionLabel.Node.SetActive(!isAvailable);
        valueLabel.Node.SetActive(isAvailable);
    }

    private void ShowLocked(string? requirement)
    {
        // Replaces the level text that ShowTileLevel has just written.
        levelLabel.Text = requirementLabel;
        descriptionLabel.Text = requirement ?? lockedText;
        costLabel.Text = "";
        buyButton.SetLabel(lockedText);
        SetAvailability(canAfford: false, isMaxed: false);
    }

    private void ShowValue(int level, float value, float? nextValue)
    {
        // An unlock has no number to show: level 0 reads as locked, any higher level as unlocked,
        // and the next value is ignored.
        if (Settings.IsUnlock)
        {
            valueLabel.Text = level > 0 ? unlockedText : lockedText;
            return;
        }

        // A maxed upgrade has no next value and takes the formats without a gain. The other two
        // pairs differ only in the color of the gain.
        var (plain, percent) = nextValue is null ? (ValueFormats, PercentFormats)
            : IsTile ? (TileNextFormats, TileNextPercentFormats)
            : (NextValueFormats, NextPercentFormats);
        // Clamping keeps the index inside the arrays, so 5 decimals are shown as 2. The formats
        // without a gain ignore the second argument, which is why the value can stand in for a
        // missing next one.
        valueLabel.SetText((Settings.IsPercent ? percent : plain)[Math.Clamp(Settings.ValueDecimals, 0, MaxDecimals)], value, nextValue ?? value);
    }

    private void ShowPrice(int cost, int currency)
    {
        var canAfford = currency >= cost;
        if (IsTile)
        {
            var price = string.Format(priceFormat, cost.ToThousandCommas(), currencyLabel);
            // With a cost of 120 and a currency of 80, the fallback texts put "Need 40 more" on
            // the button and "120 Bamboo" on the cost label. Once it is affordable, the price
            // moves to the button and the label is emptied.
            buyButton.SetLabel(canAfford ? price : string.Format(needFormat, (cost - currency).ToThousandCommas()));
            costLabel.Text = canAfford ? "" : price;
        }
        else
        {
            costLabel.Text = cost.ToThousandCommas();
            costLabel.Color = canAfford ? affordableColor : tooExpensiveColor;
        }

        SetAvailability(canAfford, isMaxed: false);
    }

    private void ShowMaxed(string maxText)
    {
        costLabel.Text = IsTile ? "" : maxText;
        // An earlier ShowPrice may have left the label in tooExpensiveColor.
        costLabel.Color = affordableColor;
        if (IsTile) buyButton.SetLabel(maximumLabel);
        SetAvailability(canAfford: false, isMaxed: true);
    }

    private void SetAvailability(bool canAfford, bool isMaxed)
    {
        buyButton.SetInteractable(canAfford);
        skin?.SetAvailability(canAfford, isMaxed);
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        skin?.MarkSeen();
        OnBuyClicked?.Invoke(this);
    }
}
