using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Pandas;
using Lusoveld.Progression;
using Lusoveld.Weather;

namespace Lusoveld.Tools.Bench;

/// <summary>The most that the game asks at once: the strongest tornado in a dense stand, among 200 moving bodies, 8 working pandas and rain.</summary>
internal sealed class BusyScene
{
    private const int Bodies = 200;
    private const int Pandas = 8;
    private const int MostTornadoes = 60;
    private const float HardRain = 0.8f;
    private const float MetresFromHut = 30f;

    /// <summary>
    /// Each tornado leaves a clearing. Once a ring about the hut is thinned to under half its first stand, the next stand is sought
    /// this many metres further out.
    /// </summary>
    private const float RingStep = 10f;
    private const float OuterRing = 80f;

    /// <summary>Metres around the player within which stalks are felled to make up the bodies.</summary>
    private const float FellingRadius = 14f;

    private readonly GameDriver game;
    private readonly Swordsman swordsman;
    private readonly Feller feller;
    private readonly BladeTornadoController tornado;
    private readonly List<PandaController> pandas;
    private float ring = MetresFromHut;
    private int firstStand;

    public BusyScene(GameDriver game)
    {
        this.game = game;
        feller = new Feller(game);
        swordsman = new Swordsman(game).Master(
            EUpgrade.Sharpness, EUpgrade.TornadoRadius, EUpgrade.TornadoPower, EUpgrade.TornadoRotations, EUpgrade.TornadoCooldown);
        tornado = (BladeTornadoController)swordsman.Learn(EAbility.BladeTornado);

        var keeper = new PandaKeeper(game);
        pandas = keeper.FreeAll();
        BenchGame.Require(pandas.Count == Pandas, $"{Pandas} pandas, not {pandas.Count}");
    }

    private RainManager Rain => game.Context.RainManager!;

    private bool IsRainingHard => Rain.Intensity > HardRain;

    private bool AreAllPandasWorking => pandas.TrueForAll(panda =>
        panda.Brain.Activity is not (EPandaActivity.None or EPandaActivity.Freed or EPandaActivity.Resting));

    /// <summary>Spins in one fresh stand after another. A frame counts only if it begins with everything that makes the scene busy.</summary>
    public FrameSample Sample(int frames, bool draws)
    {
        var sample = new FrameSample(game);
        for (var spun = 0; sample.Count < frames; spun++)
        {
            BenchGame.Require(spun < MostTornadoes, "frames in which the scene is busy");
            Spin(sample, draws);
        }

        return sample;
    }

    private void Spin(FrameSample sample, bool draws)
    {
        game.RunUntil(IsReady, timeout: 300f);
        swordsman.EnterGrove(FindDenseRing());
        var outOfReach = FindStalksOutOfReach();
        MakeUpBodies(outOfReach);

        game.Host.SkipsDrawing = !draws;
        BenchGame.Require(tornado.TryActivate(), "a tornado");
        while (tornado.State == EAbilityState.Active)
        {
            MakeUpBodies(outOfReach);
            if (feller.Pieces.PhysicsBodyCount >= Bodies && IsRainingHard && AreAllPandasWorking) sample.Step();
            else game.Step();
        }

        game.Host.SkipsDrawing = true;
    }

    private bool IsReady()
    {
        if (!Rain.IsRaining) Rain.TryStartRain(out _);
        return tornado.CanActivate && IsRainingHard && AreAllPandasWorking;
    }

    private float FindDenseRing()
    {
        int stand = feller.CountThickestStand(ring);
        firstStand = Math.Max(firstStand, stand);
        while (stand * 2 < firstStand && ring + RingStep <= OuterRing) stand = feller.CountThickestStand(ring += RingStep);
        return ring;
    }

    private Queue<StalkHandle> FindStalksOutOfReach()
    {
        var center = swordsman.Player.Node.Position;
        return new(feller.Standing(center, FellingRadius).Except(feller.Standing(center, tornado.Radius)));
    }

    private void MakeUpBodies(Queue<StalkHandle> stalks)
    {
        while (feller.Pieces.PhysicsBodyCount < Bodies && stalks.TryDequeue(out var stalk)) feller.Fell([stalk], (0.4f, 1.4f));
    }
}
