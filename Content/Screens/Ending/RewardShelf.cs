/*
 * Builds a shelf of three sections, for maps, katanas and vows, and a note for when there is
 * nothing to show. Build only makes the empty sections: the view receives their nodes along with a
 * factory for each kind of item, and items come into being when a factory is called.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>What a run unlocked, in one row: the items narrow to make room, so nobody has to scroll.</summary>
internal static class RewardShelf
{
    private const float HeadingHeight = 46f;
    /// <summary>
    /// Five maps would like 5 * 230 + 4 * 12 = 1198, more than the 1094 the end screen gives, so
    /// items have to be able to shrink, down to this.
    /// </summary>
    private const float NarrowestItem = 104f;

    public static EndScreenRewardsView Build(Pane column)
    {
        var content = column.ScrollColumn(out var scroll, gap: 0f);
        var shelf = content.Row(36f);
        return column.Node.Add(new EndScreenRewardsView
        {
            scroll = scroll,
            mapSection = AddSection(shelf, "end.unlocked.map"),
            katanaSection = AddSection(shelf, "end.unlocked.katana"),
            vowSection = AddSection(shelf, "end.unlocked.vow"),
            emptyState = content.Note("end.unlocked.nothing").Centered().Height(200f).Node,
            mapTemplate = static () => CreateItem(230f, CommonIcons.Bamboo),
            katanaTemplate = static () => CreateItem(230f, UpgradeIcons.Blade),
            vowTemplate = static () => CreateItem(200f, CommonIcons.Seal, Palette.Gold),
        });
    }

    private static Node AddSection(Pane shelf, string headingKey)
    {
        // The top padding keeps a strip free for the heading, which is outside the layout and so
        // neither takes a place among the items nor widens the section.
        var section = shelf.Row(12f, new Edges(0f, HeadingHeight, 0f, 0f));
        var heading = section.Text(headingKey, TypeScale.Small, Palette.Gold).OneLine().OutsideLayout();
        // The span alone is a line along the top edge; the negative bottom margin pulls it down
        // over the padding, so both must use the same height.
        heading.Rect.Span(Anchor.TopLeft, Anchor.TopRight, new Edges(4f, 0f, 0f, -HeadingHeight));
        heading.CharacterSpacing = 6f;
        return section.Node;
    }

    private static EndScreenUnlockItem CreateItem(float width, Sprite standIn, Color? tint = null)
    {
        var item = Pane.Template("Unlock", Surface.Ink).AsColumn(2f, new Edges(4f, 12f, 4f, 4f)).Height(170f);
        item.Node.Get<LayoutItem>()!.Width = new LayoutSize(Min: NarrowestItem, Preferred: width);
        item.With(new Image { Sprite = Paper.Cap, Color = Palette.Cream.WithAlpha(0.08f) });
        // The picture keeps its proportions, so a narrowed item shows it smaller and not squeezed.
        return item.Node.Add(new EndScreenUnlockItem
        {
            preview = item.Child("Preview", new Image { Sprite = standIn, Color = tint ?? Color.White, KeepsAspect = true }).Grow(),
            nameLabel = item.Text(size: 22f).Centered().Height(56f),
        });
    }
}
