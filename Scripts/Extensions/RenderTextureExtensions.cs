using Lusoveld.Engine.Rendering;

namespace Ostrum.Extensions;

/// <summary>Brings what a camera drew back into ordinary memory.</summary>
public static class RenderTextureExtensions
{
    /// <summary>Blank when nothing has been drawn into the target.</summary>
    public static Texture ConvertToTexture2D(this RenderTarget target, TextureFormat format)
    {
        var texture = new Texture("Render Target Copy", target.Width, target.Height, format);
        if (target.Read() is { } drawn) texture.SetPixels(drawn.Pixels);
        return texture;
    }
}
