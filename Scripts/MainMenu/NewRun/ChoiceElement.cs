using Lusoveld.Engine.UI;

namespace Lusoveld.MainMenu;

/// <summary>A named toggle of the new-run panel. The panel owns the choice; the element shows it and reports the player's clicks.</summary>
public abstract class ChoiceElement : Component
{
    internal Toggle toggle = null!;
    internal Label? nameLabel;

    public Selectable Selectable => toggle;

    /// <summary>Raises nothing.</summary>
    public virtual void SetOn(bool isOn) => toggle.SetSilently(isOn);

    /// <summary>Shows the picture, or without one a plain swatch.</summary>
    protected static void ShowPreview(Image? image, Sprite? preview, Color swatch)
    {
        image?.Sprite = preview;
        image?.Color = preview != null ? Color.White : swatch;
        image?.Enabled = preview != null || swatch.A > 0f;
    }

    protected void Listen(ToggleGroup? group)
    {
        toggle.Group = group;
        toggle.OnChanged += Toggle_OnChanged;
    }

    protected abstract void Toggle_OnChanged(bool isOn);

    protected override void OnDestroy() => toggle.OnChanged -= Toggle_OnChanged;
}
