/*
 * Keeps a choice's sprites, label colours and focus mark in line with its toggle by reading the
 * toggle's state after each frame instead of listening for changes. It also supplies the layout
 * with a height that fits the description. A selection only marks a reveal as due; the scrolling
 * happens once the toggle is no longer pressed, at once or after a later frame.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.MainMenu;

/// <summary>Dresses a choice for its state, makes it as tall as its description needs, and scrolls to it when it is selected.</summary>
public sealed class NewRunChoiceSkin : UiElement, IHoverHandler, ISelectionHandler, ILayoutSource
{
    /// <summary>The room a fitted choice has over its description, for the name, and under it.</summary>
    private const float AboveDescription = 36f;
    private const float BelowDescription = 7f;

    internal Toggle? toggle;
    internal Image? background;
    internal Sprite? defaultSprite;
    internal Sprite? checkedSprite;
    internal Sprite? disabledSprite;
    internal Image? focusIndicator;
    internal Node? checkbox;
    internal Label? description;
    internal bool fitDescription;
    internal float minimumHeight = 64f;
    internal bool tintLabels;
    internal Label?[] foregroundLabels = [];
    internal Color normalForeground = Color.White;
    internal Color checkedForeground = Color.White;
    internal Color disabledForeground = Color.White;

    private bool hovered;
    private bool isRevealDue;

    int ILayoutSource.LayoutPriority => 2;

    /// <summary>
    /// Only the height is answered for; the width is left to other layout sources.
    /// </summary>
    LayoutSize ILayoutSource.Measure(Axis axis) => axis == Axis.Horizontal ? LayoutSize.None : new LayoutSize(minimumHeight, GetHeight(), 0f);

    void IHoverHandler.OnPointerEnter() => SetHovered(true);

    void IHoverHandler.OnPointerExit() => SetHovered(false);

    void ISelectionHandler.OnSelected(bool byNavigation)
    {
        isRevealDue = true;
        RevealOnceReleased();
    }

    /// <summary>
    /// Clears a hover left over from before the element was disabled, in case no pointer exit
    /// arrived.
    /// </summary>
    protected override void OnEnable() => SetHovered(false);

    protected override void OnAfterFrame()
    {
        Refresh();
        RevealOnceReleased();
    }

    /// <summary>
    /// A description 40 high gives 40 + 36 + 7 = 83. One 20 high gives 63, so the default minimum
    /// of 64 wins. The width is kept at 1 or more because the label may not have been laid out yet.
    /// </summary>
    private float GetHeight() => fitDescription && description != null
        ? MathF.Max(minimumHeight, description.GetPreferredHeight(MathF.Max(1f, description.Rect.Size.X)) + AboveDescription + BelowDescription)
        : minimumHeight;

    private void SetHovered(bool isHovered)
    {
        hovered = isHovered;
        Refresh();
    }

    private void Refresh()
    {
        if (toggle is null || background is null) return;

        var isUsable = toggle.Interactable;
        // A locked choice without a disabled sprite falls through to the checked or default one.
        background.Sprite = (isUsable ? null : disabledSprite) ?? (toggle.IsOn ? checkedSprite : defaultSprite);
        if (tintLabels)
        {
            var color = !isUsable ? disabledForeground : toggle.IsOn ? checkedForeground : normalForeground;
            foreach (var label in foregroundLabels) label?.Color = color;
        }

        focusIndicator?.Enabled = isUsable && (hovered || UiEvents.Selected == Node);
        checkbox?.SetActive(isUsable);
    }

    /// <summary>Scrolling while the button is down would pull the choice from under the pointer.</summary>
    private void RevealOnceReleased()
    {
        if (!isRevealDue || toggle is { IsPressed: true }) return;

        isRevealDue = false;
        if (Node.GetInParents<ScrollView>() is not { } list) return;

        // The list is laid out first so that Reveal works with current positions and fitted
        // heights.
        UiLayout.Rebuild(list.Content);
        list.Reveal(Rect);
    }
}
