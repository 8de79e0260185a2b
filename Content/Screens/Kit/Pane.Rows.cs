/*
 * Builds settings rows in two steps: NamedRow lays out the shared shell, then each public method
 * fills its control column and adds an element to the row's node. That element holds the label,
 * the localised name and the controls.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Kit;

// Rows of a name and a control. Their owner initialises them, which writes the name.
internal sealed partial class Pane
{
    /// <summary>
    /// Fixed, so that controls line up from row to row whatever the name's length.
    /// </summary>
    private const float RowControlWidth = 420f;

    public SettingsSliderElement SliderRow(string nameKey, float min, float max, float step, string format = "0", float displayScale = 1f)
    {
        var row = NamedRow(nameKey, out var name, out var controls);
        // Initialisers run as written, so the slider lands left of its value and keeps 420 - 72 -
        // 8 = 340 units.
        return row.Node.Add(new SettingsSliderElement
        {
            nameLabel = name,
            nameText = new LocalText(nameKey),
            slider = controls.Slider().GrowWide(),
            valueLabel = controls.Text().OneLine().Aligned(Anchor.Right).Width(72f),
            minValue = min,
            maxValue = max,
            step = step,
            displayFormat = format,
            displayScale = displayScale,
        });
    }

    public SettingsToggleElement ToggleRow(string nameKey)
    {
        var row = NamedRow(nameKey, out var name, out var controls);
        return row.Node.Add(new SettingsToggleElement { nameLabel = name, nameText = new LocalText(nameKey), toggle = controls.Checkbox() });
    }

    public SettingsChoiceElement ChoiceRow(string nameKey)
    {
        var row = NamedRow(nameKey, out var name, out var controls);
        var previous = controls.IconButton(CommonIcons.Chevron);
        // Mirrors the chevron to point the other way.
        previous.Rect.Scale = new Vector2(-1f, 1f);
        // The previous button already exists, so the value and the next button follow it; the
        // value gets 420 - 2 × 56 - 2 × 8 = 292 units.
        return row.Node.Add(new SettingsChoiceElement
        {
            nameLabel = name,
            nameText = new LocalText(nameKey),
            previousButton = previous,
            valueLabel = controls.Text().OneLine().Centered().GrowWide(),
            nextButton = controls.IconButton(CommonIcons.Chevron),
        });
    }

    private Pane NamedRow(string nameKey, out Label name, out Pane controls)
    {
        var row = Area(nameKey).AsRow(Gap, new Edges(28f, 0f, 8f, 0f)).Height(ControlHeight).WithFocusWash();
        // Invisible, but lets the wash answer the pointer in the row's gaps too.
        row.Node.Add(new Image { Color = Color.Clear, CatchesPointer = true });
        name = row.Text().GrowWide();
        controls = row.Row(8f, align: Anchor.Center).Width(RowControlWidth);
        return row;
    }
}
