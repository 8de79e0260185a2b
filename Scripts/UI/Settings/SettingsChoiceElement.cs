/*
 * Holds a list of texts and the index of the shown one. Code sets the index through SetIndex,
 * which clamps and stays silent, while the two buttons go through Step, which wraps and raises
 * OnValueChanged.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A row that steps through a list of options and wraps around.</summary>
public sealed class SettingsChoiceElement : SettingsRowElement
{
    internal Label valueLabel = null!;
    internal Button previousButton = null!;
    internal Button nextButton = null!;

    private string[] options = [];

    public event Action<SettingsChoiceElement>? OnValueChanged;

    public int Index { get; private set; }

    public override Selectable Selectable => nextButton;

    public void SetOptions(IEnumerable<string> texts)
    {
        // The index survives a new list, clamped to its length, and the label is written again.
        options = [.. texts];
        SetIndex(Index);
    }

    public void SetIndex(int index)
    {
        // With three options, -1 becomes 0 and 7 becomes 2; an empty list gives index 0 and a
        // blank label.
        Index = options.Length == 0 ? 0 : Math.Clamp(index, 0, options.Length - 1);
        valueLabel.Text = options.Length == 0 ? "" : options[Index];
    }

    public void Step(int direction)
    {
        if (options.Length > 0)
        {
            // With three options, a step forward from 2 lands on 0 and a step back from 0 on 2. A
            // single option stays put but still raises the event.
            SetIndex(Scalar.Wrap(Index + direction, options.Length));
            OnValueChanged?.Invoke(this);
        }
    }

    protected override void Hook()
    {
        previousButton.OnClicked += StepBack;
        nextButton.OnClicked += StepForward;
    }

    protected override void OnDestroy()
    {
        previousButton.OnClicked -= StepBack;
        nextButton.OnClicked -= StepForward;
    }

    private void StepBack() => Step(-1);

    private void StepForward() => Step(1);
}
