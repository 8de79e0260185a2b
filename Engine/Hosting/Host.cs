using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Steam;

namespace Lusoveld.Engine.Hosting;

/// <summary>The one seam between the game and the machine.</summary>
public abstract partial class Host
{
    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Whether an editing tool runs the game from inside the project's folder. The game's own program never does.</summary>
    public bool IsEditor { get; init; }

    /// <summary>Whether this is an Android phone or tablet.</summary>
    public bool IsTouchDevice { get; init; }

    public DisplayInfo Display { get; set; }

    /// <summary>Seconds on a clock that never goes back.</summary>
    public abstract double Now { get; }

    public abstract string DataFolder { get; }

    public abstract string Clipboard { get; set; }

    /// <summary>What frames are drawn with; null for a host that draws nothing.</summary>
    internal abstract GlWindow? Window { get; }

    /// <summary>In pixels.</summary>
    internal virtual (int Width, int Height) ScreenSize => Window!.PixelSize;

    internal virtual bool DrawsThisFrame => true;

    /// <summary>Whether the window fills its display.</summary>
    internal virtual bool IsFullScreen => false;

    /// <summary>The window's size when it does not fill the display, in the desktop's units.</summary>
    internal virtual (int Width, int Height) WindowedSize => ScreenSize;

    /// <summary>The part of the display that a window may cover, in the desktop's units; unbounded where there is no desktop.</summary>
    internal virtual (int Width, int Height) UsableDisplaySize => (int.MaxValue, int.MaxValue);

    /// <summary>How small the window may be made, in the desktop's units; any size at all where nothing holds it to one.</summary>
    internal virtual (int Width, int Height) SmallestWindowSize => (1, 1);

    /// <summary>Shows a web page in the player's browser.</summary>
    public abstract void OpenLink(string url);

    /// <exception cref="DllNotFoundException">Steam's library is not there.</exception>
    public virtual ISteamClient LoadSteam() => throw new DllNotFoundException("this build does not include it");

    /// <summary>Opens the way out for sound; null on a machine without any.</summary>
    internal virtual AudioOutput? OpenAudio() => null;

    /// <summary>Hands over what has happened since the last frame: input, focus, a wish to quit.</summary>
    internal abstract void PumpEvents();

    internal abstract void WaitForNextFrame(int targetFrameRate);

    /// <summary>Fills the display with the window, or gives it back at the given size, which the display has room for.</summary>
    internal virtual void PlaceWindow(bool isFullScreen, (int Width, int Height) windowedSize)
    {
    }
}
