using Lusoveld.Capture;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Steam;
using Lusoveld.Engine.UI;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Capture;

/// <summary>The real game on a tiny screen, with the means to work the developers' tools.</summary>
internal sealed class CaptureRig : IDisposable
{
    public const int Width = 96;
    public const int Height = 54;

    public CaptureRig(bool isDevelopmentBuild = true, bool draws = false, Action<GameplayManager>? beforeStart = null, ISteamClient? steam = null)
    {
        var host = new TestHost
        {
            IsDevelopmentBuild = isDevelopmentBuild,
            Draws = draws,
            SkipsDrawing = true,
            Resolution = (Width, Height),
            Steam = steam,
        };
        Game = new GameDriver(host) { BeforeStart = beforeStart }.NewRun(seed: 7);
    }

    public GameDriver Game { get; }

    public TestHost Host => Game.Host;

    public CaptureManager Capture => Game.Context.CaptureManager!;

    public Camera Camera => Game.Context.MainCamera!;

    /// <summary>The status line, or null while it is not shown.</summary>
    public string? Readout => Canvas("CaptureReadout") is { Enabled: true } canvas ? canvas.Node.GetInChildren<Label>()!.Text : null;

    public UiCanvas? Canvas(string name) => Stage.FindAll<UiCanvas>(includeInactive: true).Find(canvas => canvas.Name == name);

    public T Panel<T>() => Game.Context.UiManager!.FullscreenPanels.OfType<T>().Single();

    /// <summary>Taps the last key while holding the others, and gives the status line.</summary>
    public string? Press(params Key[] chord)
    {
        foreach (var key in chord[..^1]) Host.Press(key);
        Host.Tap(chord[^1]);
        foreach (var key in chord[..^1]) Host.Release(key);
        return Readout;
    }

    /// <summary>Holds a key, then lets the camera settle.</summary>
    public void Hold(Key key, float seconds)
    {
        Host.Press(key);
        Game.Run(seconds);
        Host.Release(key);
        Game.Run(1.5f);
    }

    /// <summary>For what happens on other threads, in real time.</summary>
    public void WaitFor(Func<bool> condition) => Game.RunUntil(() => SpinWait.SpinUntil(condition, 10), timeout: 60f);

    public string[] Files(string folder, string pattern = "*") =>
        Path.Combine(Host.DataFolder, folder) is var path && Directory.Exists(path)
            ? [.. Directory.GetFiles(path, pattern, SearchOption.AllDirectories).Order()]
            : [];

    public void Dispose() => Game.Dispose();
}
