using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Materials;

/// <summary>The marks a blade leaves, in the air and in the ground.</summary>
internal static class BladeMaterials
{
    public static Material Trail() => new("BladeTrail") { Blend = BlendMode.Additive, IsTwoSided = true };

    /// <summary>The thrown katana's wake, which is laid flat along the ground rather than swept through the air.</summary>
    public static Material ThrowTrail() => new("ThrowTrail") { Blend = BlendMode.Additive, IsTwoSided = true };

    /// <summary>Drawn before everything else that blends, since it lies under all of it.</summary>
    public static Material Scar() => new("GroundScar") { Blend = BlendMode.Alpha, IsTwoSided = true, DepthBias = 4f, Order = -1 };
}
