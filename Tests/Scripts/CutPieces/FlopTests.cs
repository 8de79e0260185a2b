using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Physics;
using Lusoveld.Katana;
using Lusoveld.Maps;
using Lusoveld.Tools;

namespace Lusoveld.Tests.CutPieces;

/// <summary>Young nettles snapped on the real field: on its hillside, on level ground and by a boulder.</summary>
public sealed class FlopTests : IDisposable
{
    /// <summary>Metres in the ground or a rock that a player would see.</summary>
    private const float Seen = 0.05f;

    /// <summary>Every twentieth of the top's length, so that a rock met between the points that its rest is searched by shows.</summary>
    private static readonly float[] Along = [.. Enumerable.Range(1, 20).Select(i => i / 20f)];

    private readonly GameDriver game = new GameDriver().NewRun(seed: 1, new RunSetupDataModel { Map = nameof(EMap.NettleField) });
    private readonly Feller feller;

    public FlopTests()
    {
        Rng.Seed(1);
        feller = new Feller(game);
    }

    public void Dispose() => game.Dispose();

    private BambooFieldManager Forest => game.Context.BambooFieldManager!;

    private HeightGrid Ground => game.Root.Node.Scene.Roots.SelectMany(root => root.GetAllInChildren<TerrainCollider>()).First().Grid;

    [Theory]
    [InlineData("uphill", 24.38f, 22.28f, 90f, 0.5f)]
    [InlineData("downhill", 24.38f, 22.28f, 270f, 0.5f)]
    [InlineData("on level ground", -5.70f, 9.48f, 90f, 0.5f)]
    [InlineData("toward a boulder", float.NaN, float.NaN, 0f, 0.5f)]
    [InlineData("low, past a boulder", -9.09f, 10.41f, 300f, 0.35f)]
    [InlineData("low, along a boulder", 11.81f, -4.17f, 210f, 0.35f)]
    public void A_snapped_top_rests_on_what_is_under_it_and_its_segments_start_clear_of_it(string way, float x, float z, float yaw, float height)
    {
        var (stalk, direction) = float.IsNaN(x) ? BesideBoulder() : (feller.Standing(new Vector3(x, 0f, z), 0.3f)[0], Vector3.FromYaw(yaw));
        Assert.Equal([ECutResult.Cut], feller.Sweep([Feller.At(feller.Field, stalk, height, direction: direction)]));
        Assert.True(feller.Field.IsFlopped(stalk), way);

        var (deepest, restingClearance, isStopped) = (float.NegativeInfinity, float.NaN, false);
        var known = feller.Pieces.ActivePickups.ToHashSet();
        while (feller.Field.IsFlopped(stalk))
        {
            deepest = MathF.Max(deepest, Along.Max(along => GetDepth(Forest.GetFloppedTopPoint(stalk, along))));
            // Where it rests on something, the tip on the ground or its length on a rock's shoulder, it lies on it.
            restingClearance = Along.Min(along => GetClearance(Forest.GetFloppedTopPoint(stalk, along)));
            isStopped = Forest.IsFlopStopped(stalk);
            game.Step();
        }

        Assert.InRange(deepest, float.NegativeInfinity, Seen);
        if (isStopped) Assert.InRange(restingClearance, -Seen, Seen);
        var segments = feller.Pieces.ActivePickups.Where(pickup => !known.Contains(pickup)).ToList();
        Assert.NotEmpty(segments);
        Assert.All(segments, segment => Assert.InRange(GetDepth(segment), float.NegativeInfinity, Seen));
    }

    /// <summary>The young nettle nearest to a boulder, and the way to it.</summary>
    private (StalkHandle Stalk, Vector3 Toward) BesideBoulder()
    {
        var rocks = game.Root.Node.Scene.Roots.SelectMany(root => root.GetAllInChildren<HullCollider>()).Where(rock => rock.Node.Layer == GameLayers.Props);
        var (stalk, rock) = rocks.SelectMany(rock => feller.Standing(rock.Bounds.Center, rock.Bounds.Extents.XZ.Length() + 1.5f)
                .Where(handle => feller.Field.GetStalk(handle).Age < 0.3f).Select(handle => (handle, rock)))
            .First();
        return (stalk, (rock.Bounds.Center - feller.FootOf(stalk)).Flat.Normalized);
    }

    /// <summary>Metres from a point down to the ground or the rock under it.</summary>
    private static float GetClearance(Vector3 point) =>
        PhysicsWorld.CastRay(point + Vector3.Up * Seen, Vector3.Down, 10f, GameLayers.Solid, out var hit) ? hit.Distance - Seen : float.PositiveInfinity;

    /// <summary>Metres by which a point of the top's axis is in the ground, or, under a rock's top, in the rock.</summary>
    private float GetDepth(Vector3 point)
    {
        var inGround = Ground.HeightAt(point.X, point.Z) - point.Y;
        var isInRock = PhysicsWorld.TouchesSphere(point, 0.001f, GameLayers.Obstacles)
            && PhysicsWorld.TouchesSphere(point + Vector3.Up * Seen, 0.001f, GameLayers.Obstacles);
        return isInRock ? MathF.Max(inGround, 2f * Seen) : inGround;
    }

    /// <summary>Of a round segment's underside, or inside a rock when its axis comes within half its radius of one.</summary>
    private float GetDepth(SegmentPickup segment)
    {
        var half = segment.Node.Rotation * Vector3.Up * (segment.Length / 2f);
        var across = segment.Radius * MathF.Sqrt(MathF.Max(0f, 1f - half.Y * half.Y / half.LengthSquared()));
        var center = segment.Node.Position;
        var isInRock = Enumerable.Range(0, 9).Any(i =>
            PhysicsWorld.TouchesSphere(Vector3.Lerp(center - half, center + half, i / 8f), segment.Radius * 0.5f, GameLayers.Obstacles));
        var inRock = isInRock ? 2f * Seen : 0f;
        return MathF.Max(inRock, new[] { center - half, center, center + half }.Max(end => Ground.HeightAt(end.X, end.Z) - (end.Y - across)));
    }
}
