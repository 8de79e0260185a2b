namespace Lusoveld.Engine.UI;

/// <summary>Fades a subtree and switches its input. The three are independent: an invisible group still takes clicks.</summary>
public sealed class UiGroup : UiElement
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;

    /// <summary>Whether pointers hit anything in the subtree, or pass through it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Sets <see cref="Interactable"/> and <see cref="BlocksPointer"/> together.</summary>
    public void SetInput(bool isOn) => Interactable = BlocksPointer = isOn;

    /// <summary>What the groups on a node and above it amount to.</summary>
    public static (float Alpha, bool Interactable, bool BlocksPointer) Combined(Node? node)
    {
        var (alpha, interactable, blocksPointer) = (1f, true, true);
        for (; node != null; node = node.Parent)
        {
            if (node.Get<UiGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocksPointer &= group.BlocksPointer;
            }
        }

        return (alpha, interactable, blocksPointer);
    }
}
