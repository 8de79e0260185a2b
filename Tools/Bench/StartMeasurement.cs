using System.Diagnostics;

namespace Lusoveld.Tools.Bench;

/// <summary>From the start of the process to the menu's first picture, and from there to the first map's.</summary>
internal sealed class StartMeasurement : IMeasurement
{
    public string Name => "start";

    public void Measure(GameDriver game, IDictionary<string, double> figures)
    {
        game.OpenMainMenu();
        figures["menuReadyMs"] = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        var loading = Stopwatch.StartNew();
        game.NewRun();
        figures["mapLoadMs"] = loading.Elapsed.TotalMilliseconds;
        figures["peakMemoryMb"] = BenchGame.PeakMemoryMb;
    }
}
