/*
 * Draws the state of an upgrade's row or tile from five flags: available, hovered, selected,
 * locked and the fixed tileLayout. The row pushes in the level, lock and affordability, while
 * pointer events and a check after each frame supply hover and selection. Whatever changes a flag
 * calls RefreshBackground afterwards, which picks one sprite by priority. The "New" badge goes
 * away on hover, selection or a press, and comes back only when a lock is lifted.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Progression;

namespace Lusoveld.UI;

/// <summary>The look of an upgrade's row or tile: icon, level pips, lock, "New" badge, background and button.</summary>
public sealed class UpgradeRowSkin : Component, IHoverHandler
{
    private static readonly Color Ink = Color.Hex(0x55462C);
    private static readonly Color Cream = Color.Hex(0xFFF0C6);
    private static readonly Color FilledPip = Color.Hex(0x5A6039);
    private static readonly Color EmptyPip = Color.Hex(0xBA975C);
    private static readonly Color ListMaxed = Color.Hex(0xB0C17C);
    private static readonly Color ListAvailable = Color.Hex(0xEBE4CA);
    private static readonly Color ListUnavailable = Color.Hex(0x989D85);

    internal bool tileLayout;
    internal Image? icon;
    internal Image? currencyIcon;
    internal Image? background;
    internal Selectable? button;
    internal Label? buttonLabel;

    /// <summary>By the value of <see cref="EUpgrade"/>.</summary>
    internal IReadOnlyList<Sprite> upgradeIcons = [];

    internal Sprite? lockIcon;
    internal Sprite? normalRow, hoverRow, selectedRow, disabledRow;
    internal Sprite? disabledButton, maxedButton;
    internal UiRect? levelPipParent;
    internal Func<Image>? levelPipTemplate;
    internal Label? newLabel;
    internal LocalText newText;

    private readonly List<Image> levelPips = [];
    private Sprite? upgradeIcon;
    private bool available = true;
    private bool hovered;
    private bool selected;
    private bool locked;

    public bool IsTileLayout => tileLayout;

    public void SetUpgrade(EUpgrade upgrade)
    {
        // An upgrade without an entry in the list keeps the icon set before.
        upgradeIcon = upgradeIcons.ElementAtOrDefault((int)upgrade) ?? upgradeIcon;
        icon?.Sprite = upgradeIcon;
    }

    public void SetLevel(int level, int maximum)
    {
        if (!tileLayout || levelPipParent is null || levelPipTemplate is null) return;

        while (levelPips.Count < maximum) levelPips.Add(Node.Build(levelPipTemplate, levelPipParent.Node));
        // Pips are reused and never removed: after a maximum of 5, a maximum of 3 hides the last
        // two. At level 2 the first two are filled.
        for (var i = 0; i < levelPips.Count; i++)
        {
            levelPips[i].Node.SetActive(i < maximum);
            levelPips[i].Color = i < level ? FilledPip : EmptyPip;
        }
    }

    public void SetLocked(bool isLocked)
    {
        if (!tileLayout) return;

        // Skipped when the tile was unlocked and stays so, or each refresh would bring back a
        // badge that has been seen. Locking hides the badge and unlocking shows it.
        if (locked || isLocked) newLabel?.Node.SetActive(!isLocked);
        locked = isLocked;
        icon?.Sprite = isLocked ? lockIcon : upgradeIcon;
        levelPipParent?.Node.SetActive(!isLocked);
        RefreshBackground();
    }

    public void SetAvailability(bool canAfford, bool isMaxed)
    {
        // Too expensive and maxed both count as unavailable; only the button's sprite, the label
        // color and the currency icon tell them apart.
        available = canAfford && !isMaxed;
        button?.DisabledLook = button.DisabledLook with { Sprite = isMaxed ? maxedButton : disabledButton };
        buttonLabel?.Color = tileLayout ? (available ? Cream : Ink) : isMaxed ? ListMaxed : available ? ListAvailable : ListUnavailable;
        currencyIcon?.Node.SetActive(!isMaxed && !tileLayout);
        RefreshBackground();
    }

    public void RefreshBackground()
    {
        // A tile looks disabled only while locked, so one that is merely too expensive keeps its
        // normal background. A list row looks disabled whenever it cannot be bought.
        var isDisabled = tileLayout ? locked : !available;
        // Disabled wins over selected, and selected over hovered. If the chosen sprite is not
        // assigned, the background stays as it is.
        if ((isDisabled ? disabledRow : selected ? selectedRow : hovered ? hoverRow : normalRow) is { } sprite) background?.Sprite = sprite;
    }

    public void RefreshLanguage() => newLabel?.Text = newText.Or("New");

    public void MarkSeen() => newLabel?.Node.SetActive(false);

    void IHoverHandler.OnPointerEnter()
    {
        hovered = true;
        MarkSeen();
        RefreshBackground();
    }

    void IHoverHandler.OnPointerExit()
    {
        hovered = false;
        RefreshBackground();
    }

    protected override void OnAfterFrame()
    {
        // Selection is polled, and a selected node inside the button counts as well. The work
        // below runs only when the answer changes.
        var isSelected = button is not null && UiEvents.Selected?.IsWithin(button.Node) == true;
        if (isSelected == selected) return;

        selected = isSelected;
        if (selected) MarkSeen();
        RefreshBackground();
    }

    protected override void OnDisable()
    {
        // Cleared so that a row does not come back highlighted; OnAfterFrame finds the selection
        // again if it still holds.
        hovered = selected = false;
        RefreshBackground();
    }
}
