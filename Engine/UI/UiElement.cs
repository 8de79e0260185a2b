namespace Lusoveld.Engine.UI;

/// <summary>A component that lives on a rectangle of the interface.</summary>
public abstract class UiElement : Component
{
    /// <summary>The rectangle of this node, added when the node has none yet.</summary>
    public UiRect Rect => field ??= UiRect.Of(Node);

    /// <summary>Whether a pointer at this point of the element's own space hits it.</summary>
    internal virtual bool Catches(Vector2 point, Rect area) => false;
}
