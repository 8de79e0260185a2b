/*
 * Fits the window to the active page after each frame, but lays it out again only when the page,
 * the parent's size or the page's own height differs from what was last laid out. RefreshLayout
 * stores those three values, and OnAfterFrame compares against them. Pages and tab labels are
 * matched by index, so both arrays must be in the same order.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>Keeps photo mode's window no taller than the page it shows, so that it hides as little of the picture as it can.</summary>
public sealed class PhotoModeSkin : Component
{
    private const float SideRoom = 72f;
    private const float ViewportInset = 34f;
    private const float MinAvailableHeight = 360f;
    private const float MinPageHeight = 96f;
    private const float SizeTolerance = 0.00001f;

    internal UiRect? window;
    internal ScrollView? scroll;
    internal UiRect[] pages = [];
    internal Label[] tabLabels = [];
    internal Color activeText = new(0.235f, 0.196f, 0.129f);
    internal Color idleText = new(0.976f, 0.914f, 0.761f);
    internal float width = 640f;
    internal float topMargin = 36f;
    internal float bottomMargin = 100f;

    /// <summary>The window's height above and below the pages.</summary>
    internal float contentTop = 184f;
    internal float contentBottom = 124f;

    private int shownPage = -1;
    private float shownHeight = -1f;
    private Vector2 parentSize;

    /// <summary>
    /// Gives -1 when no page is active; the layout then stays as it was.
    /// </summary>
    private int ActivePage => Array.FindIndex(pages, static page => page.Node.IsActiveSelf);

    /// <summary>
    /// Forgetting the page forces a full layout on the next visible frame, which also resets the
    /// scroll position.
    /// </summary>
    protected override void OnEnable() => shownPage = -1;

    protected override void OnAfterFrame()
    {
        // Measuring a page is no work to do for a window that nobody sees.
        if (window?.Parent is not { } parent || scroll is null || UiGroup.Combined(Node).Alpha <= 0f) return;

        var page = ActivePage;
        if (page >= 0 && (page != shownPage || HasResized(parent) || !Scalar.Approximately(GetHeight(page), shownHeight)))
            RefreshLayout(window, scroll, page);
    }

    private bool HasResized(UiRect parent) => Vector2.DistanceSquared(parent.Size, parentSize) >= SizeTolerance * SizeTolerance;

    private float GetHeight(int page) => UiLayout.Measure(pages[page], Axis.Vertical).Preferred;

    private void RefreshLayout(UiRect frame, ScrollView view, int page)
    {
        parentSize = frame.Parent!.Size;
        if (parentSize.X <= SideRoom || parentSize.Y <= contentTop + contentBottom) return;

        // The largest size allowed. In a parent of 1920 by 1080 the defaults give 640 by 944,
        // since 1080 - 36 - 100 = 944.
        var size = new Vector2(MathF.Min(width, parentSize.X - SideRoom), MathF.Max(MinAvailableHeight, parentSize.Y - topMargin - bottomMargin));
        frame.Pin(Anchor.TopLeft, new Vector2(topMargin, -topMargin), size);
        view.Rect.Stretch(new Edges(ViewportInset, contentTop, ViewportInset, contentBottom));
        UiLayout.Rebuild(view.Content);

        // Measured only after the width is set and the content rebuilt, because a page's height
        // can depend on its width.
        shownHeight = GetHeight(page);
        // With 944 as the limit, a page 300 high gives 300 + 184 + 124 = 608, one of 900 is held
        // at 944 and has to scroll, and one of 40 counts as 96 and gives 404.
        frame.SizeDelta = size with { Y = MathF.Min(size.Y, MathF.Max(MinPageHeight, shownHeight) + contentTop + contentBottom) };
        // Only a change of page moves the scroll position; a resize of the same page leaves it
        // alone.
        if (page != shownPage)
        {
            view.StopMovement();
            view.NormalizedPosition = 1f;
        }

        for (var i = 0; i < tabLabels.Length; i++) tabLabels[i].Color = i == page ? activeText : idleText;
        shownPage = page;
    }
}
