using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using Lusoveld.Maps;
using Lusoveld.Pandas;
using Lusoveld.Tools;
using Lusoveld.Tools.Sweep.Gnaw;
using Lusoveld.Tools.Tour;

namespace Lusoveld.Tests.Pandas;

public sealed class PandaGnawReachTests
{
    /// <summary>The map and the seed of the run whose first panda is watched.</summary>
    public static TheoryData<EMap, int> FirstPandas => new()
    {
        { EMap.BambooForest, 1 }, { EMap.BambooForest, 2 }, { EMap.NettleField, 1 }, { EMap.NettleField, 2 },
    };

    /// <summary>
    /// The first panda freed in the yard goes to its first stalk on level ground and gnaws. Halfway from one bite to the next, where
    /// the head is furthest forward, the nose is at the bark: at most 3 mm of air between them, and no more than 8 mm into it. The
    /// forest's first seed is the tour's gnawing moment.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstPandas))]
    public void A_gnawing_panda_bites_into_the_bark_and_not_the_air_before_it(EMap map, int seed)
    {
        using var game = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        var (panda, measure) = StartGnawing(game);
        game.Run(1.2f);

        var hasBitten = false;
        panda.Animator.OnBite += () => hasBitten = true;
        game.RunUntil(() => hasBitten);
        game.Run(0.5f / panda.Animator.Settings!.BiteRate);

        Assert.Equal((EPandaState.Gnaw, EPandaAnimationDetail.Full), (panda.Brain.State, panda.Animator.Detail));
        Assert.InRange(measure(), -0.008f, 0.003f);
    }

    /// <summary>
    /// The same pandas, over a whole breath of settled bites: at its deepest point each bite leaves at most 3 mm of air before the
    /// bark and goes no more than 8 mm into it, whether the chest is full or empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstPandas))]
    public void Every_bite_reaches_the_bark_whether_the_panda_breathes_in_or_out(EMap map, int seed)
    {
        using var game = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        var (panda, measure) = StartGnawing(game);
        game.Run(1.2f);

        // Each bite's deepest point, from the next bite on.
        var (deepest, bites) = (float.NaN, new List<float>());
        panda.Animator.OnBite += () =>
        {
            if (!float.IsNaN(deepest)) bites.Add(deepest);
            deepest = float.PositiveInfinity;
        };
        for (var end = Clock.Time + 1f / panda.Animator.Settings!.BreathRate; Clock.Time < end || float.IsNaN(deepest);)
        {
            game.Step();
            deepest = MathF.Min(deepest, measure());
        }

        Assert.Equal((EPandaState.Gnaw, EPandaAnimationDetail.Full), (panda.Brain.State, panda.Animator.Detail));
        Assert.All(bites, gap => Assert.InRange(gap, -0.008f, 0.003f));
    }

    /// <summary>
    /// The first panda freed goes to its first stalk and gnaws, watched from beside it so that it is drawn in full. Returns it, and
    /// how near its face comes to the bark now, in metres, below 0 inside it.
    /// </summary>
    private static (PandaController Panda, Func<float> Measure) StartGnawing(GameDriver game)
    {
        var keeper = new PandaKeeper(game);
        var panda = keeper.Adopt();
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw);
        // The stalk stays up, and no sneeze lifts the head from the bark, whatever the tests before this one drew at random.
        (keeper.Manager.Settings.biteStrength, keeper.Manager.Settings.sneezeChance) = (0f, 0f);
        var stalk = panda.Brain.TargetStalk;
        var field = game.Context.BambooFieldManager!.Field!;
        var (baked, radius, head) = (field.GetStalk(stalk), field.GetRadius(stalk), panda.parts!.Head!);
        var face = head.Get<MeshView>()!.Mesh!.Positions.ToArray();
        Framing.Look(panda.Node.TransformPoint(new Vector3(1.3f, 0.4f, 0.45f)), panda.Node.TransformPoint(new Vector3(0f, 0.4f, 0.45f)), 22f);
        return (panda, () => BarkGap.Measure(head, face, baked, radius));
    }
}
