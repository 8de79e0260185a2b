namespace Lusoveld.Engine.Rendering;

/// <summary>The picture the player sees, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The last finished frame, interface included; null when the host does not draw.</summary>
    public static Texture? ReadFrame() => Graphics.Renderer?.ReadFrame();

    /// <summary>
    /// Draws this frame again, at full render scale and a multiple of the screen's size (less if the graphics card cannot);
    /// null when the host does not draw. Call it at the end of the frame, when everything has been submitted.
    /// </summary>
    public static Texture? Capture(int scale, bool withInterface) => Graphics.Renderer?.Capture(scale, withInterface);

    internal static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
