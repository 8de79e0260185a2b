/*
 * Converts between Texture and SkiaSharp bitmaps to encode, decode and resize pictures. Encoding
 * and resizing start from ToBitmap, decoding and resizing end in FromBitmap, and both flip the
 * rows, since a texture's row 0 is at the bottom and a bitmap's at the top. InfoOf gives both
 * sides one pixel layout, so that pixels can be copied as whole Color32 values.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lusoveld.Engine.Rendering;

/// <summary>PNG and JPEG files, and scaling. None of it needs the graphics card, so it may run on any thread.</summary>
public static class TextureFiles
{
    public static byte[] EncodePng(this Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeJpeg(this Texture texture, int quality) => Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are neither.</summary>
    public static Texture? Decode(string name, ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // SKCodec.Create gives null for bytes it does not recognise, and that null passes through
        // to the result. Asking for InfoOf's layout makes Skia convert other pixel formats while
        // decoding.
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, InfoOf(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : FromBitmap(name, bitmap);
    }

    /// <summary>Makes every pixel opaque, in place.</summary>
    public static Texture MakeOpaque(this Texture texture)
    {
        foreach (ref var pixel in texture.Pixels) pixel = pixel with { A = byte.MaxValue };
        return texture;
    }

    /// <summary>
    /// Only the name carries over: the result has the Color format and default sampling settings.
    /// </summary>
    public static Texture Resized(this Texture texture, int width, int height)
    {
        using var bitmap = ToBitmap(texture);
        using var scaled = bitmap.Resize(InfoOf(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return FromBitmap(texture.Name, scaled);
    }

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap(texture);
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap ToBitmap(Texture texture)
    {
        var bitmap = new SKBitmap(InfoOf(texture.Width, texture.Height));
        CopyFlipped(texture.Pixels, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()), texture.Width);
        return bitmap;
    }

    private static Texture FromBitmap(string name, SKBitmap bitmap)
    {
        var texture = new Texture(name, bitmap.Width, bitmap.Height);
        CopyFlipped(MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()), texture.Pixels, texture.Width);
        return texture;
    }

    private static void CopyFlipped(ReadOnlySpan<Color32> from, Span<Color32> to, int width)
    {
        // With 6 pixels and a width of 2, the rows starting at 0, 2 and 4 land at 4, 2 and 0. The
        // same reversal serves both directions.
        for (var start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(from.Length - start - width)..]);
    }
}
