/*
 * Ties one toggle to one time of day and, once Initialize has put it in its group, passes the
 * toggle's changes on as OnSelected.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Look;

namespace Lusoveld.MainMenu;

/// <summary>One time of day to choose.</summary>
public sealed class TimeOfDayOptionElement : ChoiceElement
{
    internal Image? previewImage;

    public event Action<TimeOfDayOptionElement>? OnSelected;

    public ETimeOfDay TimeOfDay { get; private set; }

    public void Initialize(ETimeOfDay timeOfDay, ToggleGroup group)
    {
        TimeOfDay = timeOfDay;
        Listen(group);
    }

    public void Set(string displayName, Sprite? preview, Color swatch)
    {
        nameLabel?.Text = displayName;
        ShowPreview(previewImage, preview, swatch);
    }

    protected override void Toggle_OnChanged(bool isOn)
    {
        // Switching choices also turns the old toggle off; that change is dropped, so only the
        // newly chosen option reports.
        if (isOn) OnSelected?.Invoke(this);
    }
}
