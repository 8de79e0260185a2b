using System.Runtime.InteropServices;

namespace Lusoveld.Bamboo;

/// <summary>A stalk's run-time state, laid out as the seven vectors that the stalk and leaf shaders read.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct StalkInstanceData
{
    public const int Stride = 112;

    /// <summary>Stands in a time slot for something that has not happened.</summary>
    public const float Never = -1000f;
    public const float NeverWobbled = Never;
    public const int GoldenFlag = 1;
    public const int WalkableFlag = 2;
    public const int RefusalFlag = 4;

    /// <summary>Base x, y, z; yaw in radians.</summary>
    public Vector4 PositionRotation;

    /// <summary>Lean x, z; radius scale; height scale.</summary>
    public Vector4 LeanScale;

    /// <summary>Linear red, green, blue; age.</summary>
    public Vector4 ColorAge;

    /// <summary>Upward normal and distance of the cut, relative to the base; all zero while the stalk stands.</summary>
    public Vector4 CutPlane;

    /// <summary>Push x, z; time of the push; leaf scale.</summary>
    public Vector4 Wobble;

    /// <summary>Cut time; highlight start; highlight duration; the angle at which a flopped top comes to rest, in radians.</summary>
    public Vector4 Extra;

    /// <summary>
    /// Regrow start; share of the height it regrows from; flag bits, a refused highlight among them; flop yaw plus 4, or 0 without a flop.
    /// </summary>
    public Vector4 Growth;

    public readonly Vector3 Position => PositionRotation.AsVector3();
    public readonly float Yaw => PositionRotation.W;
    public readonly Vector2 Lean => LeanScale.AsVector2();
    public readonly float RadiusScale => LeanScale.Z;
    public readonly float HeightScale => LeanScale.W;
    public readonly float LeafScale => Wobble.W;

    /// <summary>Height of the cut above the base; infinite while the stalk stands.</summary>
    public readonly float GetStumpHeight() => CutPlane.Y > 0f ? -CutPlane.W / CutPlane.Y : float.PositiveInfinity;

    /// <summary>Takes a colour as designers give it, in sRGB.</summary>
    public void SetColor(Color color)
    {
        var linear = color.Linear;
        ColorAge = new Vector4(linear.R, linear.G, linear.B, ColorAge.W);
    }
}
