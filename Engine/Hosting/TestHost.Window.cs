namespace Lusoveld.Engine.Hosting;

// A window on a display of its own, which the game may fill. The window's size is the resolution.
public sealed partial class TestHost
{
    private (int Width, int Height) windowedSize;
    private bool isFullScreen;

    /// <summary>The display's size in pixels, all of which a window may cover.</summary>
    public (int Width, int Height) DisplaySize { get; set; } = (3840, 2160);

    internal override bool IsFullScreen => isFullScreen;

    internal override (int Width, int Height) WindowedSize => isFullScreen ? windowedSize : Resolution;

    /// <summary>How small the window may be made; a test's screen may be as small as it likes unless this says otherwise.</summary>
    public (int Width, int Height) SmallestSize { get; set; } = (1, 1);

    internal override (int Width, int Height) UsableDisplaySize => DisplaySize;

    internal override (int Width, int Height) SmallestWindowSize => SmallestSize;

    internal override void PlaceWindow(bool isFullScreen, (int Width, int Height) windowedSize) =>
        (this.isFullScreen, this.windowedSize, Resolution) = (isFullScreen, windowedSize, isFullScreen ? DisplaySize : windowedSize);
}
