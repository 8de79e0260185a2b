/*
 * Represents one katana as a toggle with a name, a picture and a lock. Initialize fixes the skin
 * and starts listening, Set can then be called again whenever texts or availability change, and
 * OnSelected reports when the toggle goes on.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Katana;

namespace Lusoveld.MainMenu;

/// <summary>One katana to choose.</summary>
public sealed class KatanaSkinOptionElement : LockableChoiceElement
{
    internal Portrait[] portraits = [];
    internal ImageMaterial? lockedPreviewMaterial;
    internal Image? previewImage;

    public event Action<KatanaSkinOptionElement>? OnSelected;

    public EKatanaSkin Skin { get; private set; }

    public bool IsAvailable { get; private set; }

    public void Initialize(EKatanaSkin skin, ToggleGroup group)
    {
        Skin = skin;
        Listen(group);
    }

    public void Set(string displayName, Sprite? preview, bool isAvailable, string lockedText)
    {
        IsAvailable = isAvailable;
        nameLabel?.Text = displayName;
        if (previewImage != null)
        {
            // With no matching portrait, Find returns a default Portrait whose Sprite is null, so
            // the general preview is used. A matching portrait without a sprite is passed over in
            // the same way.
            previewImage.Sprite = Array.Find(portraits, portrait => portrait.Skin == Skin && portrait.Sprite != null).Sprite ?? preview;
            previewImage.Material = isAvailable ? null : lockedPreviewMaterial;
            previewImage.Enabled = previewImage.Sprite != null;
        }

        ShowLock(isAvailable, lockedText);
    }

    protected override void Toggle_OnChanged(bool isOn)
    {
        if (isOn) OnSelected?.Invoke(this);
    }

    /// <summary>A picture that stands in for a skin's preview in this element.</summary>
    public readonly record struct Portrait(EKatanaSkin Skin, Sprite? Sprite);
}
