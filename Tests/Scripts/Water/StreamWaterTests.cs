/*
 * Checks the shape of stream water and how the player, pandas and a thrown katana meet it. The
 * geometry tests use Brook, a small stream whose banks and heights can be worked out by hand. The
 * others start a full run on a real map, place the player by points taken from the map's stream
 * and watch the view, the path grid, the splash particles or the katana's trail.
 */
using Lusoveld.Abilities;
using Lusoveld.Content.Maps;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;
using Lusoveld.Maps;
using Lusoveld.Tools;
using Lusoveld.Water;

namespace Lusoveld.Tests.Water;

/// <summary>
/// The splash tests first assert that the emitter is empty, so that a later count can come only
/// from the action under test.
/// </summary>
public sealed class StreamWaterTests
{
    /// <summary>Runs along +z from z = 10 to 14, so that its left is -x. It drops and veers left in its second half.</summary>
    private static readonly StreamWater Brook = new()
    {
        direction = Vector2.UnitY,
        startAlong = 10f,
        sectionSpacing = 2f,
        centerSides = [0f, 0f, 2f],
        leftWidths = [1f, 1f, 1f],
        rightWidths = [3f, 3f, 3f],
        surfaceHeights = [1f, 1f, 0f],
        rapids = [0f, 0f, 1f],
    };

    /// <summary>
    /// Values between sections are interpolated. At z = 13 the centre is halfway to side 2, at x =
    /// -1, so the right bank is at x = 2 and 2.1 is dry. The ends at 10 and 14 and the bank limits
    /// hold the water in, while a point level with the surface is already outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.99f, 10f, true)]
    [InlineData(0f, 1f, 10f, false)]
    [InlineData(0f, 0f, 9.99f, false)]
    [InlineData(-2f, -1f, 14f, true)]
    [InlineData(-2f, -1f, 14.01f, false)]
    [InlineData(-1.1f, 0f, 11f, false)]
    [InlineData(2.9f, 0f, 11f, true)]
    [InlineData(2.1f, 0f, 13f, false)]
    public void Water_is_between_the_banks_and_under_the_surface(float x, float y, float z, bool isWater) =>
        Assert.Equal(isWater, Brook.TryGetWater(new Vector3(x, y, z), out _));

    [Fact]
    public void Samples_and_shores_follow_the_streams_course()
    {
        Brook.TryGetWater(new Vector3(0f, 0f, 13f), out var sample);
        Assert.Equal((0.5f, 0.5f, 0.5f), (sample.SurfaceHeight, sample.Depth, sample.Rapid));
        // From section 1 to 2 the centre moves by (-2, -1, 2), whose length is 3, so dividing by 3
        // gives the unit flow.
        Assert.True(Vector3.Distance(sample.Flow, new Vector3(-2f, -1f, 2f) / 3f) < 1e-5f);

        // A point far to the right is clamped to the right bank: centre x = -2 plus a width of 3
        // gives x = 1. The right shore must be that same point, facing +x.
        Brook.TryGetNearestInSection(2, new Vector3(50f, 0f, 0f), out var nearest, out _);
        Brook.TryGetShore(2, isLeft: false, out var shore, out var outward);
        Assert.Equal((new Vector3(1f, 0f, 14f), nearest, Vector3.Right), (nearest, shore, outward));
    }

    [Theory]
    [InlineData(EMap.BambooForest)]
    [InlineData(EMap.NettleField)]
    public void A_player_splashes_in_the_shallows_and_goes_under_in_the_pool(EMap map)
    {
        using var game = new GameDriver().NewRun(setup: new RunSetupDataModel { Map = map.ToString() });
        var (swordsman, stream) = (new Swordsman(game), MapDefinition.For(map).Stream!);

        swordsman.Stand(stream.PoolCenter);
        Assert.True(UnderwaterRendererFeature.AppliesTo(Camera.Main!));
        Assert.True(Shader.Globals.GetFloat("_UnderwaterClarity") > 0f);
        // Excluding the main camera must switch the effect off even though the player still stands
        // in the pool.
        UnderwaterView.ExcludedCamera = Camera.Main;
        Assert.False(UnderwaterRendererFeature.AppliesTo(Camera.Main!));

        swordsman.Stand(stream.PointAt(0f), yaw: stream.Direction.AtHeight(0f).Yaw, pitch: 60f);
        Assert.False(UnderwaterView.IsActive);
        var splash = Stage.FindAll<ParticleEmitter>().Single(emitter => emitter.Node.Name == "Water Splash");
        game.Run(1f);
        Assert.Equal(0, splash.Count);
        game.Host.Tap(MouseButton.Left);
        game.RunUntil(() => splash.Count > 0, 1f);
    }

