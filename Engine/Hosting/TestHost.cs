using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Steam;

namespace Lusoveld.Engine.Hosting;

/// <summary>A host for tests and tools: time moves only when stepped, and files go to a folder that is thrown away.</summary>
public sealed partial class TestHost : Host, IDisposable
{
    private readonly List<LogEntry> logged = [];
    private readonly bool ownsDataFolder;
    private GameLoop? loop;
    private Speakers? speakers;
    private double now;

    /// <param name="dataFolder">A folder to keep, so that a later host can find what this one saved.</param>
    public TestHost(string? dataFolder = null)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("lusoveld-").FullName;
    }

    public override double Now => now;

    public override string DataFolder { get; }

    public override string Clipboard { get; set; } = "";

    /// <summary>Seconds that each stepped frame lasts.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Makes and mixes sound as the real program does, for a device that nobody hears.</summary>
    public bool MixesSound { get; init; }

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Stands in for Steam, which is absent without one.</summary>
    public ISteamClient? Steam { get; init; }

    /// <summary>Everything logged since the host started.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (logged) return [.. logged];
        }
    }

    /// <summary>The messages of every warning, error and exception.</summary>
    public IReadOnlyList<string> Problems => [.. Logged.Where(entry => entry.Kind != LogKind.Info).Select(entry => entry.Message)];

    /// <summary>Starts the engine, then runs <paramref name="boot"/>. Without one, nodes can be made straight away.</summary>
    public TestHost Start(Action? boot = null)
    {
        Log.OnWritten += Record;
        loop = new GameLoop(this);
        boot?.Invoke();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            now += FrameTime;
            loop!.RunFrame();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <summary>Steps until the condition holds, and throws if it does not within the time given.</summary>
    public void RunUntil(Func<bool> condition, float timeout = 30f)
    {
        for (var deadline = now + timeout; !condition(); Step())
        {
            if (now > deadline) throw new TimeoutException($"Still waiting after {timeout} s. Logged: {string.Join('\n', Problems.Take(5))}");
        }
    }

    public void SetFocused(bool focused) => App.SetFocused(focused);

    public void SetPaused(bool paused) => App.SetPaused(paused);

    public override void OpenLink(string url) => OpenedLinks.Add(url);

    public override ISteamClient LoadSteam() => Steam ?? base.LoadSteam();

    /// <summary>Quits as closing the window would, and leaves the data folder to be looked at.</summary>
    public void Quit()
    {
        loop?.Dispose();
        loop = null;
        speakers?.Dispose();
        CloseWindow();
        Log.OnWritten -= Record;
    }

    public void Dispose()
    {
        Quit();
        if (ownsDataFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }

    internal override AudioOutput? OpenAudio() => MixesSound ? speakers ??= Speakers.TryOpenSilent() : null;

    internal override void PumpEvents() { }

    internal override void WaitForNextFrame(int targetFrameRate) => now += FrameTime;

    private void Record(LogEntry entry)
    {
        lock (logged) logged.Add(entry);
    }
}
