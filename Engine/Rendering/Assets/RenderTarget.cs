namespace Lusoveld.Engine.Rendering;

/// <summary>An off-screen picture for a <see cref="Camera"/> to draw into.</summary>
public sealed class RenderTarget(int width, int height) : GpuResource
{
    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);

    /// <summary>Waits for the graphics card and returns what was last drawn; null when nothing was.</summary>
    public Texture? Read() => Graphics.Renderer?.Read(this);

    /// <summary>
    /// Reads without waiting. The callback comes on the main thread in a later frame, even if the target is disposed meanwhile,
    /// or at once with null when nothing was drawn.
    /// </summary>
    public void ReadLater(Action<Texture?> done)
    {
        if (Graphics.Renderer?.TryReadLater(this, done) != true)
            done(null);
    }
}
