using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tools.Bench;

/// <summary>
/// The most a map can ever hold: a stalk in every cell of the bake's grid, and a hundred thousand segments lying among them. Drawn
/// frames from the middle of it, on Low and on Max: a map at its fullest must still keep to Low's triangles. Its frame times and
/// memory go to the results file beside the budgeted figures, to be watched rather than held to the first map's limits.
/// </summary>
internal sealed class FullestForestMeasurement : IMeasurement
{
    private const int GridSide = 250;
    private const float Spacing = 0.8f;
    private const int Segments = 100_000;
    private const int SegmentsPerRow = 316;
    private const float SegmentSpacing = 0.55f;
    private const float SegmentRadius = 0.04f;
    private const int WarmUpFrames = 4;

    public string Name => "fullest";

    public void Measure(GameDriver game, IDictionary<string, double> figures)
    {
        game.Host.SkipsDrawing = true;
        game.BeforeStart = root => root.bambooFieldManager!.fieldData!.bakeFile = new BinaryAsset(BambooBakeFile.Write(EveryCell()));
        var swordsman = new Swordsman(game.NewRun());
        game.BeforeStart = null;
        swordsman.Stand(new Vector3(20f, 0f, 20f));
        var pieces = game.Context.CutPieceManager!;
        var before = pieces.ActivePickups.Count;
        pieces.ApplyDataModel(Carpet());

        BenchGame.Require(game.Context.BambooFieldManager!.Field!.StalkCount == GridSide * GridSide, "a stalk in every cell");
        BenchGame.Require(pieces.ActivePickups.Count - before == Segments, "every segment lying");
        game.Host.SkipsDrawing = false;
        figures["fullestLowFrameMs"] = MedianFrameMs(game, Quality.Low, frames: 40);
        figures["fullestLowTriangles"] = Graphics.Counters.Triangles;
        figures["fullestMaxFrameMs"] = MedianFrameMs(game, Quality.Max, frames: 10);
        figures["fullestPeakMemoryMb"] = BenchGame.PeakMemoryMb;
    }

    private static BakedStalk[] EveryCell()
    {
        const float first = -(GridSide - 1) * Spacing / 2f;
        return [.. Enumerable.Range(0, GridSide * GridSide).Select(i => new BakedStalk(
            new Vector3(first + i % GridSide * Spacing, 0f, first + i / GridSide * Spacing), i * 2.4f, Vector2.Zero, i % 7 / 6f, (byte)(i % 3)))];
    }

    /// <summary>Segments in rows across the map, each lying on the ground where it is.</summary>
    private static PickupsDataModel Carpet()
    {
        const float first = -(SegmentsPerRow - 1) * SegmentSpacing / 2f;
        float[] floats = [.. Enumerable.Range(0, Segments).SelectMany(i =>
        {
            var place = new Vector3(first + i % SegmentsPerRow * SegmentSpacing, 100f, first + i / SegmentsPerRow * SegmentSpacing);
            PhysicsWorld.CastRay(place, Vector3.Down, 200f, LayerMask.Of(GameLayers.Terrain), out RayHit ground);
            return new[] { place.X, ground.Point.Y + SegmentRadius, place.Z, 0.7071f, 0f, 0f, 0.7071f, 0.5f, SegmentRadius, 0.3f };
        })];
        return new PickupsDataModel { Count = Segments, Data = new SavedBytes(MemoryMarshal.AsBytes(floats.AsSpan()).ToArray()) };
    }

    private static double MedianFrameMs(GameDriver game, int level, int frames)
    {
        game.SetQuality(level);
        game.Step(WarmUpFrames);
        return new FrameSample(game).Step(frames).MedianMs;
    }
}
