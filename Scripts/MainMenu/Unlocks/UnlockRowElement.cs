/*
 * Shows one entry of the unlock list in its locked or unlocked look and reports when it is
 * selected. The owner fills it through Set, listens to OnInspected and answers with SetInspected,
 * so the row does not mark itself. DisplayName and Description read back what Set wrote to the
 * labels.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.MainMenu;

/// <summary>One map, katana or vow in the list of unlocks. Selecting it, as a click does, asks to have it inspected.</summary>
public sealed class UnlockRowElement : Component, ISelectionHandler
{
    internal Selectable selectable = null!;
    internal Label nameLabel = null!;
    internal Label textLabel = null!;
    internal Image? pictureImage;
    internal ImageMaterial? lockedPictureMaterial;
    internal Sprite? unlockedSprite;
    internal Sprite? lockedSprite;
    internal Node? unlockedMarker;
    internal Node? lockedMarker;
    internal UiGroup? contentGroup;
    internal float lockedAlpha = 0.5f;

    /// <summary>Leaves the text to the panel's detail pane.</summary>
    internal bool compactView;

    internal Node? inspectedMarker;

    public event Action<UnlockRowElement>? OnInspected;

    public bool IsUnlocked { get; private set; }

    public Selectable Selectable => selectable;

    public string DisplayName => nameLabel.Text;

    /// <summary>
    /// Stays valid in compact view, where the label is hidden but still holds its text.
    /// </summary>
    public string Description => textLabel.Text;

    public void Set(Sprite? picture, string displayName, string text, bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        nameLabel.Text = displayName;
        textLabel.Text = text;
        // Set on each call, so the label follows compactView both ways.
        textLabel.Node.SetActive(!compactView);
        if (pictureImage != null)
        {
            pictureImage.Sprite = picture;
            pictureImage.Enabled = picture != null;
            // Null takes the locked material off again once the entry is unlocked.
            pictureImage.Material = isUnlocked ? null : lockedPictureMaterial;
        }

        // When no sprite is assigned for the current state, the selectable keeps the one it has.
        if ((isUnlocked ? unlockedSprite : lockedSprite) is { } sprite) selectable.Target?.Sprite = sprite;
        unlockedMarker?.SetActive(isUnlocked);
        lockedMarker?.SetActive(!isUnlocked);
        contentGroup?.Alpha = isUnlocked ? 1f : lockedAlpha;
    }

    public void SetInspected(bool isInspected) => inspectedMarker?.SetActive(isInspected);

    void ISelectionHandler.OnSelected(bool byNavigation) => OnInspected?.Invoke(this);
}
