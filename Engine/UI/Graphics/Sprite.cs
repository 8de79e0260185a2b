using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>A picture for the interface. Pixels have straight alpha, and their rows count from the bottom.</summary>
public sealed class Sprite
{
    private readonly Lazy<Color32[]> pixels;
    private SKImage? image;
    private SKShader? shader;

    public Sprite(int width, int height, Color32[] pixels)
        : this(width, height, () => pixels)
    {
    }

    /// <summary>A sprite that is painted only when it is first needed.</summary>
    public Sprite(int width, int height, Func<Color32[]> paint)
    {
        Width = width;
        Height = height;
        pixels = new Lazy<Color32[]>(paint);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels along each edge that keep their size when an image stretches the sprite.</summary>
    public Edges Border { get; init; }

    /// <summary>Pixels for each canvas unit of the border and of the sprite's natural size.</summary>
    public float Density { get; init; } = 1f;

    public ReadOnlySpan<Color32> Pixels => pixels.Value;

    internal SKImage Image => image ??= Painter.MakeImage(Width, Height, Pixels);

    internal SKShader Shader => shader ??=
        Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>A sprite of one rectangle of this one, such as a cell of an atlas.</summary>
    public Sprite Crop(int x, int y, int width, int height) => new(width, height, () =>
    {
        var part = new Color32[width * height];
        for (var row = 0; row < height; row++)
        {
            Pixels.Slice((y + row) * Width + x, width).CopyTo(part.AsSpan(row * width));
        }

        return part;
    });
}
