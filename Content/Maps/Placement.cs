using System.Runtime.InteropServices;

namespace Lusoveld.Content.Maps;

/// <summary>One copy of a scattered thing, as Scattered.glsl reads it.</summary>
/// <param name="Yaw">In radians.</param>
/// <param name="Chance">From 0 to 1, for whatever should differ between copies.</param>
[StructLayout(LayoutKind.Sequential, Size = Stride)]
internal readonly record struct Placement(Vector3 Position, float Size, float Yaw, float Chance)
{
    public const int Stride = 32;
}
