namespace Lusoveld.Engine.Hosting;

/// <summary>The running program as the game sees it.</summary>
public static class App
{
    public const string EngineName = "Lusoveld Engine";

    // Signal handlers ask to quit from a thread of their own.
    private static volatile bool isQuitRequested;

    public static Host Host { get; private set; } = null!;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool IsDevelopmentBuild => Host.IsDevelopmentBuild || IsEditor;

    public static bool IsEditor => Host.IsEditor;

    /// <summary>Where developers' tools leave their files.</summary>
    public static string ToolFolder => IsEditor ? Environment.CurrentDirectory : DataFolder;

    /// <summary>The player's own folder, for saves, preferences and logs.</summary>
    public static string DataFolder => Host.DataFolder;

    /// <summary>Frames a second at most; zero or less leaves them uncapped.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool IsFocused { get; private set; }

    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested => isQuitRequested;

    /// <summary>Quits once the current frame is over. Safe from any thread.</summary>
    public static void Quit() => isQuitRequested = true;

    /// <summary>Where a file that ships with the game lies.</summary>
    public static string ShippedFile(string relativePath) => Path.Combine(AppContext.BaseDirectory, "Data", relativePath);

    internal static void Reset(Host host)
    {
        Host = host;
        TargetFrameRate = 60;
        IsFocused = true;
        IsPaused = isQuitRequested = false;
    }

    internal static void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Lifecycle.AppFocus.Run(focused);
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.AppPause.Run(paused);
    }
}
