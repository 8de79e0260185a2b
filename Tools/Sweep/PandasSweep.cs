using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Maps;
using Lusoveld.Pandas;
using Lusoveld.Tools.Sweep.Pandas;

namespace Lusoveld.Tools.Sweep;

/// <summary>
/// The pandas' bodies: runs on each map, seed and frame rate, in which first one, then three, then eight pandas are brought to
/// the yard and left to work for a stretch while the player stands, walks about or steps into their way.
/// </summary>
internal sealed class PandasSweep : ISweep
{
    private static readonly int[] PandaCounts = [1, 3, 8];

    /// <summary>Game seconds of each stretch.</summary>
    private const float StretchTime = 90f;

    /// <summary>Apart from one another, the random seeds of the stretches of one sweep.</summary>
    private const int StretchSeedStep = 1000;

    /// <summary>Metres about the yard, or about a place beside water or rock, within which the pandas are set down.</summary>
    private const float YardSpread = 2.5f;
    private const float PlaceSpread = 0.8f;
    private const int SetDownTries = 20;

    /// <summary>Metres from a place beside water or rock, toward the yard, at which the player stands.</summary>
    private const float PlayerFromPlace = 3f;

    /// <summary>Metres about the shore within which the stalks are felled before the pandas come, and the heights they are cut at.</summary>
    private const float ShoreFelling = 6f;
    private static readonly FloatRange FellingHeight = new(0.2f, 1.2f);

    /// <summary>Metres apart at which the ground about the shore is tried for deep water.</summary>
    private const float StripStep = 0.1f;

    /// <summary>Of the felled pieces, the share that is laid in that water, and the metres above its floor it is dropped from.</summary>
    private const float ShareInTheWater = 0.5f;
    private const float DropHeight = 0.05f;

    public string Name => "pandas";

    public string Summary => "1, 3 or 8 pandas work from the yard while the player stands, walks about or steps into their way; "
        + "--episodes picks so many stretches at random, and --episode N plays stretch N again";

    public SweepCounts Run(SweepOptions options)
    {
        var counts = new SweepCounts("panda-stretches");
        foreach (var glitch in (string[])[PandaWatch.HighReaction, PandaWatch.TippedReaction, PandaWatch.DeepWater, PandaWatch.InProp,
            PandaWatch.Snap, PandaWatch.Stuck, PandaWatch.InStalk])
            counts.Watch(glitch, glitch == PandaWatch.Stuck ? "s" : glitch == PandaWatch.TippedReaction ? "degrees" : "cm");

        foreach (var (number, (index, stretch)) in Choose(options).Index())
        {
            // Each stretch is a run of its own with its own random seed, so one played again alone needs none before it.
            if (!options.IsPlayed(number)) break;
            if (!options.IsCounted(number)) continue;

            var randomSeed = options.RandomSeed * StretchSeedStep + index;
            var named = $"stretch {number}: {stretch}, random {randomSeed}";
            var isFollowed = options.Episode == number;
            if (isFollowed) Console.WriteLine(named);
            foreach (var (panda, watch) in Play(stretch, randomSeed, StretchTime).Index())
            {
                counts.CountEpisode();
                foreach (var (glitch, (worst, where)) in watch.Found)
                {
                    counts.Add(glitch, worst);
                    var frames = glitch == PandaWatch.InStalk ? $" in {watch.FramesInStalks} frames" : "";
                    if (options.IsVerbose || isFollowed) Console.WriteLine($"{glitch}: {worst:0.##}{frames}; {named}, panda {panda}, {where}");
                }
            }
        }

        return counts;
    }

    /// <summary>
    /// The stretches that the options ask for, in the order they are played, each with its place among all the stretches of the maps,
    /// seeds and frame rates: every one, or so many picked at random.
    /// </summary>
    public static List<(int Index, Stretch Stretch)> Choose(SweepOptions options)
    {
        var stretches = (from map in options.Maps
                         from seed in options.SeedsOr(1, 2, 3)
                         from pandas in PandaCounts
                         from rate in options.FramesPerSecondOr(30, 60)
                         from habit in Enum.GetValues<EPlayerHabit>()
                         from place in Enum.GetValues<EPandaPlace>()
                         select new Stretch(map, seed, pandas, rate, habit, place)).ToList();
        var order = new Random(options.RandomSeed);
        var count = options.EpisodesOr(stretches.Count);
        return [.. count >= stretches.Count ? stretches.Index() : stretches.Index().OrderBy(_ => order.Next()).Take(count)];
    }

