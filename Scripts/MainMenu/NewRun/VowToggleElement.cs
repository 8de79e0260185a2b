using Lusoveld.Engine.UI;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

/// <summary>One vow, to take or to leave.</summary>
public sealed class VowToggleElement : LockableChoiceElement
{
    internal Label? descriptionLabel;
    internal Image? iconImage;

    public event Action<VowToggleElement>? OnToggled;

    public EVow Vow { get; private set; }

    public bool IsUnlocked { get; private set; }

    public bool IsOn => toggle.IsOn;

    public void Initialize(EVow vow)
    {
        Vow = vow;
        Listen(group: null);
    }

    /// <param name="text">What the vow does or, while it is locked, how to earn it.</param>
    public void Set(Sprite? icon, string vowName, string text, bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        nameLabel?.Text = vowName;
        descriptionLabel?.Text = text;
        iconImage?.Sprite = icon;
        iconImage?.Enabled = icon != null;
        ShowLock(isUnlocked);
        if (!isUnlocked) SetOn(false);
    }

    public override void SetOn(bool isOn) => base.SetOn(isOn && IsUnlocked);

    protected override void Toggle_OnChanged(bool isOn) => OnToggled?.Invoke(this);
}
