/*
 * Logs frames that took too long, with what happened shortly before them. CheckForHitch looks at
 * the frame just ended and stores a HitchRecord if it reached the threshold, using the event
 * frames kept by the probe's handlers. WriteHitchLog later turns the records into text, writes
 * them out and starts the count afresh. Formatting waits until then, so that noting a hitch stays
 * cheap.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.UI;

namespace Lusoveld.Dev;

public sealed partial class PerfProbe
{
    private const int MaxHitches = 256;
    private const int RecentFrames = 30;
    /// <summary>
    /// Must equal the number of entries in HitchMarkers: it bounds the loops over them and sets the
    /// length of MarkerTimes.
    /// </summary>
    private const int HitchMarkerCount = 5;

    /// <summary>The usual causes of a hitch, each with how to read its milliseconds if the engine measures it.</summary>
    private static readonly (string Name, Func<double>? Read)[] HitchMarkers =
    [
        ("GC.Collect", () => FrameCosts.CollectorMilliseconds),
        ("Shader.CreateGPUProgram", () => ProfileMarker.Named("Render.CompileShader").LastFrameMilliseconds),
        ("Canvas.SendWillRenderCanvases", () => ProfileMarker.Named("UI.Layout").LastFrameMilliseconds),
        ("Loading.ReadObject", null),
        ("Loading.AwakeFromLoad", null),
    ];

    /// <summary>
    /// Inclusive: a frame of exactly 50 ms is logged.
    /// </summary>
    internal float hitchThresholdMs = 50f;

    /// <summary>
    /// Needs room for MaxHitches records before CheckForHitch stores one; only the first hitchCount
    /// are valid.
    /// </summary>
    private HitchRecord[] hitches = [];
    private int hitchCount;
    private int droppedHitchCount;
    private double sceneStartTime;

    /// <summary>The frame in which a recording last started or stopped, which the probe itself made long.</summary>
    private int ownHitchFrame = -1;

    /// <summary>
    /// Writes nothing when there were no hitches. After 300 of them, 256 are listed and 44 only
    /// counted.
    /// </summary>
    public void WriteHitchLog()
    {
        var total = hitchCount + droppedHitchCount;
        if (total == 0) return;

        var log = DescribeHitchLog();
        foreach (var hitch in hitches.AsSpan(0, hitchCount)) AppendHitch(log, hitch);
        if (droppedHitchCount > 0) log.Append($"...and {droppedHitchCount} more past the first {MaxHitches}, not kept.\n");
        if (Write($"hitches_{DateTime.Now:yyyyMMdd_HHmmss}.txt", log.ToString()) is { } path)
            Log.Info($"[PerfProbe] {total} hitches written to {path}");
        // Reset whether or not Write gave a path, so each log covers only what came after the one
        // before.
        hitchCount = droppedHitchCount = 0;
    }

    /// <summary>
    /// For a hitch in frame 100, an event in frame 97 gives 3. One in frame 101 gives -1, as does
    /// one that never happened: the check runs a frame late, so a newer event may already be noted.
    /// </summary>
    private static int GetFramesAgo(int frame, int eventFrame) => eventFrame < 0 || eventFrame > frame ? -1 : frame - eventFrame;

    private static void AppendHitch(StringBuilder log, in HitchRecord hitch)
    {
        log.Append($"frame {hitch.Frame,7}  {hitch.Ms,8:0.0} ms  at {hitch.SceneTime,7:0.0} s  GC {hitch.GcBytes,8} B  ")
            .Append($"pieces {hitch.Pieces,3}  pickups {hitch.Pickups,4}");
        AppendIfRecent($"panel {hitch.Panel}", hitch.PanelFramesAgo);
        AppendIfRecent("swing", hitch.SwingFramesAgo);
        AppendIfRecent("ability", hitch.AbilityFramesAgo);
        AppendIfRecent("cut", hitch.CutFramesAgo);

        log.Append("\n    ");
        for (var i = 0; i < HitchMarkerCount; i++) log.Append($"{HitchMarkers[i].Name} {hitch.MarkerMs[i]:0.0}   ");
        log.Append('\n');

        void AppendIfRecent(string what, int framesAgo)
        {
            // The lower bound also leaves out the -1 of events that don't apply.
            if (framesAgo is >= 0 and <= RecentFrames) log.Append($"  {what} ({framesAgo})");
        }
    }

    private StringBuilder DescribeHitchLog()
    {
        var log = new StringBuilder($"Hitch log: frames of {hitchThresholdMs:0} ms or more\n{DescribeBuild()}\n")
            .Append($"{Graphics.Device.Name} (OpenGL), {Machine.Processor}\n")
            .Append("Times are seconds since the scene started. Panel, swing, ability and cut show how many frames ")
            .Append($"before the hitch they last happened (0 = in the hitch's own frame), when within {RecentFrames}.\n");
        // Names the markers without a reader, so that their zeros aren't taken for measurements.
        foreach (var (name, _) in HitchMarkers.Where(marker => marker.Read is null))
            log.Append($"Marker {name} doesn't exist in this version of the {App.EngineName}, shown as 0.\n");
        return log.Append('\n');
    }

    /// <summary>A frame's length is known only once the next has begun.</summary>
    private void CheckForHitch()
    {
        // Unscaled, so slowed or paused game time doesn't hide a hitch: 0.062 s gives 62 ms.
        var (ms, frame) = (Clock.UnscaledDeltaTime * 1000f, Clock.Frame - 1);
        if (ms < hitchThresholdMs || frame == ownHitchFrame) return;
        if (hitchCount == MaxHitches)
        {
            droppedHitchCount++;
            return;
        }

        MarkerTimes markerMs = default;
        // Read at once, because the readers give only the last frame's cost, which is the hitch's
        // own.
        for (var i = 0; i < HitchMarkerCount; i++) markerMs[i] = HitchMarkers[i].Read?.Invoke() ?? 0.0;
        hitches[hitchCount++] = new HitchRecord(
            frame, ms, Clock.RealTime - sceneStartTime, FrameCosts.AllocatedBytes, PieceCount, PickupCount, lastPanel,
            GetFramesAgo(frame, lastPanelFrame), GetFramesAgo(frame, lastSwingFrame), GetFramesAgo(frame, lastAbilityFrame),
            GetFramesAgo(frame, lastCutFrame))
        {
            MarkerMs = markerMs,
        };
    }

    [InlineArray(HitchMarkerCount)]
    private struct MarkerTimes
    {
        /// <summary>
        /// The runtime repeats this single field HitchMarkerCount times, so the times lie inside
        /// the record and need no array of their own.
        /// </summary>
        private double first;
    }

    /// <summary>Frames ago are -1 for what has not happened.</summary>
    private record struct HitchRecord(
        int Frame, float Ms, double SceneTime, long GcBytes, int Pieces, int Pickups, EUiPanel Panel,
        int PanelFramesAgo, int SwingFramesAgo, int AbilityFramesAgo, int CutFramesAgo)
    {
        public MarkerTimes MarkerMs;
    }
}
