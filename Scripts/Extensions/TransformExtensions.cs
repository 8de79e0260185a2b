/*
 * Both public searches pass a case-sensitive name test to one recursive helper, which gives the
 * first match or null and never tests the starting node.
 */
namespace Ostrum.Extensions;

/// <summary>Depth-first searches among a node's descendants.</summary>
public static class TransformExtensions
{
    public static Node? FindChildRecursive(this Node parent, string name) => FindDescendant(parent, child => child.Name == name);

    public static Node? FindChildContaining(this Node parent, string fragment) =>
        FindDescendant(parent, child => child.Name.Contains(fragment, StringComparison.Ordinal));

    private static Node? FindDescendant(Node parent, Predicate<Node> matches)
    {
        foreach (var child in parent.Children)
        {
            // A child is tested before its descendants, and its whole branch before its next
            // sibling.
            if ((matches(child) ? child : FindDescendant(child, matches)) is { } found) return found;
        }
        return null;
    }
}
