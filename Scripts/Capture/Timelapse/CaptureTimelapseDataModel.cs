namespace Lusoveld.Capture;

/// <summary>A timelapse's spot as it is stored.</summary>
public sealed class CaptureTimelapseDataModel
{
    public CaptureKeyframeDataModel? Camera { get; set; } = new();
    public bool IsRunning { get; set; }
}
