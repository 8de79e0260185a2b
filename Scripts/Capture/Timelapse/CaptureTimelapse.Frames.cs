/*
 * Takes the timelapse's pictures at a set interval and saves them as numbered files. Tick drives
 * it: it first collects the frame that the camera drew since the last call, then decides whether
 * to start another. The readback callback picks the file name and hands the picture to a worker.
 * The pending count covers a frame from its readback request to the end of its writing, and holds
 * back new frames when the disk can't keep up.
 */
using System.Globalization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Capture;

// A frame is drawn in one tick, asked back from the graphics card in the next, numbered when it arrives, and written by a worker.
public sealed partial class CaptureTimelapse
{
    private const string FramePrefix = "frame_";
    private const string FrameNumberFormat = "00000";
    private const int MaxPendingFrames = 3;

    private float timer;
    private bool isRenderingFrame;

    /// <summary>The only state that the workers touch.</summary>
    private int pendingFrames;

    public int NextFrame { get; private set; }

    public static int FindNextFrame(string folder)
    {
        if (!Directory.Exists(folder)) return 1;

        // PNG and JPEG files share one sequence, and gaps are not filled: with frame_00007.png and
        // frame_00041.jpg the next number is 42. Names without a plain number count as 0.
        var numbers =
            from file in Directory.EnumerateFileSystemEntries(folder, FramePrefix + "*")
            let digits = Path.GetFileNameWithoutExtension(file)[FramePrefix.Length..]
            select int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        return numbers.DefaultIfEmpty().Max() + 1;
    }

    public void Tick(float unscaledDeltaTime, bool isClockHeld)
    {
        if (isDisposed) return;

        // Comes before the running check, so a frame already drawn is still saved after the
        // timelapse stops.
        if (isRenderingFrame)
        {
            camera.Enabled = isRenderingFrame = false;
            // Counted before the request, so the callback's decrement can't come first.
            Interlocked.Increment(ref pendingFrames);
            target.ReadLater(Readback_OnCompleted);
        }

        // The timer is last in the condition, so it stands still while stopped or while the clock
        // is held.
        if (!IsRunning || isClockHeld || (timer -= unscaledDeltaTime) > 0f) return;

        // Restarts even when the frame is skipped, so the next try comes a full interval later.
        timer = settings.TimelapseInterval;
        if (Volatile.Read(ref pendingFrames) < MaxPendingFrames) camera.Enabled = isRenderingFrame = true;
        else Log.Warning("[CaptureTimelapse] The frames before are still being written, so this one is skipped.");
    }

    private void Readback_OnCompleted(Texture? picture)
    {
        if (isDisposed || picture is null)
        {
            if (!isDisposed) Log.Error("[CaptureTimelapse] A frame could not be read back from the GPU, so it is skipped.");
            // Every way out must give the count back; three lost frames would otherwise block all
            // later ones.
            Interlocked.Decrement(ref pendingFrames);
            return;
        }

        int? jpgQuality = settings.IsTimelapseJpg ? settings.TimelapseJpgQuality : null;
        // The number is taken only once a picture has arrived, so a failed readback leaves no gap
        // in the sequence.
        var path = Path.Combine(Folder, FramePrefix + NextFrame++.ToString(FrameNumberFormat) + (jpgQuality is null ? ".png" : ".jpg"));
        BackgroundWork.Run(() => WriteFrame(path, picture, jpgQuality));
    }

    private void WriteFrame(string path, Texture picture, int? jpgQuality)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            picture.MakeOpaque();
            File.WriteAllBytes(path, jpgQuality is { } quality ? picture.EncodeJpeg(quality) : picture.EncodePng());
        }
        catch (Exception failure)
        {
            Log.Error($"[CaptureTimelapse] Frame '{path}' could not be written: {failure.Message}");
        }
        finally
        {
            // Runs after a failed write too, which frees the place for another frame.
            Interlocked.Decrement(ref pendingFrames);
        }
    }
}
