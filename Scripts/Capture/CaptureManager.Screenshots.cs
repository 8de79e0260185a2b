/*
 * Takes screenshots, for the key and for photo mode, as a routine spread over several frames.
 * TakeScreenshot clears the screen, lets a frame be drawn, has StartWriting capture it and hand
 * the encoding to background work, brings the interface back, and calls Report once the file is
 * done. IsTakingPhoto spans the whole run and keeps a second one from starting, while
 * isTakingScreenshot spans just the part in which the screen is cleared.
 */
using Lusoveld.Core;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Capture;

public sealed partial class CaptureManager
{
    /// <summary>
    /// How many frames the interface stays cleared after the capture has been requested.
    /// </summary>
    private const int ScreenshotFrames = 2;

    /// <summary>While the screen is cleared for the picture. Writing it takes longer, and the interface need not wait for that.</summary>
    private bool isTakingScreenshot;
    /// <summary>
    /// UpdateUiVisibility reads this while isTakingScreenshot is set, and ignores it otherwise.
    /// </summary>
    private bool isScreenshotWithUi;

    /// <summary>Gives whether the photo was written, and its full path if so.</summary>
    public event Action<bool, string>? OnPhotoTaken;

    /// <summary>
    /// Also true for screenshots by key, and until the file is written, not just until the
    /// interface is back.
    /// </summary>
    public bool IsTakingPhoto { get; private set; }

    public IReadOnlyList<int> SupersampleOptions => settings.SupersampleOptions;

    public int SupersampleIndex { get; private set; }

    public void SetSupersampleIndex(int index) => SupersampleIndex = ClampIndex(index, SupersampleOptions);

    /// <summary>
    /// True means that the photo was started; whether it was written comes later through
    /// OnPhotoTaken.
    /// </summary>
    public bool TryTakePhoto()
    {
        if (!isInitialized || IsTakingPhoto) return false;

        StartRoutine(TakeScreenshot(withUi: false, isPhoto: true));
        return true;
    }

    /// <summary>
    /// Path.Combine drops the tool folder if the folder name in the settings is itself an absolute
    /// path.
    /// </summary>
    public string GetScreenshotRoot() => Path.GetFullPath(Path.Combine(App.ToolFolder, settings.FolderName));

    /// <summary>A name that no file has, in today's folder, which is created.</summary>
    public string GetScreenshotPath(int factor, bool withUi)
    {
        // Read once, so that folder and file name agree even when midnight passes between them.
        var now = DateTime.Now;
        var folder = Directory.CreateDirectory(Path.Combine(GetScreenshotRoot(), $"{now:yyyy-MM-dd}")).FullName;
        // With the default prefix, a double-size picture with interface taken at 14:30:05 becomes
        // Lusoveld_143005_2x_ui.png, and a second one in that second Lusoveld_143005_2x_ui_2.png.
        var stem = Path.Combine(folder, $"{settings.FilePrefix}_{now:HHmmss}_{factor}x{(withUi ? "_ui" : "")}");
        var file = stem + ".png";
        for (var counter = 2; File.Exists(file); counter++) file = $"{stem}_{counter}.png";
        return file;
    }

    /// <summary>
    /// An empty list or an index outside it yields 0, which is raised to 1, the screen's own size.
    /// </summary>
    private int GetSupersample() => Math.Max(1, SupersampleOptions.ElementAtOrDefault(SupersampleIndex));

    private void HandleScreenshotKey()
    {
        if (IsShiftHeld)
        {
            // Wraps from the last option to the first; the Max keeps an empty list from dividing
            // by zero.
            SupersampleIndex = (SupersampleIndex + 1) % Math.Max(SupersampleOptions.Count, 1);
            ShowReadout();
        }
        else if (!IsTakingPhoto)
        {
            StartRoutine(TakeScreenshot(withUi: Inputs.Keyboard.IsCtrlPressed, isPhoto: false));
        }
    }

    private IEnumerator<Wait> TakeScreenshot(bool withUi, bool isPhoto)
    {
        (IsTakingPhoto, isTakingScreenshot, isScreenshotWithUi) = (true, true, withUi);
        UpdateUiVisibility();
        // The hidden canvases have to be missing from a drawn frame before it is captured, hence
        // the wait for the next frame and then for its end.
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        var shot = StartWriting(withUi);
        for (var frame = 0; frame < ScreenshotFrames; frame++) yield return Wait.NextFrame;
        isTakingScreenshot = isScreenshotWithUi = false;
        UpdateUiVisibility();

        while (!shot.Writing.IsCompleted) yield return Wait.NextFrame;
        // Cleared before Report, so that a listener of OnPhotoTaken can already take the next
        // photo.
        IsTakingPhoto = false;
        Report(shot, isPhoto);
    }

    /// <summary>
    /// Turns a failure into a failed task instead of throwing, so that TakeScreenshot goes on to
    /// restore the interface and Report handles both kinds of failure in one place.
    /// </summary>
    private Shot StartWriting(bool withUi)
    {
        try
        {
            var file = GetScreenshotPath(GetSupersample(), withUi);

            // Whatever canvas is still shown belongs in the picture, such as a letterbox.
            var picture = Screen.Capture(GetSupersample(), withInterface: true) ?? throw new InvalidOperationException("Nothing is being drawn.");
            var writing = BackgroundWork.Run(() => File.WriteAllBytes(file, picture.MakeOpaque().EncodePng()));
            return new Shot(writing, file, picture.Width, picture.Height);
        }
        catch (Exception failure)
        {
            return new Shot(Task.FromException(failure));
        }
    }

    private void Report(Shot shot, bool isPhoto)
    {
        // A task wraps what was thrown in an AggregateException, so the inner exception is the one
        // worth logging; it is null after a success.
        if (shot.Writing.Exception?.InnerException is { } failure)
        {
            Log.Exception(failure);
            ShowReadout("Could not write the screenshot, see the log");
            if (isPhoto) OnPhotoTaken?.Invoke(false, "");
            return;
        }

        Log.Info($"[CaptureManager] Screenshot {shot.Width}×{shot.Height} written to {shot.FullPath}");
        ShowReadout("Saved " + Path.GetFileName(shot.FullPath));
        // Screenshots by key end here: listeners and Steam hear of photos alone.
        if (!isPhoto) return;

        OnPhotoTaken?.Invoke(true, shot.FullPath);
        SteamManager.Instance?.TryAddScreenshot(shot.FullPath, shot.Width, shot.Height);
    }

    private readonly record struct Shot(Task Writing, string FullPath = "", int Width = 0, int Height = 0);
}
