using System.Diagnostics;
using System.Runtime.InteropServices;
using Lusoveld.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Lusoveld.Engine.Hosting;

/// <summary>The real machine: a window, its input devices, the speakers and the player's data folder.</summary>
public sealed unsafe class DesktopHost : Host, IDisposable
{
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private readonly GlWindow window;
    private readonly SdlInput input;
    private readonly SdlGamepads gamepads;
    private Speakers? speakers;
    private double nextFrameAt;
    private (int Width, int Height) windowedSize;
    private (int Width, int Height) smallestSize;
    private bool isShown;
    private bool coversDisplay;
    private (int X, int Y) windowedPlace;
    private bool isFullScreenWanted;

    private DesktopHost(string title)
    {
        var dataHome = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        DataFolder = Path.Combine(dataHome, title);

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        window = new GlWindow(title, GameWindow.PreferredSize.Width, GameWindow.PreferredSize.Height, isVisible: true);
        OpenFitted();
        input = new SdlInput(window.Handle);
        gamepads = new SdlGamepads();
    }

    public override double Now => Stopwatch.GetElapsedTime(startedAt).TotalSeconds;

    public override string DataFolder { get; }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value)) Log.Warning($"[DesktopHost] Could not write to the clipboard: {SDL_GetError()}");
        }
    }

    internal override GlWindow Window => window;

    internal override AudioOutput? OpenAudio() => speakers ??= Speakers.TryOpen();

    internal override bool DrawsThisFrame => !App.IsPaused;

    internal override bool IsFullScreen => window.IsFullscreen || coversDisplay;

    internal override (int Width, int Height) WindowedSize => IsFullScreen ? windowedSize : WindowSize;

    internal override (int Width, int Height) SmallestWindowSize => smallestSize;

    /// <summary>The usable area less the desktop's frame around the window, which also has to lie inside it.</summary>
    internal override (int Width, int Height) UsableDisplaySize
    {
        get
        {
            var area = UsableArea;
            if (area.w == int.MaxValue) return (area.w, area.h);
            var frame = Frame;
            return (area.w - frame.Left - frame.Right, area.h - frame.Top - frame.Bottom);
        }
    }

    private (int Width, int Height) WindowSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window.Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>
    /// The title bar and edges that the desktop draws around the window, in desktop units. Nothing where the desktop draws none or has
    /// not told yet: a window manager tells only once the window is shown.
    /// </summary>
    private (int Top, int Left, int Bottom, int Right) Frame
    {
        get
        {
            int top = 0, left = 0, bottom = 0, right = 0;
            return SDL_GetWindowBordersSize(window.Handle, &top, &left, &bottom, &right) ? (top, left, bottom, right) : default;
        }
    }

    /// <summary>Where windows may go on the window's display: all of it but the desktop's own bars.</summary>
    private SDL_Rect UsableArea
    {
        get
        {
            var display = SDL_GetDisplayForWindow(window.Handle);
            SDL_Rect area;
            if (SDL_GetDisplayUsableBounds(display, &area) || SDL_GetDisplayBounds(display, &area)) return area;
            return new SDL_Rect { w = int.MaxValue, h = int.MaxValue };
        }
    }

    /// <summary>Opens the window, calls <paramref name="boot"/> and plays until the game quits. Returns the program's exit code.</summary>
    public static int Run(string title, bool isDevelopmentBuild, Action boot)
    {
        // A signal quits as closing the window does, so that the game is saved first.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        try
        {
            using var host = new DesktopHost(title) { IsDevelopmentBuild = isDevelopmentBuild };
            using var loop = new GameLoop(host);
            Play(loop, boot);
            return 0;
        }
        catch (Exception failure)
        {
            ShowFailure(title, failure.Message);
            return 1;
        }
    }

    public override void OpenLink(string url)
    {
        // The system would as readily start a program or open a file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            Log.Warning($"[DesktopHost] '{url}' is not a web address, so it was not opened.");
        else if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"[DesktopHost] Could not open '{url}': {SDL_GetError()}");
    }

    public void Dispose()
    {
        speakers?.Dispose();
        gamepads.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    internal override void PumpEvents()
    {
        if (!isShown) Show();
        input.UpdateWindow();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            HandleWindowEvent(e.Type);
            input.Handle(e);
            gamepads.Handle(e);
        }

        // After the events, so that a window hidden or left since the last frame is known to be so before the pointer is held.
        input.UpdateCursorLock();
    }

    internal override void PlaceWindow(bool isFullScreen, (int Width, int Height) size)
    {
        if (!isFullScreen) LeaveFullScreen();

        // A full-screen window keeps the size for its return.
        if (size != WindowedSize)
        {
            SDL_SetWindowSize(window.Handle, size.Width, size.Height);
            Centre(size);
        }

        windowedSize = size;
        isFullScreenWanted = isFullScreen;
        if (isFullScreen && !IsFullScreen && isShown) EnterFullScreen();
        SDL_SyncWindow(window.Handle);
    }

    // Frames are due at even intervals, so that oversleeping one shortens the next wait; time lost to a slow frame is not made up.
    internal override void WaitForNextFrame(int targetFrameRate)
    {
        if (targetFrameRate <= 0) return;

        var now = Now;
        nextFrameAt = Math.Max(nextFrameAt + 1.0 / targetFrameRate, now);
        SDL_DelayPrecise((ulong)((nextFrameAt - now) * 1e9));
    }

    /// <summary>A first start's window: centred in the usable area, at a size that lies wholly inside it.</summary>
    private void OpenFitted()
    {
        var size = windowedSize = GameWindow.FitFirst(UsableDisplaySize);
        SDL_SetWindowSize(window.Handle, size.Width, size.Height);
        smallestSize = GameWindow.SmallestSize(UsableDisplaySize);
        SDL_SetWindowMinimumSize(window.Handle, smallestSize.Width, smallestSize.Height);
        Centre(size);
    }

    /// <summary>
    /// Shows the window once the game has had its say on its size, and fills the screen only then: a window that is not yet shown
    /// would be taken for full screen whether or not anything makes it so.
    /// </summary>
    private void Show()
    {
        if (!(isShown = SDL_ShowWindow(window.Handle))) return;
        SDL_SyncWindow(window.Handle);

        // A window manager tells of its frame only now, which may leave the window too large for the usable area or off its centre.
        var size = windowedSize = GameWindow.Fit(windowedSize, UsableDisplaySize, smallestSize);
        SDL_SetWindowSize(window.Handle, size.Width, size.Height);
        Centre(size);
        SDL_SyncWindow(window.Handle);
        if (isFullScreenWanted) EnterFullScreen();
    }

    private void EnterFullScreen()
    {
        var handle = window.Handle;
        int x, y;
        SDL_GetWindowPosition(handle, &x, &y);
        windowedPlace = (x, y);
        if (SDL_SetWindowFullscreen(handle, true) && SDL_SyncWindow(handle) && window.IsFullscreen) return;

        // Nothing manages the desktop's windows (a bare X server, say), so nobody answered: the window covers the display itself.
        SDL_SetWindowFullscreen(handle, false);
        var display = SDL_GetDisplayForWindow(handle);
        SDL_Rect area;
        if (!SDL_GetDisplayBounds(display, &area))
        {
            Log.Warning($"[DesktopHost] Could not fill the screen: {SDL_GetError()}");
            return;
        }

        SDL_SetWindowBordered(handle, false);
        SDL_SetWindowPosition(handle, area.x, area.y);
        SDL_SetWindowSize(handle, area.w, area.h);
        coversDisplay = true;
    }

    /// <summary>Back to the window as it was, where it was.</summary>
    private void LeaveFullScreen()
    {
        var handle = window.Handle;
        if (coversDisplay)
        {
            coversDisplay = false;
            SDL_SetWindowBordered(handle, true);
            SDL_SetWindowPosition(handle, windowedPlace.X, windowedPlace.Y);
            SDL_SetWindowSize(handle, windowedSize.Width, windowedSize.Height);
        }
        else if (window.IsFullscreen)
        {
            SDL_SetWindowFullscreen(handle, false);
        }

        SDL_SyncWindow(handle);
    }

    /// <summary>Puts the window, with its frame, in the middle of the usable area.</summary>
    private void Centre((int Width, int Height) size)
    {
        var area = UsableArea;
        if (area.w == int.MaxValue) return;
        var frame = Frame;
        var (width, height) = (size.Width + frame.Left + frame.Right, size.Height + frame.Top + frame.Bottom);
        SDL_SetWindowPosition(window.Handle, area.x + frame.Left + (area.w - width) / 2, area.y + frame.Top + (area.h - height) / 2);
    }

    private static void Play(GameLoop loop, Action boot)
    {
        try
        {
            boot();
            loop.Run();
        }
        catch (Exception failure)
        {
            // Here, while the log is still open.
            Log.Exception(failure);
            throw;
        }
    }

    private static void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocused(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                App.SetPaused(false);
                break;
        }
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        App.Quit();
    }

    private static void ShowFailure(string title, string reason)
    {
        var message = $"{title} cannot run. {reason}";
        Console.Error.WriteLine(message);

        // On Linux the game is started from a terminal; elsewhere nobody would see the line above.
        if (!OperatingSystem.IsLinux()) SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }
}
