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

    [Moment("panda-x")]
    private static void X(GameDriver game)
    {
        game.Open(PandaBenchScene.Address);
        game.Run(1f);
        var bench = Stage.Active!.Roots.Select(root => root.Get<PandaAnimationTestBench>()).OfType<PandaAnimationTestBench>().Single();
        bench.lineup[0]!.SetPose(EPandaPose.Stuck);
        bench.lineup[2]!.PlayIdle(EPandaIdle.Eat);
        var p = bench.lineup[1]!.Node.Position;
        Framing.Look(p + new Vector3(-0.3f, 0.8f, -2f), p + new Vector3(-0.3f, 0.35f, 0f), 45f);
        game.Run(1.6f);
    }
}
