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
    /// <summary>
    /// The first panda freed in the yard goes to its first stalk on level ground and gnaws, watched from beside it so that it is
    /// drawn in full. Halfway from one bite to the next, where the head is furthest forward, the nose is at the bark: at most
    /// 3 mm of air between them, and no more than 8 mm into it. The forest's first seed is the tour's gnawing moment.
    /// </summary>
    [Theory]
    [InlineData(EMap.BambooForest, 1)]
    [InlineData(EMap.BambooForest, 2)]
    [InlineData(EMap.NettleField, 1)]
    [InlineData(EMap.NettleField, 2)]
    public void A_gnawing_panda_bites_into_the_bark_and_not_the_air_before_it(EMap map, int seed)
    {
        using var game = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        var keeper = new PandaKeeper(game);
        var panda = keeper.Adopt();
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw);
        // The stalk stays up, and no sneeze lifts the head from the bark, whatever the tests before this one drew at random.
        (keeper.Manager.Settings.biteStrength, keeper.Manager.Settings.sneezeChance) = (0f, 0f);
        var stalk = panda.Brain.TargetStalk;
        var field = game.Context.BambooFieldManager!.Field!;
        var (baked, radius, head) = (field.GetStalk(stalk), field.GetRadius(stalk), panda.parts!.Head!);
        Framing.Look(panda.Node.TransformPoint(new Vector3(1.3f, 0.4f, 0.45f)), panda.Node.TransformPoint(new Vector3(0f, 0.4f, 0.45f)), 22f);
        game.Run(1.2f);

        var hasBitten = false;
        panda.Animator.OnBite += () => hasBitten = true;
        game.RunUntil(() => hasBitten);
        game.Run(0.5f / panda.Animator.Settings!.BiteRate);

        var gap = BarkGap.Measure(head, head.Get<MeshView>()!.Mesh!.Positions, baked, radius);
        Assert.Equal((EPandaState.Gnaw, EPandaAnimationDetail.Full), (panda.Brain.State, panda.Animator.Detail));
        Assert.InRange(gap, -0.008f, 0.003f);
    }
}
