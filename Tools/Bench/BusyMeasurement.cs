/*
 * Plays the busy scene three times over: to warm up, to time the simulation alone, and to count
 * allocations with drawing on.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tools.Bench;

/// <summary>The frames of a <see cref="BusyScene"/>: timed without drawing, then drawn for what they allocate.</summary>
internal sealed class BusyMeasurement : IMeasurement
{
    private const int WarmUpFrames = 150;
    private const int TimedFrames = 800;
    private const int DrawnFrames = 150;

    public string Name => "busy";

    public void Measure(GameDriver game, IDictionary<string, double> figures)
    {
        game.Host.SkipsDrawing = true;
        var scene = new BusyScene(game.NewRun());
        // Read once the run has begun but before the warm-up, so that variants first compiled
        // while warming up count against the budget.
        var compiledAtLoad = Graphics.CompiledVariants;
        scene.Sample(WarmUpFrames, draws: true);

        var timed = scene.Sample(TimedFrames, draws: false);
        figures["simBusyMedianMs"] = timed.MedianMs;
        figures["simBusyP99Ms"] = timed.P99Ms;
        // The scene goes on from the timed frames, so these are already warm.
        figures["allocBusyBytes"] = scene.Sample(DrawnFrames, draws: true).BytesPerFrame;
        figures["compilesBusy"] = Graphics.CompiledVariants - compiledAtLoad;
        figures["peakMemoryMb"] = BenchGame.PeakMemoryMb;
    }
}
