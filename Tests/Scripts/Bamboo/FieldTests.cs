/*
 * Checks what becomes of stalks once they are planted: queries, cuts, stumps, regrowth, ageing,
 * saves and drawing. Two tests build a BambooField alone, while the others plant a
 * BambooFieldManager in the yard and act through it. SaveOfARow plants ten stalks, damages three
 * and returns the saved state, which the save tests load into a second manager, sometimes after
 * spoiling it. Stalk ids follow the order of the baked array, and the tests rely on that to know
 * which stalk is which.
 */
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using static Lusoveld.Tests.Bamboo.FieldYard;

namespace Lusoveld.Tests.Bamboo;

public sealed class FieldTests : IDisposable
{
    private readonly FieldYard yard = new();
    /// <summary>
    /// Passed to query after query and compared whole each time, so a query has to clear what the
    /// last one left in it.
    /// </summary>
    private readonly List<StalkHandle> found = [];

    public void Dispose() => yard.Dispose();

    [Fact]
    public void The_bake_hash_that_saves_rely_on_does_not_drift()
    {
        // The numbers are pinned because a save is matched to its field by bake. If they change,
        // saves made earlier no longer fit their field, and the constants should not simply be
        // updated to match.
        Assert.Equal(-260030511, BambooField.Create(Data(), [Stalk(1f, 2f)]).BakeHash);
        Assert.Equal(1536135057, BambooField.Create(Data(), [Stalk(1f, 2f, age: 0.9f), Stalk(-3.5f, 0.25f)]).BakeHash);
    }

    [Fact]
    public void A_circle_query_finds_exactly_what_a_search_of_every_stalk_finds()
    {
        // A fixed seed gives the same 8000 stalks and the same circles on each run.
        var dice = new Random(1);
        float Anywhere() => dice.NextSingle() * 200f - 100f;
        var field = BambooField.Create(
            Data(), [.. Enumerable.Range(0, 8000).Select(i => Stalk(Anywhere(), Anywhere(), dice.NextSingle(), (byte)(i % 3)))]);
        var all = field.Handles.ToList();
        // Ids divisible by 3 are cut and then those divisible by 5 are removed, so id 15 goes
        // through both and has to count as removed. Hence the first arm of the switch below wins
        // over the second.
        all.Where((_, id) => id % 3 == 0).ToList().ForEach(stalk => field.TryCut(stalk, Level(1f), 0f));
        all.Where((_, id) => id % 5 == 0).ToList().ForEach(stalk => field.TryRemove(stalk));

        for (var i = 0; i < 60; i++)
        {
            // Centres reach 10 percent past the planted area, radii run from 0 to 19.67, and the
            // height of 7 must make no difference, since distance is measured flat.
            var (center, radius, query) = (new Vector3(Anywhere() * 1.1f, 7f, Anywhere() * 1.1f), i / 3f, (EStalkQuery)(i % 4));
            field.QueryCircle(center, radius, found, query);
            // A stalk is found when the circle touches its rim, not just its centre, so its own
            // radius is added.
            var expected = all.Where(stalk => (field.GetStalk(stalk).Position - center).Flat.Length() <= radius + field.GetRadius(stalk))
                .Where(stalk => (field.GetStalkId(stalk) % 5 == 0, field.GetStalkId(stalk) % 3 == 0) switch
                {
                    (true, _) => query == EStalkQuery.Removed,
                    (_, true) => query is EStalkQuery.Cut or EStalkQuery.All,
                    _ => query is EStalkQuery.Standing or EStalkQuery.All,
                });
            Assert.Equal(expected, found.OrderBy(field.GetStalkId));
        }
    }

