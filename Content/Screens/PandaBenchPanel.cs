/*
 * Builds a sheet of buttons, sliders and a checkbox in the top left corner that drives a
 * PandaAnimationTestBench. Build adds the component to the sheet's node and then calls Fill, which
 * lays out the controls from the bench's state at that moment. AddCaption stores each label with
 * the function that words it, and OnAfterFrame runs those functions, so captions follow the bench.
 * Sliders and the checkbox are read from the bench once and afterwards only push values to it.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.Pandas;

namespace Lusoveld.Content.Screens;

/// <summary>The controls of the panda test bench. Only developers see it, so it is in English and rewrites its captions every frame.</summary>
internal sealed class PandaBenchPanel(PandaAnimationTestBench bench) : Component
{
    private const float PanelWidth = 560f;
    private const float GroupGap = 6f;

    /// <summary>
    /// AddCaption is the one place that fills this, so a label made without it would not be
    /// refreshed.
    /// </summary>
    private readonly List<(Label Label, Func<string> Text)> captions = [];

    public static void Build(PandaAnimationTestBench bench)
    {
        var sheet = Pane.Canvas("Panda Bench").Ink(PanelWidth).At(Anchor.TopLeft, 10f, -10f);
        sheet.Node.Add(new PandaBenchPanel(bench)).Fill(sheet.Column(GroupGap));
    }

    protected override void OnAfterFrame()
    {
        // These functions run each frame, so they must stay cheap and cope with a null
        // bench.walker, which prints as empty text.
        foreach (var (label, text) in captions) label.Text = text();
    }

    private static void AddSlider(Pane list, float max, float value, Action<float> change)
    {
        var slider = list.Slider();
        slider.SetRange(0f, max);
        slider.Value = value;
        // Subscribed after the range and the starting value are set, so that setting them does not
        // call change.
        slider.OnChanged += change;
    }

    private void Fill(Pane list)
    {
        AddButtons(list, "Pose (1-6)", PandaAnimationTestBench.Poses, bench.SetPose, pose => pose == bench.Pose);
        AddButtons(list, "Idle (7-0)", PandaAnimationTestBench.Idles, bench.PlayIdle);
        AddButtons(list, "Reaction (Z X C V B)", PandaAnimationTestBench.Reactions, bench.PlayReaction);

        AddCaption(list, () => $"Walk speed: {bench.speed:0.00} m/s (measured {bench.walker?.Speed:0.00})");
        // The upper limit is read once, here, so a later change to maxSpeed does not reach the
        // slider.
        AddSlider(list, bench.maxSpeed, bench.speed, speed => bench.speed = speed);
        var row = list.Row();
        var varies = row.Checkbox(30f);
        varies.IsOn = bench.isSpeedVarying;
        varies.OnChanged += isOn => bench.isSpeedVarying = isOn;
        AddCaption(row, () => "Vary the speed");

        AddCaption(list, () => $"Gnaw progress: {bench.GnawProgress:0.00}");
        AddSlider(list, 1f, bench.GnawProgress, progress => bench.GnawProgress = progress);
        AddCaption(list, () => $"Detail: {bench.detailMode} (walker is {bench.walker?.Detail})");
        AddButton(list, () => "Next detail mode", bench.NextDetailMode);
        AddCaption(list, () => $"Foot plants (walker): {bench.FootPlants}\nBites (first in line): {bench.Bites}");
    }

    private void AddButtons<T>(Pane list, string heading, T[] values, Action<T> choose, Predicate<T>? isCurrent = null)
    {
        AddCaption(list, () => heading);
        var grid = list.Grid(2, GroupGap);
        // The button whose value equals bench.Pose reads "> " and then the value. Idles and
        // reactions pass no isCurrent, so the null result is not true and they stay unmarked.
        foreach (var value in values) AddButton(grid, () => isCurrent?.Invoke(value) == true ? $"> {value}" : $"{value}", () => choose(value));
    }

    private void AddButton(Pane list, Func<string> text, Action click)
    {
        var button = list.Area("Button").AsRow(align: Anchor.Center).Height(36f);
        button.With(new Image { Color = button.Surface.Muted.WithAlpha(0.2f) });
        button.WithFocusWash().AsControl(new Button()).OnClicked += click;
        AddCaption(button, text);
    }

    private void AddCaption(Pane pane, Func<string> text) => captions.Add((pane.Text(size: TypeScale.Least), text));
}
