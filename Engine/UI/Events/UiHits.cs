/*
 * Walks canvases and children in the reverse of the drawing order, children before their parent,
 * so that the first match is the frontmost. The point is turned into each node's own space on the
 * way down. A node that the predicate refuses does not end the search, which goes on to whatever
 * lies behind it.
 */
namespace Lusoveld.Engine.UI;

/// <summary>Searches the canvases from front to back for what lies under a screen point.</summary>
internal static class UiHits
{
    public static Node? Find(Vector2 point, Predicate<Node> accepts)
    {
        for (var i = UiCanvas.All.Count - 1; i >= 0; i--)
        {
            var canvas = UiCanvas.All[i];
            if (canvas.IsShown && UiGroup.Combined(canvas.Node).BlocksPointer
                && FindIn(canvas.Node, canvas.Rect.Area, canvas.Rect.FromScreen(point), accepts) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? FindIn(Node node, Rect area, Vector2 point, Predicate<Node> accepts)
    {
        // A group that lets pointers through, or a clip that the point lies outside, rules out the
        // whole subtree.
        if (node.Get<UiGroup>() is { Enabled: true, BlocksPointer: false } || node.Get<UiClip>() is { Enabled: true } && !area.Contains(point))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (UiCanvas.TryGetMember(node.Children[i], out var rect)
                && FindIn(rect.Node, rect.AreaIn(area), UiRect.Untransform(point, rect.LocalToParent(area)), accepts) is { } hit)
            {
                return hit;
            }
        }

        foreach (var component in node.Components)
        {
            if (component is UiElement { Enabled: true } element && element.Catches(point, area) && accepts(node))
            {
                return node;
            }
        }

        return null;
    }
}
