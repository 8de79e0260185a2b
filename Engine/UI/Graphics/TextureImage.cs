using Lusoveld.Engine.Rendering;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>Draws a texture that the game writes, such as a map, and follows its changes.</summary>
public sealed class TextureImage : Graphic
{
    private SKImage? image;
    private (Texture?, int) shown;

    public Texture? Texture { get; set; }

    /// <summary>Fits the texture inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    internal override void Paint(Painter painter, Rect area, Color tint)
    {
        if (Texture == null)
        {
            return;
        }

        if (shown != (Texture, Texture.Version))
        {
            shown = (Texture, Texture.Version);
            image?.Dispose();
            image = Painter.MakeImage(Texture.Width, Texture.Height, Texture.Pixels);
        }

        painter.DrawQuad(image, new UiQuad(KeepsAspect ? Image.Fit(area, Texture.Width, Texture.Height) : area, UiQuad.WholeSprite, tint), null);
    }

    protected override void OnDestroy() => image?.Dispose();
}
