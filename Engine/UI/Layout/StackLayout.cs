/*
 * Places children one after another along the direction and aligns each on its own across it.
 * Measure adds up the children's wishes along the direction and takes the largest across it.
 * Arrange uses the same totals to decide how far to squeeze or grow each child.
 */
namespace Lusoveld.Engine.UI;

/// <summary>A row or a column. Spare room goes to the flexible children; a lack of it squeezes all towards their minimum.</summary>
public sealed class StackLayout(Axis direction) : Layout
{
    public float Spacing { get; set; }

    /// <summary>Whether children fill a column's width or a row's height, rather than taking what they prefer.</summary>
    public bool StretchesChildren { get; set; }

    public override LayoutSize Measure(Axis axis)
    {
        var content = MeasureContent(axis);
        var padding = Padding.Total[(int)axis];
        // Flex stays unset, so children's flex is not passed up; a LayoutItem on the same node can
        // still supply one.
        return new LayoutSize(content.Min + padding, content.Preferred + padding);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private LayoutSize MeasureContent(Axis axis)
    {
        var children = CollectChildren();
        // Gaps count towards both minimum and preferred size, so squeezing never shrinks them.
        var gaps = axis == direction ? Spacing * Math.Max(children.Count - 1, 0) : 0f;
        var total = new LayoutSize(gaps, gaps, 0f);
        foreach (var child in children)
        {
            var size = UiLayout.Measure(child, axis);
            total = axis == direction
                ? new LayoutSize(total.Min + size.Min, total.Preferred + size.Preferred, total.Flex + size.Flex)
                : new LayoutSize(MathF.Max(total.Min, size.Min), MathF.Max(total.Preferred, size.Preferred), 0f);
        }

        return total;
    }

    private void ArrangeAlong(Axis axis)
    {
        var total = MeasureContent(axis);
        var spare = Room(axis) - total.Preferred;
        var give = total.Preferred - total.Min;
        // The share of the way from preferred to minimum size. Children preferring 100 and 200
        // with minimums 50 and 100 in a room of 240 lack 60 of the 150 they can give, so 0.4 makes
        // them 80 and 160.
        var squeeze = spare < 0f && give > 0f ? MathF.Min(-spare / give, 1f) : 0f;
        var perFlex = spare > 0f && total.Flex > 0f ? spare / total.Flex : 0f;
        // Only room that neither flex nor squeezing accounts for is left to alignment; it is
        // negative when even the minimums overflow.
        var next = Start(axis, spare - perFlex * total.Flex + squeeze * give);
        foreach (var child in CollectChildren())
        {
            var wish = UiLayout.Measure(child, axis);
            var size = float.Lerp(wish.Preferred, wish.Min, squeeze) + wish.Flex * perFlex;
            Place(child, axis, next, size);
            next += size + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = Room(axis);
        foreach (var child in CollectChildren())
        {
            var wish = UiLayout.Measure(child, axis);
            // The minimum wins over the room, so a child may overflow, and Start then receives a
            // negative spare.
            var size = MathF.Max(wish.Min, StretchesChildren || wish.Flex > 0f ? room : MathF.Min(wish.Preferred, room));
            Place(child, axis, Start(axis, room - size), size);
        }
    }
}
