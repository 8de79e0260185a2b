/*
 * Measures two walks of Frames frames on a new run, with W held from before the first until after
 * the second. Only the second walk's allocations are reported, so what the first one allocates
 * while things warm up stays out of the figure.
 */
using Lusoveld.Engine.Input;

namespace Lusoveld.Tools.Bench;

/// <summary>Drawn frames of walking in a ring through the yard, sword in hand.</summary>
internal sealed class WalkMeasurement : IMeasurement
{
    private const int Frames = 240;
    private const float LeastMetres = 5f;
    private static readonly Vector2 Turn = new(16f, 0f);

    public string Name => "walk";

    public void Measure(GameDriver game, IDictionary<string, double> figures)
    {
        var walker = new Swordsman(game.NewRun()).Player.Node;
        game.Host.Press(Key.W);
        Walk(game, walker);
        figures["allocWalkBytes"] = Walk(game, walker).BytesPerFrame;
        figures["peakMemoryMb"] = BenchGame.PeakMemoryMb;
    }

    private static FrameSample Walk(GameDriver game, Node walker)
    {
        var (sample, metres) = (new FrameSample(game), 0f);
        while (sample.Count < Frames)
        {
            var from = walker.Position;
            game.Host.MoveMouse(Turn);
            sample.Step();
            // Sums each frame's distance, since a ring can end near where it began.
            metres += Vector3.Distance(from, walker.Position);
        }

        BenchGame.Require(metres > LeastMetres, "a player who gets somewhere");
        return sample;
    }
}