    [Fact]
    public void A_stalk_is_cut_once_sinks_if_it_is_low_and_then_regrows_from_the_ground()
    {
        var forest = yard.Plant(Data(Stalk(0f, 0f) with { Position = new Vector3(0f, 5f, 0f) }));
        var (stalk, cuts) = (forest.Field!.Handles.Single(), 0);
        forest.OnStalkCut += _ => cuts++;
        forest.SetRegrowth(2f, 0f);

        Assert.False(forest.TryTrimStump(stalk, Level(6f), out _));
        // This plane faces down and still means a height of 7. The stalk's foot is at 5, so the
        // stump is 2 high, above the walkable limit of 1.
        Assert.True(forest.TryCutStalk(stalk, new Plane(Vector3.Down, 7f)));
        // A second cut is refused and must not raise OnStalkCut again.
        Assert.False(forest.TryCutStalk(stalk, Level(6f)));
        Assert.Equal((1, 2f, false), (cuts, forest.Field.GetStumpHeight(stalk), forest.IsWalkableStump(stalk)));

        Assert.True(forest.TryTrimStump(stalk, Level(5.5f), out var previous));
        // The previous plane comes back facing up and measured from the foot: 7 - 5 = 2, hence a W
        // of -2. The trim at 5.5 leaves 0.5, which is low enough to walk on, and from then on the
        // stump sinks.
        Assert.Equal((new Vector4(0f, 1f, 0f, -2f), true, false), (previous, forest.IsWalkableStump(stalk), forest.IsStumpGone(stalk)));
        yard.Host.Run(12.1f);
        Assert.True(forest.IsStumpGone(stalk));

        Assert.True(forest.TryRegrowStalk(stalk));
        Assert.Equal((false, true, 0f), (forest.Field.IsCut(stalk), forest.IsRegrowing(stalk), forest.Field.GetInstance(stalk).Growth.Y));
    }

    [Fact]
    public void Ancient_stalks_are_neither_cut_nor_removed_and_the_limit_behind_them_holds()
    {
        var data = Data(Stalk(0f, 96f), Stalk(0f, 80f));
        data.ancientBandWidth = 12f;
        var forest = yard.Plant(data);
        var ancient = forest.Field!.Handles.Single(forest.Field.IsAncient);

        Assert.False(forest.TryCutStalk(ancient, Level(1f)));
        // The circle reaches both stalks, 6 and 10 away from its centre, yet only the ordinary one
        // goes.
        Assert.Equal(1, forest.RemoveStalksInCircle(new Vector3(0f, 0f, 90f), 20f));

        // Lies beyond the corner between -X and +Z, so the outward direction points midway between
        // the two, at a yaw of -45 degrees.
        var stray = new Vector3(-120f, 3f, 120f);
        Assert.True(data.Boundary.TryClampToHardLimit(ref stray, out var outward));
        Assert.Equal(6f, data.Boundary.GetEdgeDistance(stray.X, stray.Z), 0.001f);
        Assert.Equal(-45f, outward.Yaw, 0.001f);
    }

    [Fact]
    public void Ageing_fades_toward_the_rim_and_remembers_the_baked_age()
    {
        var forest = yard.Plant(Data(Stalk(0f, 0f, 0.1f), Stalk(6f, 0f, 0.1f), Stalk(10f, 0f, 0.1f)));
        var field = forest.Field!;

        Assert.Equal(2, forest.RaiseAgeInCircle(Vector3.Zero, 10f, 2f, 1f));

        // The strength is full up to a distance of 2 and fades to nothing at 10. The stalk at 6 is
        // halfway and gets 0.5; the one at 10 gets nothing, keeps 0.1 and isn't counted.
        Assert.Equal([1f, 0.5f, 0.1f], field.Handles.Select(stalk => field.GetStalk(stalk).Age));
        Assert.All(field.Handles, stalk => Assert.Equal(0.1f, field.GetBakedAge(stalk)));
        Assert.Equal(0.09f, field.MaxStalkRadius);
    }

    [Fact]
    public void A_save_brings_back_stumps_walkable_stumps_and_gaps()
    {
        var saved = SaveOfARow();
        // One bit for each stalk, lowest first, eight to a byte: stalk 2 is bit 2 of the first
        // byte, and stalk 9 is bit 1 of the second.
        Assert.Equal<byte>([0b100, 0b10], saved.CutBits!);

        // With a walkable height of 0, stump 9 can't be judged walkable by its height of 0.5. It
        // has to come from the saved bits, and it is gone at once, without sinking again.
        var forest = yard.Plant(Data(Row(10)), saved, walkableHeight: 0f);
        var (field, row) = (forest.Field!, forest.Field!.Handles.ToList());

        Assert.Equal([2f, 0.5f], row.Where(field.IsCut).Select(field.GetStumpHeight));
        Assert.Equal([row[9]], row.Where(forest.IsStumpGone));
        Assert.Equal([row[5]], row.Where(field.IsRemoved));
        Assert.Empty(yard.Host.Problems);
    }

