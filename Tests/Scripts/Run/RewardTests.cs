/*
 * Claims shrine and secret rewards from a running game and checks what is granted, what is paid in
 * currency instead, and that a save in between changes neither. RunYard supplies the world: its
 * tune callback swaps in special rewards or a hut before the managers initialize, and Save
 * followed by Load rebuilds everything from the saved state. Loading replaces the managers, so the
 * tests read yard.Run afresh and subscribe to events after the load they care about.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Localization;
using Lusoveld.Hut;
using Lusoveld.Progression;
using Lusoveld.Run;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Run;

public class RewardTests
{
    [Fact]
    public void The_shrines_of_one_run_teach_every_ability_and_a_save_neither_repeats_nor_skips_one()
    {
        using var yard = new RunYard();
        // Saving and loading after each claim means the position in shrineRewards has to come back
        // from the save; otherwise the second pass would be granted entry 0 again.
        for (var shrine = 0; shrine < yard.Run.GetActiveSlotCount(ESpawnSlotType.Shrine); shrine++)
        {
            var planned = yard.Run.Settings!.shrineRewards[shrine];
            var granted = yard.Run.ClaimShrineReward(Vector3.Zero);
            // A planned PandaReward may be replaced by something else, so its identity is not
            // checked.
            if (planned is not PandaReward) Assert.Same(planned, granted);
            yard.Load(yard.Save());
        }

        Assert.All(Enum.GetValues<EAbility>(), ability => Assert.True(yard.Progression.IsAbilityUnlocked(ability)));
        Assert.Equal(1, yard.Progression.GetLevel(EUpgrade.Sharpness));
        // With the planned rewards used up, one more claim still pays: 60 in currency.
        Assert.Equal(60, Assert.IsType<CurrencyReward>(yard.Run.ClaimShrineReward(Vector3.Zero)).Amount);
    }

    [Fact]
    public void A_reward_that_a_vow_forbids_or_that_has_nothing_to_give_is_paid_in_currency()
    {
        // The first three entries are barred by the vows below; zero levels and null have nothing
        // to give. Five claims at 60 make 300.
        ShrineReward?[] rewards = [new UnlockAbilityReward(), new RevealPoiReward(), new PandaReward(), new UpgradeLevelReward(levels: 0), null];
        using var yard = new RunYard(vows: [EVow.NoAbilities, EVow.NoMap, EVow.NoPandas], tune: it => it.Run.settings.shrineRewards = rewards);

        Assert.All(rewards, _ => Assert.IsType<CurrencyReward>(yard.Run.ClaimShrineReward(Vector3.Zero)));
        Assert.Equal(60 * rewards.Length, yard.Progression.Currency);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reveals_go_from_near_to_far_and_give_the_grave_away_last_or_never(bool canRevealGrave)
    {
        // Twenty rewards outnumber the 18 active slots, so the list runs past the last possible
        // reveal: 18 markers with the grave, 17 without.
        var reveals = Enumerable.Repeat(new RevealPoiReward(canRevealGrave: canRevealGrave), 20).ToArray<ShrineReward?>();
        using var yard = new RunYard(tune: it => it.Run.settings.shrineRewards = reveals);
        var grave = yard.Run.ActiveSlots[0];
        List<string> revealed = [];
        yard.Minimap.OnMarkerDiscovered += marker => revealed.Add(marker.ComponentId);

        // Claiming at the grave makes it the nearest slot at distance 0, so it comes last only if
        // it is held back on purpose.
        foreach (var _ in reveals) yard.Run.ClaimShrineReward(grave.Node.Position);

        var nearestFirst = yard.Run.ActiveSlots.Skip(1).OrderBy(slot => (slot.Node.Position - grave.Node.Position).XZ.LengthSquared());
        Assert.Equal((canRevealGrave ? nearestFirst.Append(grave) : nearestFirst).Select(slot => slot.SlotId), revealed);
    }

    [Fact]
    public void Secrets_decorate_the_hut_in_the_seed_s_order_until_nothing_is_left_to_hang()
    {
        List<HutCosmeticsComponent.Cosmetic> decorations = [];
        using var yard = new RunYard(tune: it =>
        {
            // Load runs this callback again for each run, so the captured list points at the nodes
            // of the current hut.
            var hut = new Node("Hut", it.Run.Node).Add<ActorController>().Node;
            decorations = [new(EHutCosmetic.Lantern, new Node("Lantern", hut)), new(EHutCosmetic.WindChime, new Node("Chime", hut))];
            hut.Add(new HutCosmeticsComponent { componentId = "hut", cosmetics = [.. decorations] });
        });
        HashSet<EHutCosmetic> cameFirst = [];

        // Single fails unless exactly one decoration is showing after the first secret. Six seeds
        // must bring up both types as the first one.
        for (var seed = 1; seed <= 6; seed++)
        {
            yard.NewRun(seed);
            yard.Run.ClaimSecretReward(Vector3.Zero);
            cameFirst.Add(decorations.Single(decoration => decoration.Target!.IsActive).Type);
        }
        // The last run has one decoration hung. Once reloaded, it hangs the other and then falls
        // back to currency.
        yard.Load(yard.Save());

        Assert.Equal(2, cameFirst.Count);
        Assert.IsType<HutCosmeticReward>(yard.Run.ClaimSecretReward(Vector3.Zero));
        Assert.IsType<CurrencyReward>(yard.Run.ClaimSecretReward(Vector3.Zero));
    }

    [Fact]
    public void Secrets_speak_every_line_once_in_the_seed_s_order_before_they_are_counted()
    {
        using var yard = new RunYard(seed: 3);
        var lines = yard.Run.Settings!.secretLines;
        var dealt = Deal();
        // One index more than there are lines is dealt: the set shows that no line is missing, the
        // equal ends that the order starts over.
        Assert.Equal(lines.ToHashSet(), dealt.ToHashSet());
        Assert.Equal(dealt[0], dealt[^1]);

        yard.Run.ClaimSecretReward(Vector3.Zero);
        yard.Load(yard.Save());
        List<string?> heard = [];
        yard.Run.OnSecretRewardGranted += _ => heard.Add("reward");
        yard.Run.OnSecretFound += () => heard.Add("found");
        yard.Run.OnSecretLineSpoken += line => heard.Add(line.Key);
        yard.Run.ClaimSecretReward(Vector3.Zero);
        // The second secret speaks the second line even after a reload, and the line comes before
        // the count and the reward.
        Assert.Equal([dealt[1].Key, "found", "reward"], heard);

        yard.NewRun(4);
        Assert.NotEqual(dealt, Deal());

        List<LocalText> Deal() =>
            [.. Enumerable.Range(0, lines.Length + 1).Select(i => yard.Run.TryGetSecretLine(i, out var line) ? line : default)];
    }
}
