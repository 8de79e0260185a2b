using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>Reads sprites from picture files.</summary>
public static class SpriteFile
{
    /// <summary>The picture in a PNG or JPEG file; null when it cannot be read or decoded.</summary>
    public static Sprite? Load(string path)
    {
        using var codec = SKCodec.Create(path);
        if (codec is null) return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), out var bytes) != SKCodecResult.Success)
            return null;

        var rows = MemoryMarshal.Cast<byte, Color32>(bytes).ToArray().Chunk(width);
        return new Sprite(width, height, [.. rows.Reverse().SelectMany(row => row)]);
    }
}