    /// <summary>
    /// Plays one stretch for so many game seconds and gives what was seen of each panda. The random seed fixes both the game's
    /// chances and the player's, so that a stretch plays again as it did.
    /// </summary>
    public static List<PandaWatch> Play(Stretch stretch, int randomSeed, float seconds)
    {
        Rng.Seed(randomSeed);
        using var game = new GameDriver().NewRun(stretch.Seed, new RunSetupDataModel { Map = stretch.Map.ToString() });
        game.Host.FrameTime = 1f / stretch.FramesPerSecond;
        Rng.Seed(randomSeed);
        var random = new Random(randomSeed);
        var keeper = new PandaKeeper(game);
        var place = new Places(game, keeper.Yard).Find(stretch.Place);
        var spread = stretch.Place == EPandaPlace.Yard ? YardSpread : PlaceSpread;
        var toPlayer = (keeper.Yard - place).Flat.Normalized * PlayerFrom(stretch.Place, keeper.Manager.Settings);
        if (stretch.Place != EPandaPlace.Yard) game.Root.player.movementModule!.Teleport(place + toPlayer);
        if (stretch.Place == EPandaPlace.Shallows) FellIntoThePool(game, place, keeper.Manager, random);
        var habits = new PlayerHabits(game, random, game.Root.player.Node.Position);
        var pandas = BringTo(game, keeper, stretch.Pandas, place, spread, random);
        var watches = pandas.Select(panda => new PandaWatch(panda, keeper.Manager, game.Context.BambooFieldManager, game.Root.player.movementModule!.streamWater)).ToList();
        habits.Begin(stretch.Habit);
        var start = Clock.Time;
        while (Clock.Time - start < seconds)
        {
            habits.Tick(pandas, game.Host.FrameTime);
            game.Step();
            foreach (var watch in watches) watch.Check(habits.Feet, game.Host.FrameTime, Clock.Time - start);
        }

        return watches;
    }

    /// <summary>
    /// Cuts the stalks by the shore and lays half their pieces in the strip where the water is already deep for a panda though the
    /// cells of its grid are open, as pieces of stalks felled at the water's edge come to lie; the pandas come to gather them once
    /// they have lain long enough to be theirs.
    /// </summary>
    private static void FellIntoThePool(GameDriver game, Vector3 shore, PandaManager manager, Random random)
    {
        var feller = new Feller(game);
        feller.Clear(shore, ShoreFelling, FellingHeight);
        feller.Settle();
        var strip = FindDeepWaterInOpenCells(manager, shore, ShoreFelling + 2f);
        List<SegmentPickup> pieces = [];
        feller.Pieces.GetPickupsInCircle(shore, ShoreFelling + 1f, pieces);
        foreach (var piece in strip.Count > 0 ? pieces : [])
        {
            if (random.NextSingle() >= ShareInTheWater || !feller.Pieces.TryKickPickup(piece, Vector3.Zero, Vector3.Zero)) continue;

            piece.Node.Position = strip[random.Next(strip.Count)] + Vector3.Up * (piece.Radius + DropHeight);
        }

        feller.Settle();
        game.Run(manager.Settings.LoosePieceMinAge);
    }

    /// <summary>Points on the ground about the shore where a panda would stand in deep water though its grid's cell holds no prop.</summary>
    private static List<Vector3> FindDeepWaterInOpenCells(PandaManager manager, Vector3 shore, float radius)
    {
        var (grid, panda, deep) = (manager.Grid!, manager.GetPanda(0), LayerMask.Of(GameLayers.DeepWater));
        List<Vector3> found = [];
        for (var x = -radius; x <= radius; x += StripStep)
        {
            for (var z = -radius; z <= radius; z += StripStep)
            {
                var point = shore + new Vector3(x, 0f, z);
                point = point with { Y = panda.GetGroundHeight(point with { Y = shore.Y + 1f }, out _) };
                if (!grid.HasProp(grid.GetCell(point)) && PandaWatch.TouchesBand(manager.Settings, point, deep)) found.Add(point);
            }
        }

        return found;
    }

    /// <summary>Among the pieces in the shallows the player stands beyond the reach within which the pandas leave them to it.</summary>
    private static float PlayerFrom(EPandaPlace place, PandaSettings settings) =>
        place == EPandaPlace.Shallows ? MathF.Max(PlayerFromPlace, settings.LoosePiecePlayerDistance + 1f) : PlayerFromPlace;

    /// <summary>
    /// Grants the bonus pandas and frees the forest's until there are so many, setting each down at the place while it still
    /// shakes itself, before it has looked for work from where it lay.
    /// </summary>
    private static List<PandaController> BringTo(GameDriver game, PandaKeeper keeper, int count, Vector3 place, float spread, Random random)
    {
        while (Freed(keeper).Count < count && keeper.Manager.TryGrantBonusPanda(place)) { }
        var spots = game.Actors<PandaRescueComponent>().Where(spot => spot.CanInteract(out _)).Take(count - Freed(keeper).Count).ToList();
        foreach (var spot in spots) spot.GetActor().OnInteraction();
        foreach (var panda in Freed(keeper)) panda.Teleport(FindRoom(panda, keeper.Manager.Settings, place, spread, random), random.NextSingle() * 360f);

        var pandas = Freed(keeper);
        game.RunUntil(() => pandas.TrueForAll(panda => panda.Brain.State != EPandaState.Rescued), timeout: 60f);
        return pandas;
    }

    /// <summary>A point near the place where a panda is clear of props and deep water, or else the place itself.</summary>
    private static Vector3 FindRoom(PandaController panda, PandaSettings settings, Vector3 place, float spread, Random random)
    {
        for (var tries = 0; tries < SetDownTries; tries++)
        {
            var point = place + Vector3.FromYaw(random.NextSingle() * 360f) * (spread * random.NextSingle());
            point = point with { Y = panda.GetGroundHeight(point, out _) };
            if (!PandaWatch.TouchesBand(settings, point, settings.ObstacleMask)) return point;
        }

        return place;
    }

    private static List<PandaController> Freed(PandaKeeper keeper) => [.. keeper.Pandas.Where(panda => panda.Brain.IsRescued)];
}
