using Lusoveld.Content.Scenes;
using Lusoveld.Pandas;

namespace Lusoveld.Tools.Tour.Moments;

internal static class PandaMoments
{
    [Moment("panda-bound")]
    private static void Bound(GameDriver game)
    {
        var panda = new PandaKeeper(game.NewRun()).Pandas[0].Node;
        Framing.Look(panda.TransformPoint(new Vector3(-1.1f, 1.05f, 2.1f)), panda.Position + Vector3.Up * 0.3f, 45f);
        game.Run(1f);
    }

    /// <summary>Through the player's own eyes, a moment after petting it.</summary>
    [Moment("panda-close")]
    private static void Close(GameDriver game)
    {
        var swordsman = new Swordsman(game.NewRun());
        var panda = new PandaKeeper(game).Adopt();
        panda.Brain.IsWaitingForPlayer = true;
        swordsman.Stand(panda.Node.Position + Vector3.Back * 1.5f, pitch: 35f);
        panda.Brain.IsWaitingForPlayer = false;
        panda.OnInteraction();
        game.Run(1.1f);
    }

    /// <summary>
    /// From beside a panda at its stalk, level with its muzzle and square to the line from the muzzle to the stalk, so that
    /// air between nose and bark would show as such. The head is at the deepest point of a bite.
    /// </summary>
    [Moment("panda-gnaw")]
    private static void Gnaw(GameDriver game)
    {
        var keeper = new PandaKeeper(game.NewRun());
        var panda = keeper.Adopt();
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw);

        // The stalk stays up until the picture is taken; the chewing goes on.
        keeper.Manager.Settings.biteStrength = 0f;
        var girth = game.Context.BambooFieldManager!.Field!.GetRadius(panda.Brain.TargetStalk);
        var muzzle = panda.Node.TransformPoint(panda.Animator.GetGnawMuzzle(panda.Node.Forward, girth));
        var toward = (keeper.Manager.GetGnawPoint(panda.Brain.TargetStalk) - muzzle).Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, toward);
        game.Context.BambooFieldManager!.RemoveStalksInCircle(muzzle + side * 0.75f, 0.6f);
        Framing.Look(muzzle + side * 1.3f, muzzle - toward * 0.08f, 22f);
        game.Run(1.2f);

        // Halfway from one bite to the next, the head is furthest forward.
        var hasBitten = false;
        panda.Animator.OnBite += () => hasBitten = true;
        game.RunUntil(() => hasBitten);
        game.Run(0.5f / panda.Animator.Settings!.BiteRate);
    }

    [Moment("pandas-working")]
    private static void Working(GameDriver game)
    {
        var keeper = new PandaKeeper(game.NewRun());
        var pandas = keeper.FreeAll();
        foreach (var panda in pandas) panda.Teleport(keeper.Yard, 0f);
        game.RunUntil(() => pandas.Exists(panda => panda.Brain.State == EPandaState.Gnaw));

        // Two who are done are set down beside one who is busy, so that a single picture shows the whole round.
        var gnawer = pandas.First(panda => panda.Brain.State == EPandaState.Gnaw).Node;
        var toHut = Quaternion.LookRotation((keeper.Yard - gnawer.Position).Flat);
        foreach (var (index, carrier) in pandas.Where(panda => panda.Node != gnawer).Take(2).Index())
        {
            carrier.Teleport(gnawer.Position + toHut * new Vector3(-1f - 1.1f * index, 0f, 0.6f - 0.3f * index), toHut.EulerAngles.Y);
            carrier.SetCarried(keeper.Manager.CarryCapacity);
            carrier.Brain.State = EPandaState.FindWork;
        }

        Framing.Look(gnawer.Position + toHut * new Vector3(0.7f, 1f, 4.4f), gnawer.Position + toHut * new Vector3(-0.2f, 0.6f, 0.7f), 40f);
        game.Run(1.3f);
    }

    [Moment("panda-bench")]
    private static void Bench(GameDriver game)
    {
        game.Open(PandaBenchScene.Address).Run(1f);
        var lineup = Stage.Active!.Roots.Select(root => root.Get<PandaAnimationTestBench>()).Single(bench => bench != null)!.lineup;
        lineup[0]!.PlayIdle(EPandaIdle.Petted);
        lineup[2]!.SetPose(EPandaPose.Gnaw);
        lineup[3]!.PlayIdle(EPandaIdle.RollOver);
        game.Run(1.6f);
    }
}
