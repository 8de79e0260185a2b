/*
 * Checks how a run is laid out from its seed or from a save: which slots are active, which stalks
 * are cleared, aged or golden, and how odd data is handled. Most tests read the result from a
 * RunYard, whose slots lie on known rings and carry their type in their ids. Two call
 * SpawnSlotSelector directly with hand-made candidates, where exact distances and warnings can be
 * foreseen.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Run;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Run;

public class RunLayoutTests
{
    [Fact]
    public void The_seed_alone_decides_the_slots_and_the_golden_stalks()
    {
        using var yard = new RunYard(seed: 7);
        // Both are copies, so they can still be compared after NewRun has replaced the managers.
        var (slots, golden) = (yard.SlotIds, yard.Run.GoldenStalks.ToList());
        Assert.Equal([1, 8, 6, 3], Enum.GetValues<ESpawnSlotType>().Select(yard.Run.GetActiveSlotCount));
        // Sorting both sides leaves out the order in which the stage finds its components. The
        // contents switched on must belong to exactly the chosen slots.
        Assert.Equal(slots.Order(),
            Stage.FindAll<SpawnSlotComponent>().Where(slot => slot.Content!.IsActive).Select(slot => slot.SlotId).Order());

        yard.NewRun(8);
        Assert.NotEqual(slots, yard.SlotIds);
        Assert.NotEqual(golden, yard.Run.GoldenStalks);

        yard.NewRun(7);
        Assert.Equal(slots, yard.SlotIds);
        Assert.Equal(golden, yard.Run.GoldenStalks);

        // The vow takes out the six panda slots and leaves the other twelve in the same order, so
        // it must not disturb the choice made for the other types.
        yard.NewRun(7, EVow.NoPandas);
        Assert.Equal(slots.Where(id => !id.StartsWith("Panda")), yard.SlotIds);
        Assert.Empty(yard.Host.Problems);
    }

    [Fact]
    public void Active_slots_stand_in_clearings_and_the_grave_in_the_oldest_bamboo()
    {
        using var yard = new RunYard();
        var grave = yard.Run.ActiveSlots[0].Node.Position;

        foreach (var stalk in yard.Field.Handles)
        {
            var baked = yard.Field.GetStalk(stalk);
            var nearest = yard.Run.ActiveSlots.Min(slot => Vector3.Distance(slot.Node.Position, baked.Position));
            // A clearing reaches 4 m from a slot, measured to the stalk's edge: a stalk of radius
            // 0.05 is removed up to 4.05 m away. The equality below also fails if a stalk further
            // out is removed.
            var isInClearing = nearest <= 4f + yard.Field.GetRadius(stalk);
            Assert.Equal(isInClearing, yard.Field.IsRemoved(stalk));
            // RunYard bakes no age above 0.85, so 0.95 within 12 m of the grave cannot be the
            // baked figure.
            if (!isInClearing && Vector3.Distance(grave, baked.Position) < 12f) Assert.Equal(0.95f, baked.Age, 0.001f);
        }
    }

    [Fact]
    public void Full_spread_sends_a_type_s_slots_to_opposite_sides_of_the_hut()
    {
        var settings = new RunSettings { slotCounts = [new(ESpawnSlotType.Shrine, 2)], directionSpread = 1f };
        // Twelve places, 30 degrees apart, on a circle of radius 60. Place i has its opposite at i
        // + 6, and only such a pair is 120 m apart.
        var ring = Enumerable.Range(0, 12).Select(i => Candidate($"s{i}", ESpawnSlotType.Shrine, Vector3.FromYaw(30f * i) * 60f)).ToList();
        List<SpawnSlotCandidate> chosen = [];

        // Negative seeds and zero have to work as well.
        for (var seed = -3; seed < 20; seed++)
        {
            SpawnSlotSelector.Select(seed, settings, Vector3.Zero, ring, chosen, null);
            Assert.Equal(120f, Vector3.Distance(chosen[0].Position, chosen[1].Position), 0.01f);
        }
    }

    [Fact]
    public void Rules_that_cannot_be_kept_are_bent_with_a_warning_each()
    {
        // One grave and two secrets are asked for, but there is one candidate of each type, and
        // both stand within 2 m of the hut.
        var settings = new RunSettings { slotCounts = [new(ESpawnSlotType.Grave, 1), new(ESpawnSlotType.Secret, 2)] };
        List<SpawnSlotCandidate> chosen = [];
        List<string> warnings = [];

        var (secret, grave) = (Candidate("s", ESpawnSlotType.Secret, Vector3.One), Candidate("g", ESpawnSlotType.Grave, Vector3.Zero));
        // The secret is listed first among the candidates, yet the grave is chosen first. The
        // secret's distance to active slots is then measured from it: about 1.7 m where 20 m is
        // wanted.
        SpawnSlotSelector.Select(1, settings, Vector3.Zero, [secret, grave], chosen, warnings);

        Assert.Equal(["g", "s"], chosen.Select(slot => slot.Id));
        // The order of the warnings counts too. A rule that fails is dropped for that type and the
        // slot is still taken, so a poor map yields a run with fewer slots and no exception.
        Assert.Equal(
            [
                "Grave: fewer than 1 slots are 25 m from the hut; that rule is ignored for this type.",
                "Grave: no slot in bamboo of age 0.8 or older; the grave may end up in young bamboo.",
                "Secret: fewer than 2 slots are 25 m from the hut; that rule is ignored for this type.",
                "Secret: 2 should be active but only 1 slots qualify.",
                "Secret: no slot left that is 20 m from every active slot; took the farthest one.",
            ],
            warnings);
    }

    [Fact]
    public void A_loaded_run_keeps_its_saved_slots_and_forgives_an_odd_record()
    {
        using var yard = new RunYard();
        // NoMap counts once though it is listed twice, and HeavyLoad is not read from a joined or
        // padded name.
        var record = new RunDataModel
        {
            HasSlots = true,
            ActiveSlotIds = ["Secret2", "Gone", "Grave1"],
            Map = "NettleField",
            TimeOfDay = "Dusk",
            Vows = ["NoMap", "NoMap", "nomap", "NoMap,HeavyLoad", " HeavyLoad", "6"],
            SecretsFound = -3,
        };

        yard.Load(new GameDataModel { Run = record });

        Assert.Equal(["Secret2", "Grave1"], yard.SlotIds);
        Assert.Equal([EVow.NoMap, EVow.StillMind], yard.Run.Vows);
        Assert.Equal((EMap.NettleField, ETimeOfDay.Day, 0), (yard.Run.Map, yard.Run.TimeOfDay, yard.Run.SecretsFound));
        // Just the foreign map and the unknown slot are reported; the time of day, the vows and
        // the negative count are put right silently.
        Assert.Collection(yard.Host.Problems,
            map => Assert.Contains("this scene is BambooForest", map), slot => Assert.Contains("slot Gone", slot));
        // The unknown time is played as Day but written back as it was read, so loading and saving
        // does not lose it.
        Assert.Equal("Dusk", yard.Save().Run.TimeOfDay);
    }

    [Fact]
    public void A_run_without_settings_cannot_end_and_saves_its_slots_as_they_were()
    {
        // The callback takes the settings away before the managers initialize, so the run starts
        // without them.
        using var yard = new RunYard(tune: it => it.Run.settings = null!);
        yard.Load(new GameDataModel { Run = { HasSlots = true, ActiveSlotIds = ["Grave1"] } });

        yard.Run.EndRun();

        Assert.Null(yard.Run.ClaimShrineReward(Vector3.Zero));
        Assert.Equal((false, "Grave1"), (yard.Run.IsRunEnded, yard.Save().Run.ActiveSlotIds.Single()));
    }

    [Fact]
    public void Golden_stalks_pay_once_each_and_their_bonus_once_across_saves()
    {
        using var yard = new RunYard();
        var golden = yard.Run.GoldenStalks.ToList();
        Assert.InRange(golden.Count, 3, 5);
        Assert.All(golden, stalk => Assert.InRange(yard.Field.GetBakedAge(stalk), 0.25f, 0.7f));

        // The first cut is on an ordinary stalk and earns nothing: after both cuts the balance is
        // 40.
        yard.Cut(yard.Field.Handles.First());
        yard.Cut(golden[0]);
        Assert.Equal(40, yard.Progression.Currency);

        yard.Load(yard.Save());
        List<int> paid = [];
        yard.Run.OnGoldenStalkCut += paid.Add;
        yard.Run.OnGoldenStalksCleared += paid.Add;
        // The stalk cut before the save is tried again but not paid again. With four golden
        // stalks, three pay 40 and then the bonus of 150 follows.
        golden.ForEach(stalk => yard.Cut(stalk));
        Assert.Equal([.. Enumerable.Repeat(40, golden.Count - 1), 150], paid);

        // Loading a cleared run must not pay the bonus a second time: four stalks end at 4 * 40 +
        // 150 = 310.
        yard.Load(yard.Save());
        Assert.Equal(40 * golden.Count + 150, yard.Progression.Currency);
    }

    private static SpawnSlotCandidate Candidate(string id, ESpawnSlotType type, Vector3 position) => new(id, type, position, 4f, 0f);
}
