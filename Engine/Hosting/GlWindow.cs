/*
 * Owns the SDL window and the OpenGL context that frames are drawn with, and turns a failure to
 * get either into one exception that carries SDL's own error text. The constructor starts SDL's
 * video, sets the context's attributes, then makes the window and the context, in that order. Swap
 * shows a finished frame, and Dispose undoes the steps in reverse. A constructor that fails cleans
 * up after itself by going through Fail, which calls Dispose.
 */
using SDL;
using static SDL.SDL3;

namespace Lusoveld.Engine.Hosting;

/// <summary>An SDL window with an OpenGL 4.1 core context, current on the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;
    private bool waitsForDisplay;

    /// <summary>Opens a resizable window, hidden until it is shown, or an invisible one that needs no display.</summary>
    /// <exception cref="GraphicsUnavailableException">The machine cannot show the game.</exception>
    public GlWindow(string title, int width, int height, bool isVisible)
    {
        // StartVideo reads this to choose the video driver, so it is set first.
        IsVisible = isVisible;
        StartVideo();
        // SDL uses these attributes when it makes the window and the context, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 4);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | (isVisible ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE : 0);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A window that could not be made leaves the context null too, so the one check below
        // covers both failures.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw Fail("OpenGL 4.1 is not available. Install or update the graphics driver (on Debian: libgl1, libegl1, libgl1-mesa-dri).");
        SDL_GL_SetSwapInterval(0);
    }

    public SDL_Window* Handle { get; }
    public bool IsVisible { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public bool IsFullscreen => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>Hertz; 0 when the display does not tell.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null ? 0f : mode->refresh_rate;
        }
    }

    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void Swap(bool waitForDisplay)
    {
        // The interval is set only when the wish changes; waitsForDisplay starts as false, which
        // matches the 0 set in the constructor.
        if (waitsForDisplay != waitForDisplay)
            SDL_GL_SetSwapInterval((waitsForDisplay = waitForDisplay) ? 1 : 0);
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        // Either pointer may be null here, because Fail calls this on a half-built window.
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void StartVideo()
    {
        // SDL reads this hint when video starts. The reset keeps a hidden window's "offscreen"
        // from deciding the driver of a later visible one.
        if (!IsVisible && OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        else
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);

        // With no display SDL falls back to a driver that shows nothing, unless that is what the environment asked for.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) ||
            (IsVisible && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
            throw Fail("No display was found. Start the game from a desktop session (X11 or Wayland).");
    }

    private GraphicsUnavailableException Fail(string problem)
    {
        // Read before Dispose, whose own SDL calls may replace the error.
        var detail = SDL_GetError();
        Dispose();
        return new GraphicsUnavailableException(string.IsNullOrEmpty(detail) ? problem : $"{problem} ({detail})");
    }
}
