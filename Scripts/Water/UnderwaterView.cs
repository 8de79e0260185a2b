/*
 * Holds the shared static state of the underwater effect and passes its values to shaders as
 * globals. CopyLook takes colours and numbers from a water material, Show sets the surface height
 * and switches the effect on, and Hide switches it off. UnderwaterRendererFeature reads IsActive
 * and ExcludedCamera to decide which cameras get the pass.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Water;

/// <summary>Whether the player's eye is in the stream, and the water's look as the underwater shader reads it.</summary>
public static class UnderwaterView
{
    private static readonly ShaderProperty SurfaceHeight = "_UnderwaterSurfaceHeight";

    private static readonly (ShaderProperty Source, ShaderProperty Global, bool IsColor)[] Look =
    [
        ("_DeepColor", "_UnderwaterDeepColor", true),
        ("_ShallowColor", "_UnderwaterShallowColor", true),
        ("_Clarity", "_UnderwaterClarity", false),
        ("_TintDistance", "_UnderwaterTintDistance", false),
        ("_CausticColor", "_UnderwaterCausticColor", true),
        ("_CausticScale", "_UnderwaterCausticScale", false),
        ("_CausticSpeed", "_UnderwaterCausticSpeed", false),
        ("_CausticWidth", "_UnderwaterCausticWidth", false),
        ("_CausticDepth", "_UnderwaterCausticDepth", false),
    ];

    public static bool IsActive { get; set; }

    /// <summary>A camera that stays dry wherever the player is.</summary>
    public static Camera? ExcludedCamera { get; set; }

    public static void CopyLook(Material? water)
    {
        // A property that the material lacks is skipped, and its global keeps the value it had. A
        // null material changes nothing.
        foreach (var (source, global, isColor) in Look)
        {
            if (water is null || !water.Has(source)) continue;
            if (isColor) Shader.Globals.SetColor(global, water.GetColor(source));
            else Shader.Globals.SetFloat(global, water.GetFloat(source));
        }
    }

    public static void Show(float surfaceHeight)
    {
        IsActive = true;
        Shader.Globals.SetFloat(SurfaceHeight, surfaceHeight);
    }

    public static void Hide() => IsActive = false;

    /// <summary>
    /// Clears the two properties only; the shader globals keep their last values.
    /// </summary>
    internal static void ResetStatics() => (IsActive, ExcludedCamera) = (false, null);
}
