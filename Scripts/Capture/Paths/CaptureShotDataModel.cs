namespace Lusoveld.Capture;

/// <summary>All it takes to set a shot up again. A file edited by hand may hold null anywhere.</summary>
public sealed class CaptureShotDataModel
{
    public int Seed { get; set; }
    public CaptureKeyframeDataModel? Camera { get; set; } = new();
    public bool IsSlowMoOn { get; set; }
    public float SlowMoScale { get; set; } = 1f;
    public bool IsFrozen { get; set; }
    public string? LookPreset { get; set; } = "";
    public string? Guide { get; set; } = "";
    public float PathDuration { get; set; }
    public List<CaptureKeyframeDataModel?>? Path { get; set; } = [];
}
