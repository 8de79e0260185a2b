/*
 * Draws one guide at a time on a canvas of its own. The constructor makes a fixed set of
 * rectangles and a label, and the Show overloads and TryShow lead to one private Show, which
 * stores the guide and has UpdateLayout move those same rectangles into place. Whether the canvas
 * is on depends on both a guide and the permission given through SetVisible. Tick has to run
 * regularly to follow changes of the screen's size.
 */
using Lusoveld.Dev;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Capture;

/// <summary>Shows a framing guide: its border, its thirds, and mattes over what it leaves out.</summary>
public sealed class CaptureOverlay
{
    private const int AboveUiSortingOrder = 32766;
    private const int BelowUiSortingOrder = -50;
    /// <summary>
    /// LayLines fills two upright and two level lines, so its array needs four entries.
    /// </summary>
    private const int ThirdsCount = 4;
    private const float LabelFontSize = 14f;
    private const float LabelMargin = 6f;
    private const float LabelHeight = 20f;
    private const float Third = 1f / 3f;

    private readonly CaptureSettings settings;
    private readonly UiCanvas canvas;
    private readonly UiRect[] mattes;
    private readonly UiRect[] thirds;
    private readonly UiRect[] borders;
    private readonly Label label;
    private CaptureGuide? guide;
    /// <summary>
    /// The caller's permission, kept apart from the guide, so that a guide chosen while hidden
    /// appears once SetVisible allows it.
    /// </summary>
    private bool isVisible = true;
    /// <summary>
    /// The screen size that the present layout was made for.
    /// </summary>
    private Vector2 layoutSize;

    private CaptureOverlay(CaptureSettings settings, Node parent)
    {
        this.settings = settings;
        canvas = ToolCanvas.Create("CaptureOverlay", parent, AboveUiSortingOrder);
        mattes = canvas.AddImages("Matte", settings.GuideMatteColor, ScreenFrame.SideCount);
        thirds = canvas.AddImages("Third", settings.GuideLineColor, ThirdsCount);
        borders = canvas.AddImages("Border", settings.GuideLineColor, ScreenFrame.SideCount);
        label = canvas.AddLabel(LabelFontSize, settings.GuideLineColor, Anchor.TopLeft);
    }

    /// <summary>-1 when no guide is shown, or one that is not from the settings' list.</summary>
    public int GuideIndex { get; private set; } = -1;

    /// <summary>
    /// Empty without a guide, which TryShow takes as the wish for none, so a stored name can be
    /// handed straight back.
    /// </summary>
    public string GuideName => guide?.Name ?? "";

    public static CaptureOverlay Create(CaptureSettings settings, Node parent)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(parent);
        return new CaptureOverlay(settings, parent);
    }

    /// <summary>
    /// An index outside the list, -1 included, finds no guide and so clears the overlay.
    /// </summary>
    public void Show(int index) => Show(settings.Guides.ElementAtOrDefault(index), index);

    /// <summary>Shows a guide without its name.</summary>
    public void Show(CaptureGuide? newGuide) => Show(newGuide, -1);

    /// <summary>
    /// Goes through the list and then to none: after the last guide the index lies past the end,
    /// becomes -1, and the next call starts at 0 again.
    /// </summary>
    public void ShowNext() => Show(GuideIndex + 1);

    /// <summary>An empty name shows none; an unknown one changes nothing.</summary>
    public bool TryShow(string? name)
    {
        // The comparison is exact, case included, and the first of two equal names wins.
        var index = string.IsNullOrEmpty(name) ? -1 : Array.FindIndex(settings.guides, candidate => candidate.Name == name);
        if (index < 0 && !string.IsNullOrEmpty(name)) return false;

        Show(index);
        return true;
    }

    public void SetVisible(bool isAllowed)
    {
        isVisible = isAllowed;
        canvas.Enabled = isVisible && guide is not null;
    }

    public void SetBelowGameUi(bool isBelow) => canvas.SortOrder = isBelow ? BelowUiSortingOrder : AboveUiSortingOrder;

    public void Tick()
    {
        // Lays out again just when the size has changed, since the guide itself is laid out by
        // Show.
        if (guide is not null && Screen.Size != layoutSize) UpdateLayout(guide);
    }

    private void Show(CaptureGuide? newGuide, int index)
    {
        (guide, GuideIndex) = (newGuide, newGuide is null ? -1 : index);
        // Only a guide from the settings' list has an index, and with it a visible name.
        label.Enabled = GuideIndex >= 0;
        // Passes the permission on unchanged, to switch the canvas for the new guide or the lack
        // of one.
        SetVisible(isVisible);
        if (guide is not null) UpdateLayout(guide);
    }

    private void UpdateLayout(CaptureGuide shown)
    {
        layoutSize = Screen.Size;
        var frame = ScreenFrame.Fit(shown.Aspect);
        frame.CoverOutside(mattes);
        // The same routine serves both sets: with no inset the lines lie on the frame's edges,
        // with a third they divide it.
        LayLines(borders, frame, inset: 0f);
        LayLines(thirds, frame, inset: Third);
        // The lines are placed even when the guide has no thirds, and then switched off.
        foreach (var line in thirds) line.Node.SetActive(shown.HasThirds);

        label.Rect.Pin(new Vector2(frame.Left, frame.Top), new Vector2(LabelMargin, -LabelMargin), new Vector2(Screen.Width, LabelHeight));
        label.Rect.Pivot = Anchor.TopLeft;
        label.Text = shown.Name;
    }

    /// <summary>Lays two upright and two level lines across the frame, a share of it in from each side.</summary>
    private void LayLines(UiRect[] lines, ScreenFrame frame, float inset)
    {
        // Half the thickness goes to either side, which centres a line on its coordinate.
        var half = settings.GuideLineThickness / 2f;
        for (var side = 0; side < 2; side++)
        {
            // The second line mirrors the first. In a frame from 0 to 1920 an inset of a third
            // puts the upright lines at 640 and 1280.
            var share = side == 0 ? inset : 1f - inset;
            var (x, y) = (float.Lerp(frame.Left, frame.Right, share), float.Lerp(frame.Bottom, frame.Top, share));
            // Entries 0 and 1 are the upright lines, 2 and 3 the level ones.
            lines[side].Span(new Vector2(x, frame.Bottom), new Vector2(x, frame.Top), new Edges(-half, 0f));
            lines[side + 2].Span(new Vector2(frame.Left, y), new Vector2(frame.Right, y), new Edges(0f, -half));
        }
    }
}
