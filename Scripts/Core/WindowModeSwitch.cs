using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Ostrum.GameSettings;

namespace Lusoveld.Core;

/// <summary>
/// Opens the window the way the player left it, lets the player switch it between a window and the full screen, and keeps that choice
/// and the window's size in the graphics settings. It sits beside the settings manager and lives as long.
/// </summary>
public sealed class WindowModeSwitch : Component
{
    // Beside the capture keys, as filming is what a development build fills the screen for. This registers first, so a group of its own
    // would head the overlay's key list and push its columns off the screen.
    private const string KeyGroup = "Capture";

    /// <summary>The player's build switches on this key, and on Alt with Enter.</summary>
    internal Key switchKey = Key.F11;

    /// <summary>A development build's tools own F11, Enter and Alt, so there it switches on this key alone.</summary>
    internal Key developmentKey = Key.F8;

    private SettingsManager? settings;

    /// <summary>The size that the window was asked to open at, where one was stored.</summary>
    private (int Width, int Height)? storedSize;

    /// <summary>Whether a stored mode fills the screen. The game has only the full-screen window; an exclusive one opens as that.</summary>
    public static bool FillsScreen(int windowMode) =>
        windowMode is GraphicsSettingsGroup.ExclusiveFullScreen or GraphicsSettingsGroup.FullScreenWindow;

    protected override void OnCreate()
    {
        // A second settings manager takes its node away, and this with it.
        if (SettingsManager.Instance is not { } manager || manager.Node != Node) return;

        settings = manager;
        GameWindow.SwitchKey = App.IsDevelopmentBuild ? developmentKey : switchKey;
        GameWindow.SwitchesOnAltEnter = !App.IsDevelopmentBuild;
        if (App.IsDevelopmentBuild) DevKeys.Add(this, KeyGroup, developmentKey, "Full screen / window");

        OpenAsStored(manager);
        GameWindow.OnSwitched += Keep;

        // The settings panel hands back the window's fields as they were when it opened; the window has the last word on them.
        manager.OnSettingsChanged += Keep;
    }

    /// <summary>
    /// A desktop tells of the frame that it draws round the window only once the window is shown, in the first frame, and the window is
    /// fitted inside it again then: only now is the size known that a stored one gave way to.
    /// </summary>
    protected override void OnStart()
    {
        var size = GameWindow.WindowedSize;
        if (storedSize is not { } stored || size == stored) return;
        Log.Warning($"[WindowModeSwitch] The stored window size {stored.Width}x{stored.Height} does not fit this display, " +
            $"so the window is {size.Width}x{size.Height}.");
    }

    /// <summary>A window that the player has dragged to a new size opens at that size next time.</summary>
    protected override void OnAppQuit() => Keep();

    protected override void OnDestroy()
    {
        if (settings == null) return;
        GameWindow.OnSwitched -= Keep;
        settings.OnSettingsChanged -= Keep;
        (GameWindow.SwitchKey, GameWindow.SwitchesOnAltEnter) = (Key.None, false);
        DevKeys.Remove(this);
        settings = null;
    }

    /// <summary>
    /// A hand-edited or old file may hold a mode or a size that the window cannot take: it then opens in a window, or at a first start's
    /// size, and says so.
    /// </summary>
    private void OpenAsStored(SettingsManager manager)
    {
        var graphics = manager.Data.Graphics;
        var (mode, width, height) = (graphics.WindowMode, graphics.ResolutionWidth, graphics.ResolutionHeight);
        if (!NamesMode(mode))
        {
            Log.Warning($"[WindowModeSwitch] The stored window mode {mode} names no mode, " +
                $"so the game shows in a window, mode {GraphicsSettingsGroup.Windowed}.");
        }

        GameWindow.Place(FillsScreen(mode), width, height);

        // Until one is stored, the size is the screen's at start-up, which a first start fits to the display without a word.
        if (manager.IsStored(graphics, nameof(graphics.ResolutionWidth)) || manager.IsStored(graphics, nameof(graphics.ResolutionHeight)))
            storedSize = (width, height);
    }

    private static bool NamesMode(int windowMode) => FillsScreen(windowMode) || windowMode == GraphicsSettingsGroup.Windowed;

    private void Keep()
    {
        var (width, height) = GameWindow.WindowedSize;
        var mode = GameWindow.IsFullScreen ? GraphicsSettingsGroup.FullScreenWindow : GraphicsSettingsGroup.Windowed;
        if (settings.Exists()) settings.KeepWindow(mode, width, height);
    }
}
