using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lusoveld.Capture;

/// <summary>A keyframe as it is stored.</summary>
public sealed class CaptureKeyframeDataModel : IJsonOnDeserialized
{
    /// <summary>Far beyond any real keyframe, and far short of where a camera's sums overflow.</summary>
    private const float LargestNumber = 1e7f;

    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }
    public float RotationX { get; set; }
    public float RotationY { get; set; }
    public float RotationZ { get; set; }
    public float RotationW { get; set; } = 1f;
    public float Fov { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        float[] numbers = [PositionX, PositionY, PositionZ, RotationX, RotationY, RotationZ, RotationW, Fov];
        if (numbers.Max(MathF.Abs) > LargestNumber) throw new JsonException("A keyframe holds a number that is out of range.");
    }
}
