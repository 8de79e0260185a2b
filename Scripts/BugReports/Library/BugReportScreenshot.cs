using Lusoveld.Engine.Rendering;

namespace Ostrum.BugReports;

/// <summary>A reduced copy of the screen, to show in the form and to send.</summary>
public sealed class BugReportScreenshot(int maxWidth)
{
    private readonly int maxWidth = Math.Max(1, maxWidth);

    public bool HasCapture { get; private set; }

    public Texture? Preview { get; private set; }

    public IEnumerator<Wait> Capture()
    {
        yield return Wait.EndOfFrame;
        CaptureNow();
    }

    /// <summary>Takes the last finished frame: at the end of a frame, the one just drawn; before the drawing, the one on screen.</summary>
    public void CaptureNow()
    {
        if (Screen.ReadFrame() is not { } frame) return;

        var preview = EnsurePreview(frame.Width, frame.Height);
        frame.MakeOpaque();
        preview.SetPixels((frame.Width == preview.Width ? frame : frame.Resized(preview.Width, preview.Height)).Pixels);
        preview.Apply();
        HasCapture = true;
    }

    public byte[]? EncodeJpg(int quality) => HasCapture ? Preview?.EncodeJpeg(quality) : null;

    public void Clear() => HasCapture = false;

    public void Release()
    {
        Preview?.Dispose();
        (Preview, HasCapture) = (null, false);
    }

    private Texture EnsurePreview(int screenWidth, int screenHeight)
    {
        var width = Math.Min(screenWidth, maxWidth);
        var height = Math.Max(1, Scalar.RoundToInt((float)screenHeight * width / screenWidth));
        if (Preview?.Width == width && Preview.Height == height) return Preview;

        Release();
        return Preview = new Texture("Bug report screenshot", width, height);
    }
}
