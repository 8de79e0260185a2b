namespace Lusoveld.Engine.UI;

/// <summary>Runs the layouts of a subtree: all widths first, then all heights, since text grows taller as it gets narrower.</summary>
public static class UiLayout
{
    /// <summary>Lays a subtree out now, even while it is hidden.</summary>
    public static void Rebuild(UiRect root) => Run(root.Node, skipsClosed: false);

    /// <summary>Lays out now what would be laid out at the end of the frame.</summary>
    public static void UpdateAll()
    {
        foreach (var canvas in UiCanvas.All)
        {
            if (canvas.Rect.Parent == null)
            {
                Run(canvas.Node, skipsClosed: true);
            }
        }
    }

    /// <summary>What a rectangle asks for, with nothing left unset. One without any source asks for the size it has.</summary>
    public static LayoutSize Measure(UiRect rect, Axis axis)
    {
        var size = LayoutSize.None;
        var highest = int.MinValue;
        foreach (var component in rect.Node.Components)
        {
            if (component.Enabled && component is ILayoutSource source)
            {
                size = source.LayoutPriority > highest ? source.Measure(axis).Or(size) : size.Or(source.Measure(axis));
                highest = Math.Max(highest, source.LayoutPriority);
            }
        }

        if (size == LayoutSize.None)
        {
            var own = MathF.Max(rect.SizeDelta[(int)axis], 0f);
            return new LayoutSize(own, own, 0f);
        }

        var min = MathF.Max(size.Min, 0f);
        return new LayoutSize(min, MathF.Max(min, size.Preferred), MathF.Max(size.Flex, 0f));
    }

    private static void Run(Node root, bool skipsClosed)
    {
        Arrange(root, Axis.Horizontal, skipsClosed);
        Arrange(root, Axis.Vertical, skipsClosed);
    }

    private static void Arrange(Node node, Axis axis, bool skipsClosed)
    {
        if (skipsClosed && node.Get<UiGroup>() is { Enabled: true, Alpha: <= 0f, BlocksPointer: false })
        {
            return;
        }

        if (node.Get<SizeToContent>() is { Enabled: true } fitter)
        {
            fitter.Fit(axis);
        }

        if (node.Get<Layout>() is { Enabled: true } layout)
        {
            layout.Arrange(axis);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActiveSelf)
            {
                Arrange(node.Children[i], axis, skipsClosed);
            }
        }
    }
}
