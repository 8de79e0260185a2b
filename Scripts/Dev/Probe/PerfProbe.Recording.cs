/*
 * Runs a recording from start to summary. StartRecording clears the shared PerfRecording and lifts
 * the frame cap, RecordFrame then opens one slot a frame, and StopRecording restores the settings,
 * has PerfReport describe the figures and writes them to a text file. Both ends go through
 * SetRecording, so the flag and the renderer's timing switch together.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Dev;

public sealed partial class PerfProbe
{
    private const int Uncapped = -1;

    internal int maxFrames = 20000;
    internal float frameBudgetMs = 16.6f;
    internal int bigSwingCuts = 10;
    internal bool disableVSyncWhileRecording = true;

    /// <summary>
    /// OnCreate fills this in development builds; elsewhere the component is disabled and
    /// StartRecording returns before touching it.
    /// </summary>
    private PerfRecording recording = null!;
    private bool isRecording;
    private bool savedVSync;
    private int savedFrameRate;
    private int swingStartIndex;
    private int abilityStartIndex;

    /// <summary>Without a label it takes the one chosen with the label key.</summary>
    public void StartRecording(string? label = null)
    {
        if (isRecording || !IsActiveAndEnabled) return;

        recording.Clear();
        swingStartIndex = abilityStartIndex = 0;
        (scriptedLabel, savedVSync, savedFrameRate) = (label, Quality.IsVerticalSyncOn, App.TargetFrameRate);
        if (disableVSyncWhileRecording) (Quality.IsVerticalSyncOn, App.TargetFrameRate) = (false, Uncapped);
        SetRecording(true);
        // GetLabel reads scriptedLabel, so the label had to be stored first.
        ShowIndicator($"REC  {GetLabel()}  ({recordKey} stops)");
    }

    public void StopRecording()
    {
        if (!isRecording) return;

        // Cleared before the report is built, so a second call returns at once and the settings
        // are restored a single time.
        SetRecording(false);
        if (disableVSyncWhileRecording) (Quality.IsVerticalSyncOn, App.TargetFrameRate) = (savedVSync, savedFrameRate);

        var report = BuildReport();
        var path = Write($"perf_{DateTime.Now:yyyyMMdd_HHmmss}_{GetLabel()}.txt", report);
        if (path is not null) Log.Info($"[PerfProbe] {recording.Frames.Length} frames recorded, summary written to {path}\n{report}");
        ShowIndicator(path is null ? "Could not write the summary, see the log" : "Saved " + Path.GetFileName(path));
    }

    private void SetRecording(bool isOn) => (isRecording, Graphics.TimesFrames, ownHitchFrame) = (isOn, isOn, Clock.Frame);

    private void RecordFrame()
    {
        recording.BeginFrame(cutPieceManager?.PhysicsBodyCount ?? 0, PieceCount, PickupCount);
        // Stops while the array is full but not overrun: with 20000 slots, the 20000th frame to
        // begin ends the recording and 19999 finished frames are reported.
        if (recording.SlotIndex >= maxFrames) StopRecording();
    }

    private string BuildReport()
    {
        // Quality already holds the restored value here, so the text comes from what was saved at
        // the start: "1" for on, "0" for off.
        var vSync = disableVSyncWhileRecording ? "off for the recording" : savedVSync ? "1" : "0";
        List<string> lines =
        [
            "Perf probe: " + GetLabel(),
            DescribeBuild(),
            $"{Graphics.Device.Name}, {Machine.Processor}",
            $"{Screen.Width}x{Screen.Height}, quality '{Quality.Preset.Name}', vsync {vSync}, grass {GrassState}",
        ];
        if (fieldManager?.Field is { } field) lines.Add($"Stalks in the field: {field.StalkCount}");
        return string.Join('\n', [.. lines, "", .. new PerfReport(recording).Describe(frameBudgetMs, bigSwingCuts), ""]);
    }
}
