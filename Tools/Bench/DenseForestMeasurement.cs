using Lusoveld.Content.Maps;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Tools.Tour;

namespace Lusoveld.Tools.Bench;

/// <summary>Whole frames in a thicket of the first map, looking a little up into the leaves, where the most layers are drawn.</summary>
internal sealed class DenseForestMeasurement : IMeasurement
{
    private const int WarmUpFrames = 4;
    private static readonly Vector2 Thicket = new(-24f, 14f);

    public string Name => "forest";

    public void Measure(IDictionary<string, double> figures)
    {
        using var game = new GameDriver(new TestHost { Draws = true, SkipsDrawing = true }).NewRun();
        var eye = BambooForestMap.Definition.Heights.Ground(Thicket) + Vector3.Up * 1.65f;
        Framing.Look(eye, eye + new Vector3(1f, 0.15f, 1f), 65f);
        game.Host.SkipsDrawing = false;

        figures["lowFrameMs"] = MedianFrameMs(game, Quality.Low, 40);
        figures["lowTriangles"] = Graphics.Counters.Triangles;
        figures["maxFrameMs"] = MedianFrameMs(game, Quality.Max, 11);
        figures["maxTriangles"] = Graphics.Counters.Triangles;
        figures["maxDrawCalls"] = Graphics.Counters.DrawCalls;
    }

    private static double MedianFrameMs(GameDriver game, int level, int frames)
    {
        game.SetQuality(level);
        game.Step(WarmUpFrames);
        return new FrameSample(game, frames).MedianMs;
    }
}
