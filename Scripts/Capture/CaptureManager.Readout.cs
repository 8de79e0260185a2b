/*
 * Composes the status line from the state of the camera, time, screenshots, look and timelapse,
 * and shows it for a while. ShowReadout writes the text and restarts readoutTimer;
 * UpdateUiVisibility switches the canvas by that timer and the hiding flags, and OnFrame counts
 * the timer down. CreateReadout has to run first, which Initialize sees to when the development
 * tools are on.
 */
using Lusoveld.Dev;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Capture;

// The status line at the bottom of the screen.
public sealed partial class CaptureManager
{
    private const float ReadoutFontSize = 18f;
    private const float ReadoutMargin = 8f;
    private const float ReadoutHeight = 60f;

    private UiCanvas? readoutCanvas;
    private Label? readout;
    private float readoutTimer;

    public bool IsReadoutHidden { get; private set; }

    /// <summary>Shows the state of the tools for a moment, under a message if there is one.</summary>
    public void ShowReadout(string? message = null)
    {
        // Without the development tools there is no label, yet shared steps such as SetTimeFlags
        // and Report still call this.
        if (readout is null) return;

        readoutTimer = settings.ReadoutDuration;
        // Uses the target of smooth slow motion, not its eased value, so the line tells where time
        // is heading: 0.25 stepped and 0.1 smooth read as 0.025×.
        var time = isFrozen ? "FROZEN" : $"{GetSlowMoScale() * GetSmoothSlowMoTarget():0.###}×";
        var factor = GetSupersample();
        var state = $"{DescribeCamera()}   |   time {time}   |   shot {factor}× ({factor * Screen.Width}×{factor * Screen.Height})";
        readout.Text = string.IsNullOrEmpty(message) ? state : $"{message}\n{state}";
        UpdateUiVisibility();
    }

    private void CreateReadout()
    {
        readoutCanvas = ToolCanvas.Create("CaptureReadout", Node, ToolCanvas.TopSortingOrder);
        readout = readoutCanvas.AddLabel(ReadoutFontSize, Color.White, Anchor.Bottom);
        readout.Rect.Span(Anchor.BottomLeft, Anchor.BottomRight, new Edges(0f, -ReadoutMargin - ReadoutHeight, 0f, ReadoutMargin));
    }

    private void ToggleReadout()
    {
        IsReadoutHidden = !IsReadoutHidden;
        // When hiding, this still renews text and timer, but the flag keeps the canvas off.
        ShowReadout(IsReadoutHidden ? null : "Status line on");
    }

    private string DescribeCamera()
    {
        var text = IsFreeCameraActive
            ? $"free camera  {freeCamera.Speed:0.##} m/s  FOV {freeCamera.Fov:0}   |   path {path.Count} keys, {path.Duration:0.#} s"
            : "player camera";
        if (look.PresetName.Length > 0) text += "   |   look " + look.PresetName;
        if (timelapse is { HasSpot: true })
            text += $"   |   timelapse {(timelapse.IsRunning ? "on" : "paused")}, next frame {timelapse.NextFrame}";
        return text;
    }
}
