using Lusoveld.Content.Scenes;
using Lusoveld.Pandas;

namespace Lusoveld.Tools.Tour.Moments;

internal static class PandaMoments
{
    [Moment("panda-bench")]
    private static void Bench(GameDriver game)
    {
        game.Open(PandaBenchScene.Address);
        game.Run(1f);
        var bench = Stage.Active!.Roots.Select(root => root.Get<PandaAnimationTestBench>()).OfType<PandaAnimationTestBench>().Single();
        bench.lineup[0]!.PlayIdle(EPandaIdle.Petted);
        bench.lineup[2]!.SetPose(EPandaPose.Gnaw);
        bench.lineup[3]!.PlayIdle(EPandaIdle.RollOver);
        game.Run(1.6f);
    }
}
