using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>
/// Makes and draws runs of placed glyphs through Skia's C functions, since its managed runs would cost an object each time a text
/// changes, as a counter on the screen does every few frames.
/// </summary>
internal static partial class TextBlobs
{
    private const string Library = "libSkiaSharp";

    /// <summary>The glyphs added to the builder so far, as a run to keep; the builder is left empty. Zero when it held none.</summary>
    public static nint Build(SKTextBlobBuilder builder) => Make(builder.Handle);

    public static void Draw(SKCanvas canvas, nint blob, float x, float y, SKPaint paint) => DrawBlob(canvas.Handle, blob, x, y, paint.Handle);

    [LibraryImport(Library, EntryPoint = "sk_textblob_builder_make")]
    private static partial nint Make(nint builder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    private static partial void DrawBlob(nint canvas, nint blob, float x, float y, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_textblob_unref")]
    public static partial void Release(nint blob);
}
