/*
 * Builds the developer sheet in code and fits it to the screen: a header, the statistics, and a
 * legend of keys that flows through as many columns as fit. BuildLayout runs once from TrySetUp
 * and creates the elements. UpdateLayout places and fills them; OnFrame calls it on a visible
 * sheet when the root's size or DevKeys.Version differs from what was last laid out. A
 * capture-only build leaves the statistics out and starts the legend at the left padding.
 */
using Lusoveld.Capture;
using Lusoveld.Dev;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

public sealed partial class StatsDebugPanel
{
    private const float HeaderHeightScale = 1.8f;
    private const float DividerThickness = 2f;
    private const float DividerAlpha = 0.35f;

    internal int sortingOrder = 1000;
    internal float padding = 32f;
    internal float columnGap = 40f;
    internal float statsColumnWidth = 380f;
    internal float keyColumnMinWidth = 420f;
    internal float headerFontSize = 26f;
    internal float statsFontSize = 22f;
    internal float keysFontSize = 19f;
    internal float keyDescriptionGap = 16f;
    internal Color backdropColor = new(0.03f, 0.04f, 0.03f, 0.88f);
    internal Color accentColor = new(0.94f, 0.77f, 0.42f);
    internal Color keyColor = new(0.6f, 0.84f, 1f);
    internal Color textColor = new(1f, 1f, 1f, 0.92f);
    internal Color dimColor = new(1f, 1f, 1f, 0.6f);

    /// <summary>
    /// Grows to the largest number of columns needed so far and does not shrink; labels beyond the
    /// current count are deactivated and used again later.
    /// </summary>
    private readonly List<Label> keyLabels = [];
    private UiRect root = null!;
    private Image headerDivider = null!;
    private Image columnDivider = null!;
    private Label headerLabel = null!;
    private Label valuesLabel = null!;
    private Vector2 layoutSize;
    private int layoutVersion = -1;

    /// <summary>
    /// Adds the alpha as two hex digits, so that tags can carry transparency: an alpha of 0.6 is
    /// 153 of 255, written 99.
    /// </summary>
    private static string GetHex(Color color) => $"{color.ToHex()}{((Color32)color).A:X2}";

    private static string Bold(string text, Color color) => $"<color=#{GetHex(color)}><b>{text}</b></color>";

    /// <summary>Measured from the top left corner, downwards.</summary>
    private static void Place(UiElement element, float x, float y, float width, float height) =>
        element.Rect.Pin(Anchor.TopLeft, new Vector2(x, -y), new Vector2(width, height));

    private void BuildLayout()
    {
        root = UiRect.Of(Node).Stretch();
        (Node.Get<UiCanvas>() ?? Node.Add<UiCanvas>()).SortOrder = sortingOrder;
        canvasGroup.SetInput(false);

        // First among its siblings, so that the backdrop lies behind the text and the dividers.
        CreateImage("Backdrop", backdropColor).Node.SiblingIndex = 0;
        headerDivider = CreateImage("HeaderDivider", accentColor.WithAlpha(DividerAlpha));
        columnDivider = CreateImage("ColumnDivider", accentColor.WithAlpha(DividerAlpha));
        columnDivider.Enabled = !IsCaptureOnly;

        headerLabel = Style(CopyLabel("Header"), headerFontSize, Anchor.TopLeft);
        valuesLabel = Style(CopyLabel("Values"), statsFontSize, Anchor.TopRight);
        Style(statsLabel, statsFontSize, Anchor.TopLeft).Text =
            IsCaptureOnly ? "" : $"{Bold("RUN STATS", accentColor)}\n{string.Join('\n', GetReadableNames())}\n";
    }

    private Image CreateImage(string name, Color color) => UiRect.Create(name, Node).Stretch().Node.Add(new Image { Color = color });

    /// <summary>
    /// Takes the look of the text from statsLabel, which is why TrySetUp gives up when that label
    /// is not assigned.
    /// </summary>
    private Label CopyLabel(string name) => UiRect.Create(name, Node).Node.Add(
        new Label { Font = statsLabel.Font, Weight = statsLabel.Weight, LineHeight = statsLabel.LineHeight, Shadow = statsLabel.Shadow });

    /// <summary>
    /// CatchesPointer is off so that the text does not take clicks meant for what lies beneath the
    /// sheet.
    /// </summary>
    private Label Style(Label label, float fontSize, Vector2 alignment, bool wraps = false)
    {
        (label.FontSize, label.MinFontSize, label.Alignment, label.Color) = (fontSize, 0f, alignment, textColor);
        (label.Wraps, label.Truncates, label.IsRichText, label.CatchesPointer) = (wraps, true, true, false);
        return label;
    }

