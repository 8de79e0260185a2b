using Lusoveld.Engine.Rendering;

namespace Lusoveld.Engine.Hosting;

// Drawing off screen, for tests and tools that want pictures.
public sealed partial class TestHost
{
    private const int HiddenWindowSize = 16;

    private GlWindow? window;

    /// <summary>Opens an OpenGL context that needs no display. Without it nothing is ever drawn.</summary>
    public bool Draws { get; init; }

    /// <summary>Lets frames pass undrawn, which is far quicker, until <see cref="TakePicture"/> asks for one.</summary>
    public bool SkipsDrawing { get; set; }

    /// <summary>The screen's size in pixels from the next frame on.</summary>
    public (int Width, int Height) Resolution { get; set; } = (1280, 720);

    internal override GlWindow? Window => Draws ? window ??= new GlWindow(App.EngineName, HiddenWindowSize, HiddenWindowSize, false) : null;

    internal override (int Width, int Height) ScreenSize => Resolution;

    internal override bool DrawsThisFrame => !SkipsDrawing;

    /// <summary>Steps one drawn frame and returns it, interface included.</summary>
    public Texture TakePicture()
    {
        var skipped = SkipsDrawing;
        SkipsDrawing = false;
        Step();
        SkipsDrawing = skipped;
        return Screen.ReadFrame() ?? throw new InvalidOperationException($"The host was not made with {nameof(Draws)} set.");
    }

    private void CloseWindow()
    {
        window?.Dispose();
        window = null;
    }
}
