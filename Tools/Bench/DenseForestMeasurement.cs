using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tools.Bench;

/// <summary>
/// Whole frames as the player sees them, sword and HUD included, from a thicket of the first map: facing the way that has the most
/// triangles, and looking a little up into the leaves, where the most layers are drawn.
/// </summary>
internal sealed class DenseForestMeasurement : IMeasurement
{
    private const float MetresFromHut = 30f;
    private const float Pitch = -8f;
    private const int Headings = 8;
    private const int WarmUpFrames = 4;

    public string Name => "forest";

    public void Measure(GameDriver game, IDictionary<string, double> figures)
    {
        game.Host.SkipsDrawing = true;
        var swordsman = new Swordsman(game.NewRun()).EnterGrove(MetresFromHut);
        Face(Enumerable.Range(0, Headings).Select(i => 360f * i / Headings).MaxBy(Face));

        figures["lowFrameMs"] = MedianFrameMs(game, Quality.Low, frames: 80);
        figures["lowTriangles"] = Graphics.Counters.Triangles;
        figures["peakMemoryMb"] = BenchGame.PeakMemoryMb;
        figures["maxFrameMs"] = MedianFrameMs(game, Quality.Max, frames: 15);
        figures["maxTriangles"] = Graphics.Counters.Triangles;
        figures["maxDrawCalls"] = Graphics.Counters.DrawCalls;

        long Face(float yaw)
        {
            game.Host.SkipsDrawing = true;
            swordsman.Stand(swordsman.Player.Node.Position, yaw, Pitch);
            game.Host.SkipsDrawing = false;
            game.Step();
            return Graphics.Counters.Triangles;
        }
    }

    private static double MedianFrameMs(GameDriver game, int level, int frames)
    {
        game.SetQuality(level);
        game.Step(WarmUpFrames);
        return new FrameSample(game).Step(frames).MedianMs;
    }
}
