/*
 * Gives a paint a colour filter that first fades colours towards grey by the material's
 * saturation, then multiplies them by the tint and brightness; alpha passes through unchanged.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>Tints a paint through Skia's C functions, since its managed filters would cost an object for every new colour.</summary>
internal static unsafe partial class TintFilter
{
    private const string Library = "libSkiaSharp";
    private const int MatrixColumns = 5;

    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    public static void Set(SKPaint paint, Vector3 tint, ImageMaterial? material)
    {
        // Zero clears the filter that a reused paint kept from its last draw.
        var filter = tint == Vector3.One && material == null ? 0 : Create(tint * (material?.Brightness ?? 1f), material?.Saturation ?? 1f);
        SetFilter(paint.Handle, filter);
        // The paint holds its own reference; without this call the one from creation would leak.
        Release(filter);
    }

    private static nint Create(Vector3 tint, float saturation)
    {
        var matrix = stackalloc float[4 * MatrixColumns];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Saturation 1 leaves only the diagonal, 0 makes grey. At 0.5 with a white tint
                // and no added brightness, the red row is about 0.65, 0.29, 0.06.
                matrix[row * MatrixColumns + column] = tint[row] * float.Lerp(Luma[column], row == column ? 1f : 0f, saturation);
            }
        }

        matrix[3 * MatrixColumns + 3] = 1f;
        return CreateFromMatrix(matrix);
    }

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_color_matrix")]
    private static partial nint CreateFromMatrix(float* matrix);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    private static partial void SetFilter(nint paint, nint filter);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    private static partial void Release(nint filter);
}
