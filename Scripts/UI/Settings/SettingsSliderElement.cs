/*
 * Keeps a slider on a grid of values and reports only real edits. A change of the slider arrives
 * in Slider_OnChanged, which writes an off-grid value back snapped and raises OnValueChanged only
 * for a value on the grid. SetValue and SetRange set isSilent around their writes, so showing a
 * stored value raises nothing, and they refresh the label themselves.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A row with a slider whose values snap to a grid.</summary>
public sealed class SettingsSliderElement : SettingsRowElement
{
    /// <summary>Steps from end to end when the values are free.</summary>
    public const int FreeStepCount = 20;

    internal Slider slider = null!;
    internal Label valueLabel = null!;
    internal float minValue;
    internal float maxValue = 100f;

    /// <summary>0 or less leaves the values free.</summary>
    internal float step = 1f;

    internal float displayScale = 1f;
    internal string displayFormat = "0";

    private bool isSilent;

    public event Action<SettingsSliderElement>? OnValueChanged;

    public float Value => slider.Value;

    public override Selectable Selectable => slider;

    /// <summary>
    /// With free values from 0 to 1 this is 1 / 20 = 0.05.
    /// </summary>
    private float Increment => step > 0f ? step : (maxValue - minValue) / FreeStepCount;

    public void SetValue(float value)
    {
        isSilent = true;
        slider.Value = Snap(value);
        isSilent = false;
        UpdateValueLabel();
    }

    public void SetRange(float min, float max)
    {
        (minValue, maxValue) = (MathF.Min(min, max), MathF.Max(min, max));
        isSilent = true;
        slider.SetRange(minValue, maxValue);
        isSilent = false;
        slider.KeyStep = Increment;
        UpdateValueLabel();
    }

    public void Step(int direction)
    {
        // At an end of the range the clamped target equals Value, so nothing is written and no
        // event follows.
        var target = Snap(Value + Increment * direction);
        if (!Scalar.Approximately(target, Value))
        {
            slider.Value = target;
        }
    }

    /// <summary>
    /// The grid counts from zero, not from minValue: with step 5, 12 becomes 10. Clamping comes
    /// last, so with minValue 1 a value of 2 rounds to 0 and ends at 1. Snapping a result again
    /// must not move it, or Slider_OnChanged would keep calling itself.
    /// </summary>
    public float Snap(float value) => Scalar.Clamp(step > 0f ? step * MathF.Round(value / step) : value, minValue, maxValue);

    public void UpdateValueLabel() => valueLabel.Text = (Value * displayScale).ToString(displayFormat);

    protected override void Hook()
    {
        SetRange(minValue, maxValue);
        slider.OnChanged += Slider_OnChanged;
    }

    protected override void OnDestroy() => slider.OnChanged -= Slider_OnChanged;

    private void Slider_OnChanged(float value)
    {
        if (isSilent)
        {
            return;
        }

        var snapped = Snap(value);
        if (!Scalar.Approximately(value, snapped))
        {
            // This comes back here at once, with a value on the grid.
            slider.Value = snapped;
            return;
        }

        UpdateValueLabel();
        OnValueChanged?.Invoke(this);
    }
}
