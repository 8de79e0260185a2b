namespace Lusoveld.Engine.Rendering;

/// <summary>What is known about the graphics card.</summary>
/// <param name="Name">The driver's name for it.</param>
/// <param name="Version">The OpenGL version text.</param>
/// <param name="MemoryMegabytes">0 when the driver does not tell.</param>
/// <param name="MaxTextureSize">Pixels along a side.</param>
/// <param name="IsSoftware">The processor does the drawing.</param>
public sealed record GraphicsDevice(string Name, string Version, int MemoryMegabytes, int MaxTextureSize, bool IsSoftware)
{
    internal static readonly GraphicsDevice None = new("None", "None", 0, 16384, false);
}
