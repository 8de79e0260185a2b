/*
 * Checks the maps' bakes, terrain and stalks, mostly on the definitions alone, without a run. The
 * last test does play: it puts a field of its own in place of the baked one, cuts it, and compares
 * the count after a reload. Distances are in metres and measured from the map's origin, where the
 * clearing lies.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Engine.Hosting;
using Lusoveld.Maps;
using Lusoveld.Tests.Bamboo;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Maps;

public sealed class MapTests
{
    [Fact]
    public void Every_committed_bake_equals_a_fresh_one()
    {
        using var host = new TestHost().Start();

        Assert.All(MapDefinition.All, map =>
            Assert.True(map.Bake().SequenceEqual(map.CreateFieldData().BakeFile!.Bytes), $"{map.Name} has changed: run ./tool.sh bake."));
    }

    [Theory]
    [InlineData(EMap.BambooForest, 25_000, 40_000)]
    [InlineData(EMap.NettleField, 25_000, 62_500)]
    public void A_field_is_full_rooted_dry_and_young_enough_around_the_hut_for_a_new_blade(EMap which, int fewest, int most)
    {
        var map = MapDefinition.For(which);
        var stalks = map.CreateFieldData().CreateStalkArray();
        var nearHut = stalks.Where(stalk => stalk.Position.Flat.Length() < 25f).ToList();

        Assert.InRange(stalks.Length, fewest, most);
        // At least three quarters of the stalks within 25 m must be younger than 0.45: of 400, no
        // fewer than 300.
        Assert.InRange(nearHut.Count(stalk => stalk.Age < 0.45f), nearHut.Count * 0.75f, nearHut.Count);
        Assert.All(stalks, stalk =>
        {
            // A foot may be sunk up to 0.15 m into the ground but may not hang above it.
            Assert.InRange(map.Heights.Ground(stalk.Position.XZ).Y - stalk.Position.Y, 0f, 0.15f);
            Assert.True(map.DistanceToWater(stalk.Position.XZ) > 0f || map.Boundary.IsAncient(stalk.Position));
            Assert.True(stalk.Position.Flat.Length() >= map.ClearingRadius);
        });
    }

    [Theory]
    [InlineData(EMap.BambooForest)]
    [InlineData(EMap.NettleField)]
    public void The_clearing_is_level_the_pool_is_over_ones_head_and_no_slope_is_too_steep_to_walk(EMap which)
    {
        var map = MapDefinition.For(which);
        var pool = map.Stream!.PoolCenter;
        Assert.True(pool.Y - map.Heights.Ground(pool.XZ).Y >= 1.9f);

        for (var i = 0; i < 200 * 200; i++)
        {
            // Samples 200 by 200 points a metre apart, from −99.5 to 99.5 on both axes; the
            // integer division picks the row.
            var place = new Vector2(i % 200 - 99.5f, i / 200 - 99.5f);
            var height = map.Heights.Sample(place.X, place.Y, out var normal);
            // The outermost metre of the clearing is exempt from being level.
            if (place.Length() < map.ClearingRadius - 1f) Assert.Equal(0f, height, 0.001f);
            // Banks within 1.5 m of water may be steeper, up to 42 degrees instead of 28.
            if (!map.Boundary.IsAncient(place.X, place.Y))
                Assert.InRange(Vector3.Angle(normal, Vector3.Up), 0f, map.DistanceToWater(place) < 1.5f ? 42f : 28f);
        }
    }

    [Fact]
    public void The_fullest_field_there_can_be_is_cut_saved_and_restored()
    {
        // The bake is swapped before the start, so the game loads this one: 250 rows of 250
        // stalks, 0.8 m apart, from −99.6 to 99.6.
        using var game = new GameDriver
        {
            BeforeStart = root => root.bambooFieldManager!.fieldData!.bakeFile = new BinaryAsset(BambooBakeFile.Write(
                [.. Enumerable.Range(0, 62_500).Select(i => FieldYard.Stalk(i % 250 * 0.8f - 99.6f, i / 250 * 0.8f - 99.6f, 0.9f))])),
        };
        var forest = game.NewRun().Context.BambooFieldManager!;
        // Counting does the cutting: each handle is tried once, and the successes are added up.
        var felled = forest.Field!.Handles.Count(stalk => forest.TryCutStalk(stalk, FieldYard.Level(0.5f)));

        var field = game.SaveAndReload().Context.BambooFieldManager!.Field!;

        // The lower bound keeps the comparison below from passing on a field where hardly anything
        // was cut.
        Assert.InRange(felled, 40_000, field.StalkCount);
        Assert.Equal(felled, field.Handles.Count(field.IsCut));
    }
}
