using Lusoveld.Engine.Rendering;

namespace Lusoveld.Water;

/// <summary>Redraws each camera's picture through the underwater material while <see cref="UnderwaterView"/> is on.</summary>
public sealed class UnderwaterRendererFeature : Component
{
    internal Material? material;

    /// <summary>Its place among the screen passes, which all come before post-processing.</summary>
    internal int passEvent = 10;

    public Material? Material => material;

    internal static bool AppliesTo(Camera camera) => UnderwaterView.IsActive && !camera.IsOverlay && camera != UnderwaterView.ExcludedCamera;

    protected override void OnCreate()
    {
        if (material is not null) new Node("Underwater", Node).Add(new ScreenPass { Material = material, Order = passEvent, AppliesTo = AppliesTo });
    }
}
