using Lusoveld.Engine.Input;

namespace Lusoveld.Engine.Hosting;

/// <summary>The game's window on the desktop: how large it opens, and whether it fills its display. Sizes are in desktop units.</summary>
public static class GameWindow
{
    /// <summary>The size that a first start opens at, where the display has room for it.</summary>
    public static readonly (int Width, int Height) PreferredSize = (1280, 720);

    /// <summary>A key that switches between the window and the full screen. The game never sees it pressed.</summary>
    public static Key SwitchKey { get; set; }

    /// <summary>Whether Alt with Enter switches too. The game then never sees that Enter: it presses no button and ends no text.</summary>
    public static bool SwitchesOnAltEnter { get; set; }

    public static bool IsFullScreen => App.Host.IsFullScreen;

    /// <summary>The window's size when it does not fill the display, also while it does.</summary>
    public static (int Width, int Height) WindowedSize => App.Host.WindowedSize;

    /// <summary>Raised when a switch key has switched the window.</summary>
    public static event Action? OnSwitched;

    /// <summary>
    /// Fills the display, or shows a window of the given size where the window can take it and the display has room for it, else a
    /// first start's.
    /// </summary>
    public static void Place(bool isFullScreen, int width, int height) =>
        App.Host.PlaceWindow(isFullScreen, Fit((width, height), App.Host.UsableDisplaySize, App.Host.SmallestWindowSize));

    /// <summary>Goes from the window to the full screen, or back to the window as it was.</summary>
    public static void Switch()
    {
        var (width, height) = WindowedSize;
        Place(!IsFullScreen, width, height);
        OnSwitched?.Invoke();
    }

    /// <summary>
    /// The wanted size where it lies wholly inside the usable area and is no smaller than the window can be made, else the size of a
    /// first start. A window held at its smallest would be larger than the size it was placed for, and so off its centre.
    /// </summary>
    public static (int Width, int Height) Fit(
        (int Width, int Height) wanted, (int Width, int Height) usable, (int Width, int Height) smallest = default) =>
        wanted.Width >= Math.Max(1, smallest.Width) && wanted.Height >= Math.Max(1, smallest.Height) && Fits(wanted, usable)
            ? wanted
            : FitFirst(usable);

    /// <summary>The preferred size where it fits, else the largest 16:9 size that does, in whole steps of 16 by 9.</summary>
    public static (int Width, int Height) FitFirst((int Width, int Height) usable)
    {
        if (Fits(PreferredSize, usable)) return PreferredSize;
        var steps = Math.Max(1, Math.Min(usable.Width / 16, usable.Height / 9));
        return (16 * steps, 9 * steps);
    }

    /// <summary>The smallest the player may make a window: half the preferred size, or a first start's where that is smaller still.</summary>
    public static (int Width, int Height) SmallestSize((int Width, int Height) usable)
    {
        var first = FitFirst(usable);
        return (Math.Min(first.Width, PreferredSize.Width / 2), Math.Min(first.Height, PreferredSize.Height / 2));
    }

    /// <summary>Whether a key pressed now is the window's rather than the game's.</summary>
    internal static bool Claims(Key key, bool isAltHeld) =>
        (key != Key.None && key == SwitchKey) || (SwitchesOnAltEnter && isAltHeld && key is Key.Enter or Key.NumpadEnter);

    internal static void Reset() => (SwitchKey, SwitchesOnAltEnter, OnSwitched) = (Key.None, false, null);

    private static bool Fits((int Width, int Height) size, (int Width, int Height) usable) =>
        size.Width <= usable.Width && size.Height <= usable.Height;
}
