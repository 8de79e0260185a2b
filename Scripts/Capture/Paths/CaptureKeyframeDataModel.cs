namespace Lusoveld.Capture;

/// <summary>A keyframe as it is stored.</summary>
public sealed class CaptureKeyframeDataModel
{
    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }
    public float RotationX { get; set; }
    public float RotationY { get; set; }
    public float RotationZ { get; set; }
    public float RotationW { get; set; } = 1f;
    public float Fov { get; set; }
}
