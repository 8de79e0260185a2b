using Lusoveld.Engine.UI;

namespace Lusoveld.Dev;

/// <summary>Builds the bare canvases of the developers' tools, whose units are pixels.</summary>
internal static class ToolCanvas
{
    /// <summary>Over everything else.</summary>
    public const int TopSortingOrder = 32767;

    /// <summary>It starts disabled.</summary>
    public static UiCanvas Create(string name, Node parent, int sortingOrder) =>
        UiRect.Create(name, parent).Stretch().Node.Add(new UiCanvas { SortOrder = sortingOrder, Enabled = false });

    /// <summary>Plain text that overflows its rectangle, with a shadow to be read against the mist.</summary>
    public static Label AddLabel(this UiCanvas canvas, float fontSize, Color color, Vector2 alignment) =>
        UiRect.Create("Label", canvas.Node).Node.Add(
            new Label { FontSize = fontSize, Color = color, Alignment = alignment, Wraps = false, IsRichText = false, Shadow = Color.Black });

    public static UiRect[] AddImages(this UiCanvas canvas, string name, Color color, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => UiRect.Create(name, canvas.Node).Node.Add(new Image { Color = color }).Rect)];
}
