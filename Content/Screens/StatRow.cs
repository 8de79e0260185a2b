/*
 * Makes one row of a results table, with a name, a mark for a best result and a value, and returns
 * it as a StatRowElement that holds the labels and the two colours taken from the surface.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>A line of a table of results.</summary>
internal static class StatRow
{
    public static StatRowElement Create(Surface surface, float height = 56f)
    {
        var row = Pane.Template("Result", surface).AsRow(14f, new Edges(0f, 0f, 0f, 4f)).Height(height);
        // Kept outside the layout so that the line runs along the row's bottom edge and takes no
        // place beside the labels.
        var rule = row.Rule().OutsideLayout();
        rule.Rect.Span(Anchor.BottomLeft, Anchor.BottomRight, new Edges(0f, -4f, 0f, 0f));
        rule.Alpha = 0.22f;

        var name = row.Text().OneLine().GrowWide();
        var best = row.Text(size: TypeScale.Least).OneLine();
        best.CharacterSpacing = 6f;
        // The value label is made inside this initializer, after the name and the mark, and so
        // comes last in the row.
        return row.Node.Add(new StatRowElement
        {
            nameLabel = name,
            bestLabel = best,
            valueLabel = row.Text(size: TypeScale.Lead).OneLine().Aligned(Anchor.Right).Width(132f),
            normalColor = surface.Text,
            bestColor = surface.Accent,
        });
    }
}
