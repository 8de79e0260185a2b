using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering;

/// <summary>Pixels in ordinary memory, row 0 at the bottom, for shaders to sample or to be written to a file.</summary>
public sealed class Texture : GpuResource
{
    private readonly Color32[] pixels;

    public Texture(string name, int width, int height, TextureFormat format = TextureFormat.Color)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Name, Width, Height, Format) = (name, width, height, format);
        pixels = new Color32[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }
    public bool HasMipmaps { get; init; }

    /// <summary>Blends between pixels; otherwise the nearest is taken.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>Tiles; otherwise the edge pixels go on for ever.</summary>
    public bool Repeats { get; init; }

    /// <summary>The pixels, to read or to write in place. Call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> Pixels => pixels;

    /// <summary>The pixels of a <see cref="TextureFormat.Float"/> texture.</summary>
    public Span<float> Floats => MemoryMarshal.Cast<Color32, float>(Pixels);

    /// <summary>Rises with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Makes a tiling, mipmapped texture from a function of each pixel centre's (u, v).</summary>
    public static Texture Paint(string name, int width, int height, Func<Vector2, Color> paint, TextureFormat format = TextureFormat.Color)
    {
        var texture = new Texture(name, width, height, format) { HasMipmaps = true, Repeats = true };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.pixels[y * width + x] = paint(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        }
        return texture;
    }

    public void SetPixels(ReadOnlySpan<Color32> values)
    {
        values.CopyTo(pixels);
        Apply();
    }

    /// <summary>Announces that the pixels changed.</summary>
    public void Apply() => Version++;
}
