/*
 * Wraps a toggle as a settings row: SetValue shows a stored value through SetSilently, while a
 * change the toggle reports, such as one made by Flip, is passed on as OnValueChanged.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A row that is on or off.</summary>
public sealed class SettingsToggleElement : SettingsRowElement
{
    internal Toggle toggle = null!;

    public event Action<SettingsToggleElement>? OnValueChanged;

    public bool Value => toggle.IsOn;

    public override Selectable Selectable => toggle;

    public void SetValue(bool value) => toggle.SetSilently(value);

    public void Flip() => toggle.IsOn = !toggle.IsOn;

    protected override void Hook() => toggle.OnChanged += Toggle_OnChanged;

    protected override void OnDestroy() => toggle.OnChanged -= Toggle_OnChanged;

    private void Toggle_OnChanged(bool isOn) => OnValueChanged?.Invoke(this);
}
