/*
 * Keeps one OpenGL texture in step with an engine texture, or makes a blank one to render into.
 * Refresh binds it and uploads the pixels only when the version or a relevant mip limit has
 * changed; Blank allocates storage once and is used for framebuffer attachments. Parameters go to
 * whichever texture is bound to the active unit, so Bind comes before SetSampling and Set.
 */
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A two-dimensional texture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>The mip limit never shrinks a texture below this: small ones cost nothing and would turn to mush.</summary>
    private const int SmallestLimitedSize = 256;

    /// <summary>
    /// Minus one until the first upload, which then records the version sent.
    /// </summary>
    private int version = -1;
    private int mipLimit;

    public uint Handle { get; } = Gl.GenTexture();

    /// <summary>An empty texture to draw into.</summary>
    public static GpuTexture Blank(int width, int height, InternalFormat storage, PixelFormat format, PixelType type, bool isSmooth)
    {
        var texture = new GpuTexture();
        texture.Bind();
        Gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)width, (uint)height, 0, format, type, null);
        SetSampling(isSmooth, hasMipmaps: false, repeats: false);
        return texture;
    }

    public static void Set(TextureParameterName parameter, GLEnum value) => Gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);

    public void Bind() => Gl.BindTexture(TextureTarget.Texture2D, Handle);

    /// <summary>Binds the texture, first sending it again if it changed.</summary>
    public GpuTexture Refresh(Texture texture)
    {
        Bind();
        // A new mip limit matters only to a texture with mipmaps; others keep their copy.
        if (version == texture.Version && (mipLimit == Quality.TextureMipLimit || !texture.HasMipmaps))
            return this;
        (version, mipLimit) = (texture.Version, Quality.TextureMipLimit);
        // Srgb storage makes the card turn colours linear when sampling, while Data arrives
        // unchanged. In the last case the four bytes of each pixel are read as one float.
        var (storage, format, type) = texture.Format switch
        {
            TextureFormat.Color => (InternalFormat.Srgb8Alpha8, PixelFormat.Rgba, PixelType.UnsignedByte),
            TextureFormat.Data => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
            _ => (InternalFormat.R32f, PixelFormat.Red, PixelType.Float),
        };
        fixed (Color32* pixels = texture.Pixels)
            Gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)texture.Width, (uint)texture.Height, 0, format, type, pixels);
        SetSampling(texture.IsSmooth, texture.HasMipmaps, texture.Repeats);
        if (texture.HasMipmaps)
        {
            Gl.GenerateMipmap(TextureTarget.Texture2D);
            // Counts the halvings that keep the longer side at 256 or more: 2048 / 256 = 8 gives
            // 3, so a limit of 2 starts at the 512 level. A side of 100 divides to 0, whose Log2
            // is 0 in .NET, so nothing is skipped.
            var spareLevels = BitOperations.Log2((uint)(Math.Max(texture.Width, texture.Height) / SmallestLimitedSize));
            Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinLod, (float)Math.Clamp(mipLimit, 0, spareLevels));
        }
        return this;
    }

    public void Dispose() => Gl.DeleteTexture(Handle);

    private static void SetSampling(bool isSmooth, bool hasMipmaps, bool repeats)
    {
        var filter = isSmooth ? GLEnum.Linear : GLEnum.Nearest;
        // A software renderer takes the nearest mip level instead of blending two, which halves
        // the texels read. With mipmaps, shrinking is linear within a level even if the texture is
        // not smooth.
        var mipFilter = Graphics.Device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        Set(TextureParameterName.TextureMagFilter, filter);
        Set(TextureParameterName.TextureMinFilter, hasMipmaps ? mipFilter : filter);
        Set(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }
}
