using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>One thing that a run unlocked.</summary>
public sealed class EndScreenUnlockItem : Component
{
    internal Label nameLabel = null!;
    internal Image preview = null!;

    /// <summary>Without a sprite, the template's own picture stays.</summary>
    public void Set(string name, Sprite? sprite)
    {
        nameLabel.Text = name;
        preview.Sprite = sprite ?? preview.Sprite;
        preview.Enabled = preview.Sprite is not null;
    }
}
