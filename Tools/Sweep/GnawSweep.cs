using Lusoveld.Core.GameState;
using Lusoveld.Maps;
using Lusoveld.Tools.Autoplay;
using Lusoveld.Tools.Sweep.Gnaw;
using Lusoveld.Tools.Tour;

namespace Lusoveld.Tools.Sweep;

/// <summary>
/// Eight pandas at work in the real game while the player wanders among them; every settled bite is measured where the face
/// comes nearest the bark: on level ground it should go no more than 8 mm into the bark and leave no air, on slopes stay within
/// 1.5 cm of it. Each gnaw also tells how far the panda stands from the spot that its reach on the ground under it calls for.
/// </summary>
internal sealed class GnawSweep : ISweep
{
    private const float EpisodeSeconds = 150f;

    /// <summary>Degrees: ground up to a little steeper than that of the tour's gnawing panda counts as level.</summary>
    private const float LevelSlope = 4f;

    private const float MaxLevelDepth = 0.008f;
    private const float MaxSlopeGap = 0.015f;
    private const float MaxStandOff = 0.005f;

    /// <summary>Looking straight down from the eye, every panda near the player is drawn in full, as the nearest ones are in play.</summary>
    private const float WideView = 170f;

    private const string LevelBites = "bites on level ground";
    private const string LevelAir = "level: air at the deepest point";
    private const string LevelDeep = "level: over 8 mm into the bark";
    private const string SlopeBites = "bites on slopes";
    private const string SlopeOff = "slopes: over 1.5 cm from the bark";
    private const string Gnaws = "gnaws begun";
    private const string StandsOff = "gnaws: over 5 mm from the spot";

    public string Name => "gnaw";

    public string Summary => "8 pandas at work, the player among them: the nose's depth into the bark at each settled bite, and where they stand";

    public SweepCounts Run(SweepOptions options)
    {
        var counts = new SweepCounts("settled bites");
        foreach (var (glitch, unit) in (ReadOnlySpan<(string, string)>)
                 [(LevelBites, ""), (LevelAir, "mm"), (LevelDeep, "mm"), (SlopeBites, ""), (SlopeOff, "cm"), (Gnaws, ""), (StandsOff, "mm")])
            counts.Watch(glitch, unit);

        var (seeds, rates) = (options.SeedsOr(1, 2, 3), options.FramesPerSecondOr(30, 60));
        var plays = (from map in options.Maps from seed in seeds from rate in rates select (map, seed, rate)).ToList();
        var random = new Random(options.RandomSeed);
        var levelDepths = new List<float>();
        for (var episode = 0; episode < options.EpisodesOr(plays.Count) && options.IsPlayed(episode); episode++)
        {
            // Each episode is a run of its own, so one played again alone needs of those before it only their draws of the one random
            // that gives every episode its wander.
            var (map, seed, rate) = plays[episode % plays.Count];
            var wander = random.Next();
            if (!options.IsCounted(episode)) continue;

            var named = $"episode {episode}: {map} seed {seed} at {rate} fps, wander {wander}";
            var isShown = options.IsVerbose || options.Episode == episode;
            if (options.Episode == episode) Console.WriteLine(named);
            Play(map, seed, rate, wander, CountSettledBite, CountGnaw);

            void CountSettledBite(float gap, float slope, float time) =>
                CountBite(counts, levelDepths, gap, slope, isShown ? $"{named}, at {time:0.00} s" : null);

            void CountGnaw(float standOff)
            {
                counts.Add(Gnaws);
                if (standOff <= MaxStandOff) return;

                counts.Add(StandsOff, standOff * 1000f, "mm");
                if (isShown) Console.WriteLine($"  {named}, at {Clock.Time:0.00} s: gnaws {standOff * 1000f:0.0} mm from its spot");
            }
        }

        if (levelDepths.Count > 0)
            Console.WriteLine($"level ground: {levelDepths.Min() * 1000f:0.0} to {levelDepths.Max() * 1000f:0.0} mm into the bark, mean {levelDepths.Average() * 1000f:0.0} mm");
        return counts;
    }

    /// <param name="gap">Metres from the bark at the deepest point of the bite; below 0 inside it.</param>
    /// <param name="named">The episode, to print a glitch with; null prints nothing.</param>
    private static void CountBite(SweepCounts counts, List<float> levelDepths, float gap, float slope, string? named)
    {
        counts.CountEpisode();
        var depth = -gap;
        var isGlitch = slope < LevelSlope ? depth is < 0f or > MaxLevelDepth : MathF.Abs(gap) > MaxSlopeGap;
        if (isGlitch && named != null) Console.WriteLine($"  {named}: {depth * 1000f:0.0} mm into the bark on {slope:0.0}°");
        if (slope >= LevelSlope)
        {
            counts.Add(SlopeBites);
            if (isGlitch) counts.Add(SlopeOff, MathF.Abs(gap) * 100f, "cm");
            return;
        }

        counts.Add(LevelBites);
        levelDepths.Add(depth);
        if (depth < 0f) counts.Add(LevelAir, -depth * 1000f, "mm");
        else if (depth > MaxLevelDepth) counts.Add(LevelDeep, depth * 1000f, "mm");
    }

    private static void Play(EMap map, int seed, int rate, int wander, Action<float, float, float> onBite, Action<float> onGnawBegun)
    {
        using var game = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        game.Host.FrameTime = 1f / rate;
        var keeper = new PandaKeeper(game);
        var (hands, random) = (new Hands(game), new Random(wander));
        var fieldManager = game.Context.BambooFieldManager!;
        var watches = keeper.FreeAll().ConvertAll(panda => new GnawWatch(panda, fieldManager.Field!));
        foreach (var watch in watches)
        {
            watch.OnBite += onBite;
            watch.OnGnawBegun += onGnawBegun;
        }

        // A stalk felled close by startles the pandas around it.
        fieldManager.OnStalkCut += stalk =>
        {
            var place = fieldManager.Field!.GetStalk(stalk).Position;
            foreach (var watch in watches)
                if (Vector3.FlatDistance(watch.Panda.Node.Position, place) <= keeper.Manager.Settings.StartleRadius) watch.Disturb();
        };

        var (goal, nextGoal, isSprinting) = (hands.Feet, 0f, false);
        for (var end = Clock.Time + EpisodeSeconds; Clock.Time < end;)
        {
            // The player goes now to a panda, now anywhere near, walking or running, and stops there a while.
            if (Clock.Time >= nextGoal)
            {
                var around = random.NextDouble() < 0.7 ? watches[random.Next(watches.Count)].Panda.Node.Position : hands.Feet;
                goal = around + Vector3.FromYaw(360f * (float)random.NextDouble()) * (2f + 6f * (float)random.NextDouble());
                (isSprinting, nextGoal) = (random.NextDouble() < 0.3, Clock.Time + 2f + 5f * (float)random.NextDouble());
            }

            if (Vector3.FlatDistance(hands.Feet, goal) > 1f) hands.MoveTowards(goal, isSprinting);
            else hands.Stand();
            var eye = hands.Eye;
            Framing.Look(eye, eye + Vector3.Down + hands.Player.Node.Forward * 0.01f, WideView);
            game.Step();
            foreach (var watch in watches) watch.Observe(keeper.Manager);
        }

        hands.Stand();
    }
}
