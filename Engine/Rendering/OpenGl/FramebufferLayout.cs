namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>The size and contents of a framebuffer. Depth comes with a stencil.</summary>
internal readonly record struct FramebufferLayout(int Width, int Height, ColorDepth Color, bool HasDepth = false, int Samples = 1)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>A colour buffer of this shape, scaled.</summary>
    public FramebufferLayout Scaled(float scale, ColorDepth color) =>
        new(Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)), color);
}