    private void UpdateLayout()
    {
        (layoutSize, layoutVersion) = (root.Size, DevKeys.Version);
        var headerHeight = headerFontSize * HeaderHeightScale;
        Place(headerLabel, padding, padding, layoutSize.X - 2f * padding, headerHeight);
        Place(headerDivider, padding, padding + headerHeight, layoutSize.X - 2f * padding, DividerThickness);
        headerLabel.Text = $"{Bold(IsCaptureOnly ? "CAPTURE" : "DEV", accentColor)}     seed  <b>{gameContext.GameState.Run.Seed}</b>     "
            + $"<color=#{GetHex(dimColor)}>{DevKeys.GetName(toggleKey)} to close</color>";

        // The body starts half a padding below the header. With the default values the header is
        // 26 * 1.8 = 46.8 high and ends at 78.8, and top is 46.8 + 48 = 94.8.
        var top = headerHeight + 1.5f * padding;
        // Held at 0 or more, since a very small root would give a negative height.
        var height = MathF.Max(0f, layoutSize.Y - top - padding);
        Place(statsLabel, padding, top, statsColumnWidth, height);
        // Shares the rectangle of the names, aligned to the right. Both labels have the same font
        // size and line height and do not wrap, which keeps each value on the line of its name.
        Place(valuesLabel, padding, top, statsColumnWidth, height);

        var left = IsCaptureOnly ? padding : padding + statsColumnWidth + columnGap;
        // Lies in the middle of the gap: by default left is 32 + 380 + 40 = 452 and the divider
        // stands at 432. BuildLayout has switched it off in a capture-only build, where there is
        // no such gap.
        Place(columnDivider, left - columnGap / 2f, top, DividerThickness, height);
        LayKeyColumns(left, top, MathF.Max(0f, layoutSize.X - left - padding), height);
    }

    private void LayKeyColumns(float left, float top, float room, float height)
    {
        // Each column but the last brings a gap with it, so one gap is added to the room before
        // dividing. A root 1920 wide leaves 1920 - 452 - 32 = 1436, and (40 + 1436) / (40 + 420)
        // is 3.2, so there are 3 columns of (1436 - 80) / 3 = 452. A narrow root still gets one.
        var count = Math.Max(1, Scalar.FloorToInt((columnGap + room) / (columnGap + keyColumnMinWidth)));
        var width = MathF.Max(0f, (room - columnGap * (count - 1)) / count);
        while (keyLabels.Count < count) keyLabels.Add(Style(CopyLabel($"Keys{keyLabels.Count + 1}"), keysFontSize, Anchor.TopLeft, wraps: true));
        // Goes through the spare labels too, to hide those left from a wider layout. The text is
        // emptied because FlowKeys appends to what it finds.
        for (var i = 0; i < keyLabels.Count; i++)
        {
            Place(keyLabels[i], left + (width + columnGap) * i, top, width, height);
            keyLabels[i].Node.SetActive(i < count);
            keyLabels[i].Text = "";
        }

        FlowKeys(count, width, height);
    }

    /// <summary>A group is never split, and the last column takes whatever is left.</summary>
    private void FlowKeys(int columnCount, float width, float height)
    {
        var shown = DevKeys.All.Where(IsShown).ToList();
        // Descriptions line up just past the widest key, but at half the column at most, so that a
        // long key name can't squeeze them out.
        var indent = Scalar.RoundToInt(MathF.Min(MeasureWidestKeys(shown) + keyDescriptionGap, width / 2f));
        var column = 0;
        foreach (var text in shown.GroupBy(entry => entry.Group).Select(group => BuildGroupText(group, indent)))
        {
            var label = keyLabels[column];
            var before = label.Text;
            // The text is put into the label on trial, because its height can be measured only
            // there. If it is too high, the earlier text goes back and the group opens the next
            // column. A group too tall for an empty column stays in it, as moving on would leave
            // that column blank.
            label.Text = before.Length == 0 ? text : $"{before}\n{text}";
            if (before.Length > 0 && column < columnCount - 1 && label.GetPreferredHeight(width) > height)
                (label.Text, keyLabels[++column].Text) = (before, text);
        }
    }

    /// <summary>
    /// Borrows the first key label as a ruler, so that widths come from the real font. It has to
    /// run before any group is placed and must leave the label empty again. No entries give 0.
    /// </summary>
    private float MeasureWidestKeys(List<DevKey> entries)
    {
        var (ruler, widest) = (keyLabels[0], 0f);
        foreach (var entry in entries)
        {
            ruler.Text = $"<b>{entry.Keys}</b>";
            widest = MathF.Max(widest, ruler.PreferredWidth);
        }

        ruler.Text = "";
        return widest;
    }

    private string BuildGroupText(IGrouping<string, DevKey> group, int indent) =>
        $"{Bold(group.Key.ToUpperInvariant(), accentColor)}\n"
        + string.Concat(group.Select(entry => $"{Bold(entry.Keys, keyColor)}<indent={indent}>{entry.Description}</indent>\n"));

    /// <summary>
    /// A development build lists every key. In a capture-only build a key shows if it belongs to a
    /// CaptureManager, to this panel or to the cheat group.
    /// </summary>
    private bool IsShown(DevKey entry) =>
        !IsCaptureOnly || entry.Owner is CaptureManager || entry.Owner == this || entry.Group == DevKeys.CheatGroup;
}