    [Fact]
    public void A_save_without_walkable_bits_judges_its_stumps_by_their_height()
    {
        var saved = SaveOfARow();
        saved.WalkableBits = null;

        var field = yard.Plant(Data(Row(10)), saved).Field!;

        // The default limit of 1 lets the stump of 0.5 pass and not the one of 2.
        Assert.Equal([9], field.Handles.Where(field.IsWalkable).Select(field.GetStalkId));
    }

    [Theory]
    [InlineData(11, 32, 0, "different bake")]
    [InlineData(10, 31, 1, "fewer cut planes")]
    public void A_save_that_does_not_fit_is_applied_only_as_far_as_it_is_sound(int stalks, int planeBytes, int stumps, string warning)
    {
        var saved = SaveOfARow();
        // A cut plane takes 16 bytes, so 32 hold both cuts. With 31 only the first is whole, and
        // one stump comes back. With 11 stalks the bake differs and nothing is applied, though the
        // planes are complete.
        saved.CutPlanes = new SavedBytes(saved.CutPlanes!.AsSpan()[..planeBytes].ToArray());

        var field = yard.Plant(Data(Row(stalks)), saved).Field!;

        Assert.Equal(stumps, field.Handles.Count(field.IsCut));
        Assert.Contains(warning, Assert.Single(yard.Host.Problems));
    }

    [Fact]
    public void A_manager_whose_field_cannot_be_drawn_says_why_and_acts_as_an_empty_field()
    {
        var data = Data(Row(3));
        (data.settings.Name, data.settings.stalkMaterial) = ("Bare", null);

        var forest = yard.Plant(data);

        Assert.Equal("[BambooFieldManager] 'Bare' can't render: no stalk material assigned.", Assert.Single(yard.Host.Problems));
        Assert.Equal(0, forest.QueryCircle(Vector3.Zero, 5f, found, EStalkQuery.All));
        Assert.False(forest.TryCutStalk(default, Level(1f)));
    }

    [Fact]
    public void What_is_behind_the_camera_is_drawn_only_while_it_casts_shadows_and_changes_reach_the_records()
    {
        var forest = yard.Plant(Data(Stalk(0f, -15f), Stalk(0f, -60f), Stalk(0f, 60f)));
        forest.TryCutStalk(forest.Field!.Handles.Last(), Level(1f));

        yard.Host.Step();

        // Of the two stalks behind the camera, the one at -15 is still drawn for its shadow and
        // the one at -60 is dropped. The stalk in front was cut at height 1, and its record
        // carries that as a W of -1.
        var drawn = Graphics.Submitted.ToArray()
            .Select(call => (call.CastsShadows, Stalk: call.Places!.Value.Records.GetData<StalkInstanceData>()[0]));
        Assert.Equal([(true, -15f, 0f), (false, 60f, -1f)], drawn.Select(each => (each.CastsShadows, each.Stalk.Position.Z, each.Stalk.CutPlane.W)));
    }

    /// <summary>
    /// Cuts stalk 2 at a height of 2 and stalk 9 at 0.5, and removes stalk 5. Stalks stand one unit
    /// apart, so a circle of 0.1 around x = 5 takes that one alone.
    /// </summary>
    private FieldDataModel SaveOfARow()
    {
        var (forest, state) = (yard.Plant(Data(Row(10))), new GameDataModel());
        var row = forest.Field!.Handles.ToList();
        forest.TryCutStalk(row[2], Level(2f));
        forest.TryCutStalk(row[9], Level(0.5f));
        forest.RemoveStalksInCircle(Vector3.Right * 5f, 0.1f);
        forest.ContributeToGameState(state);
        return state.Field;
    }
}