    [Theory]
    [InlineData(EMap.BambooForest)]
    [InlineData(EMap.NettleField)]
    public void Pandas_ford_the_brook_but_keep_out_of_the_pool(EMap map)
    {
        using var game = new GameDriver().NewRun(setup: new RunSetupDataModel { Map = map.ToString() });
        var (grid, stream) = (game.Context.PandaManager!.Grid!, MapDefinition.For(map).Stream!);

        Assert.False(CanCross(stream.PoolAlong, reach: 7f));
        // Contains needs only one crossable place among these offsets, so a blocked spot near the
        // pool does not fail the test.
        Assert.Contains([-10f, -9f, -8f, 8f, 9f, 10f], fromPool => CanCross(stream.PoolAlong + fromPool, reach: 2f));

        // Looks straight across the stream, from reach on one side to reach on the other. Bamboo
        // is ignored so that plants cannot be what blocks the line.
        bool CanCross(float along, float reach) =>
            grid.HasLineOfSight(stream.PointAt(along, -reach), stream.PointAt(along, reach), ignoresBamboo: true);
    }

    [Fact]
    public void A_thrown_katana_skips_over_the_pool()
    {
        using var game = new GameDriver().NewRun();
        var (swordsman, stream) = (new Swordsman(game), BambooForestMap.Definition.Stream!);
        swordsman.Learn(EAbility.KatanaThrow);
        // Stands 6.5 to the side of the pool's centre and faces it, so the throw passes over the
        // water.
        var bank = stream.PointAt(stream.PoolAlong, -6.5f);
        swordsman.Stand(bank, (stream.PoolCenter - bank).Yaw);
        var splash = Stage.FindAll<ParticleEmitter>().Single(emitter => emitter.Node.Name == "Water Splash");
        Assert.Equal(0, splash.Count);

        game.Host.Tap(Key.R);
        game.RunUntil(() => splash.Count > 0, 2f);
    }

    [Fact]
    public void A_skipping_katana_leaves_its_wake_on_the_water_and_not_in_the_air()
    {
        using var game = new GameDriver().NewRun();
        var (swordsman, stream) = (new Swordsman(game), BambooForestMap.Definition.Stream!);
        swordsman.Learn(EAbility.KatanaThrow);
        var bank = stream.PointAt(stream.PoolAlong, -6.5f);
        swordsman.Stand(bank, (stream.PoolCenter - bank).Yaw);
        var disc = Stage.FindAll<ThrownKatana>().Single();
        Mesh wake = disc.Trail!.Node.Get<MeshView>()!.Mesh!;

        var water = Stage.FindAll<StreamWater>().Single();
        // Y is replaced by -100 so that only the horizontal position decides whether there is
        // water. Points beside the stream give NaN, which the checks below filter out.
        float AboveWater(Vector3 point) => water.TryGetWater(point with { Y = -100f }, out var sample) ? point.Y - sample.SurfaceHeight : float.NaN;
        var (discHeights, wakeHeights) = (new List<float>(), new List<float>());
        game.Host.Tap(Key.R);
        for (int frame = 0; frame < 40; frame++)
        {
            game.Host.Step();
            discHeights.Add(AboveWater(disc.Position));
            // The trail's vertices come in pairs, and the midpoint of each pair is measured. The
            // bound i + 1 keeps an odd last vertex from reading past the end.
            for (int i = 0; i + 1 < wake.VertexCount; i += 2)
                wakeHeights.Add(AboveWater((wake.Positions[i] + wake.Positions[i + 1]) / 2f));
        }

        Assert.InRange(discHeights.Where(float.IsFinite).Max(), 0.2f, 1f);
        // All passes on an empty sequence, so this first makes sure that some of the wake was over
        // water.
        Assert.Contains(wakeHeights, float.IsFinite);
        Assert.All(wakeHeights.Where(float.IsFinite), height => Assert.InRange(height, 0f, 0.1f));
    }
}
