/*
 * Drives the probe from the keyboard once a frame. OnFrame checks for a hitch, then either toggles
 * the recording, records the frame, or handles the idle keys and the indicator's countdown.
 * OnCreate builds the recording and indicator in development builds and leaves the component
 * disabled otherwise. OnEnable registers the keys and subscribes; OnDisable undoes this, ending a
 * running recording and bringing hidden grass back.
 */
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Player;
using Lusoveld.UI;

namespace Lusoveld.Dev;

/// <summary>Records what frames cost between two presses of a key, and notes every hitch. Only development builds run it.</summary>
public sealed partial class PerfProbe : Component
{
    private const string FolderName = "ProfilerCaptures";
    private const string KeyGroup = "Perf probe";
    private const float IndicatorDuration = 6f;
    private const float IndicatorFontSize = 18f;
    private const float IndicatorMargin = 8f;
    private const float IndicatorHeight = 30f;

    internal PlayerController? player;
    internal CutPieceManager? cutPieceManager;
    internal BambooFieldManager? fieldManager;
    internal UiManager? uiManager;
    internal Key recordKey = Key.F9;
    internal Key grassKey = Key.F10;
    internal Key labelKey = Key.F11;
    internal List<string> labels = ["swings", "idle", "heavy-cutting", "dense-grass"];

    /// <summary>
    /// The distance each terrain had when the grass was last hidden, needed to give each its own
    /// value back.
    /// </summary>
    private readonly List<(Terrain Terrain, float Distance)> savedGrass = [];
    private UiCanvas indicatorCanvas = null!;
    private Label indicator = null!;
    /// <summary>
    /// Seconds left to show the indicator. It counts down while no recording runs, so the REC text
    /// stays up throughout one.
    /// </summary>
    private float indicatorTimer;
    private int labelIndex;
    /// <summary>
    /// Set by each StartRecording and kept after the stop, because the file name and summary still
    /// need it. A start by key resets it to null.
    /// </summary>
    private string? scriptedLabel;
    private bool isGrassHidden;
    private float savedGrassDistance;

    /// <summary>First of all, so that the last frame's figures are read before anything adds to them.</summary>
    protected override int ExecutionOrder => -10000;

    private int PieceCount => cutPieceManager?.ActivePieces.Count ?? 0;

    private int PickupCount => cutPieceManager?.ActivePickups.Count ?? 0;

    private string GrassState => isGrassHidden ? "hidden" : "shown";

    /// <summary>
    /// Falls from the scripted label to the chosen one, then to "capture" when the list is empty,
    /// so an index into an empty list is never read.
    /// </summary>
    public string GetLabel() => !string.IsNullOrEmpty(scriptedLabel) ? scriptedLabel : labels.Count > 0 ? labels[labelIndex] : "capture";

    public void ShowIndicator(string text) => (indicator.Text, indicatorCanvas.Enabled, indicatorTimer) = (text, true, IndicatorDuration);

    public void ToggleGrass()
    {
        // The flag flips first, so the branch below means the grass is about to be hidden. The
        // distances must be saved before they are zeroed, or showing it again would restore 0.
        isGrassHidden = !isGrassHidden;
        if (isGrassHidden)
        {
            savedGrass.Clear();
            savedGrass.AddRange(Stage.FindAll<Terrain>().Select(terrain => (terrain, terrain.GrassDistance)));
            savedGrassDistance = Quality.GrassDistance;
        }

        foreach (var (terrain, distance) in savedGrass) terrain.GrassDistance = isGrassHidden ? 0f : distance;
        Quality.GrassDistance = isGrassHidden ? 0f : savedGrassDistance;
    }

    protected override void OnCreate()
    {
        Enabled = App.IsDevelopmentBuild;
        if (!Enabled) return;

        (recording, hitches) = (new PerfRecording(maxFrames), new HitchRecord[MaxHitches]);
        indicatorCanvas = ToolCanvas.Create("PerfProbeIndicator", Node, ToolCanvas.TopSortingOrder);
        indicator = indicatorCanvas.AddLabel(IndicatorFontSize, new Color(1f, 0f, 0f), Anchor.Top);
        // Margin and height combine to -8 - 30 = -38 for the last edge.
        indicator.Rect.Span(Anchor.TopLeft, Anchor.TopRight, new Edges(0f, IndicatorMargin, 0f, -IndicatorMargin - IndicatorHeight));
    }

    protected override void OnEnable()
    {
        DevKeys.Add(this, KeyGroup, labelKey, "Next recording label");
        DevKeys.Add(this, KeyGroup, recordKey, "Start / stop recording");
        DevKeys.Add(this, KeyGroup, grassKey, "Hide grass");
        sceneStartTime = Clock.RealTime;
        Subscribe();
    }

    protected override void OnDisable()
    {
        DevKeys.Remove(this);
        // Stopping here also restores vertical sync and the frame rate, which would otherwise
        // outlive the probe.
        StopRecording();
        if (isGrassHidden) ToggleGrass();
        WriteHitchLog();
        Unsubscribe();
    }

    protected override void OnFrame()
    {
        CheckForHitch();
        // The frame of a press is not recorded: after a start the first slot opens on the next
        // frame, and at a stop the slot still open is left out of the finished frames.
        if (WasPressed(recordKey))
        {
            if (isRecording) StopRecording();
            else StartRecording();
        }
        else if (isRecording)
        {
            RecordFrame();
        }
        else
        {
            HandleIdleKeys();
            // The timer is reduced inside the condition, so the canvas is switched off once, on
            // the frame that brings it to zero or below. Unscaled time keeps this going while the
            // game is paused.
            if (indicatorTimer > 0f && (indicatorTimer -= Clock.UnscaledDeltaTime) <= 0f) indicatorCanvas.Enabled = false;
        }
    }

    private static bool WasPressed(Key key) => Inputs.Keyboard.WasPressed(key) && !DevKeys.IsTyping;

    /// <summary>
    /// CreateDirectory also succeeds when the folder exists, so no check is needed.
    /// </summary>
    private static string GetCaptureFolder() => Directory.CreateDirectory(Path.Combine(App.ToolFolder, FolderName)).FullName;

    private static string DescribeBuild() =>
        $"{DateTime.Now:yyyy-MM-dd HH:mm:ss}, {(App.IsEditor ? "editor play mode" : "development build")}, version {App.Version}";

    /// <summary>Gives the file's path, or null when it could not be written, which is logged.</summary>
    private static string? Write(string fileName, string text)
    {
        // A failed write ends as a logged null, so a full disk or a bad file name does not break
        // the frame or the rest of OnDisable.
        try
        {
            var path = Path.Combine(GetCaptureFolder(), fileName);
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    private void HandleIdleKeys()
    {
        if (WasPressed(grassKey))
        {
            ToggleGrass();
            ShowIndicator("Grass " + GrassState);
        }

        if (WasPressed(labelKey) && labels.Count > 0)
        {
            // Wraps from the last label to the first: with four labels, (3 + 1) % 4 = 0.
            labelIndex = (labelIndex + 1) % labels.Count;
            // Reads the list and not GetLabel, which would still give the scripted label of an
            // earlier recording.
            ShowIndicator("Label: " + labels[labelIndex]);
        }
    }
}
