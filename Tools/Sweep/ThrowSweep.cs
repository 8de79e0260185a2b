using Lusoveld.Abilities;
using Lusoveld.Content.Maps;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Maps;
using Lusoveld.Progression;
using Lusoveld.Tools.Sweep.Throw;

namespace Lusoveld.Tools.Sweep;

/// <summary>
/// Random katana throws, most of them within 14 m of the hut and the rest anywhere on the map, the thrower standing, walking, strafing
/// or jumping while the blade is out, first without and then with every level of the range and speed upgrades.
/// </summary>
internal sealed class ThrowSweep : ISweep
{
    private const float LongReturn = 1.5f, HighOverTerrain = 2.5f, BigJump = 1.2f, DeepInside = 0.05f;

    /// <summary>Share of the throws made near the hut.</summary>
    private const float NearHutShare = 0.7f;

    /// <summary>
    /// Throws played again, each in a run of its own, for the digest of those that come near no prop: in the sweep itself what earlier
    /// throws cut differs from tree to tree, and with it where a later throw sticks.
    /// </summary>
    private const int Replays = 60;

    /// <summary>Water deeper than this at the feet is no place to throw from.</summary>
    private const float DeepestWading = 0.6f;

    /// <summary>Seconds between two jumps of a jumping thrower.</summary>
    private const float JumpEvery = 0.7f;

    private const string Waits = "waits (still 0.1 s or more away from the hand)";
    private const string Long = "returns over 1.5 s";
    private const string CaughtAway = "caught away from the hand";
    private const string High = "over 2.5 m above the terrain";
    private const string JumpNearProp = "height change over 1.2 m a frame, near a prop";
    private const string JumpAtBank = "height change over 1.2 m a frame, at a terrain bank";
    private const string Into = "centre 5 cm or more into a solid";
    private const string Graze = "centre under 5 cm into a solid (graze)";

    public string Name => "throw";

    public string Summary => "random katana throws round the hut and over the maps, the thrower moving: waits, heights, jumps, entries; "
        + "--episode N throws again the throw that --verbose numbers N";

    public SweepCounts Run(SweepOptions options)
    {
        var counts = new SweepCounts("throws");
        counts.Watch(Waits, "s");
        counts.Watch(Long, "s");
        counts.Watch(CaughtAway, "m");
        counts.Watch(High, "m");
        counts.Watch(JumpNearProp, "m");
        counts.Watch(JumpAtBank, "m");
        counts.Watch(Into, "m");
        counts.Watch(Graze, "m");

        var random = new Random(options.RandomSeed);
        IReadOnlyList<int> seeds = options.SeedsOr(1, 2), rates = options.FramesPerSecondOr(30, 60, 144);
        int halves = options.Maps.Count * seeds.Count * 2;
        int perHalf = Math.Max(1, (options.EpisodesOr(800) + halves - 1) / halves);
        var (open, played, firstNumber) = (0, new List<(int Number, EMap Map, int Seed, bool IsUpgraded, ThrowPlan Plan)>(), 0);
        var (outBytes, backBytes) = ((Bytes: 0L, Frames: 0), (Bytes: 0L, Frames: 0));
        foreach (EMap map in options.Maps)
        {
            MapDefinition definition = MapDefinition.For(map);
            ThrowPlan Pick() => ThrowPlan.Pick(random, definition.HutPosition, definition.Size, random.NextSingle() < NearHutShare, rates);
            foreach (int seed in seeds)
            {
                // The throws are numbered across the whole sweep. One thrown again alone needs only its own run, but there it must
                // follow every throw before it, as what they cut carries on; the runs before it only draw their throws from the one
                // random that chooses them all.
                int number = firstNumber;
                firstNumber += 2 * perHalf;
                if (options.Episode is { } only && only >= firstNumber)
                {
                    for (; number < firstNumber; number++) Pick();
                    continue;
                }

                if (!options.IsPlayed(number)) break;

                using var game = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = $"{map}" });
                var swordsman = new Swordsman(game);
                AbilityController controller = swordsman.Learn(EAbility.KatanaThrow);
                var settings = (KatanaThrowSettings)controller.Settings;
                settings.cooldown = 0f;
                foreach (bool isUpgraded in (bool[])[false, true])
                {
                    if (isUpgraded) swordsman.Master(EUpgrade.ThrowRange, EUpgrade.ThrowSpeed);
                    for (int index = 0; index < perHalf && options.IsPlayed(number); index++, number++)
                    {
                        var plan = Pick();
                        string where = $"throw {number}: {map} seed {seed}{(isUpgraded ? " upgraded" : "")}, {plan}";
                        bool isFollowed = options.Episode == number;
                        if (isFollowed) Console.WriteLine(where);
                        var watch = Play(game, swordsman, controller, plan);
                        if (watch is null && isFollowed) Console.WriteLine("  not thrown: the thrower cannot stand there");
                        if (watch is null || !options.IsCounted(number)) continue;

                        played.Add((number, map, seed, isUpgraded, plan));
                        outBytes = (outBytes.Bytes + watch.Out.Bytes, outBytes.Frames + watch.Out.Frames);
                        backBytes = (backBytes.Bytes + watch.Back.Bytes, backBytes.Frames + watch.Back.Frames);
                        Count(counts, watch, settings, options.IsVerbose || isFollowed ? where : null);
                        if (watch.IsOpen) open++;
                    }
                }
            }
        }

        Console.WriteLine($"managed bytes a frame: {outBytes.Bytes / (double)Math.Max(1, outBytes.Frames):0.0} on the way out, "
            + $"{backBytes.Bytes / (double)Math.Max(1, backBytes.Frames):0.0} on the way back ({outBytes.Frames:N0} and {backBytes.Frames:N0} frames)");
        Console.WriteLine($"{open:N0} open throws, with nothing within {ThrowWatch.NearProp} m of any frame");
        ReplayOpenThrows(played, options.IsVerbose || options.Episode is not null);
        return counts;
    }

    /// <summary>Prints one digest of every frame's position of the open ones among some of the throws, each played in a fresh run.</summary>
    private static void ReplayOpenThrows(List<(int Number, EMap Map, int Seed, bool IsUpgraded, ThrowPlan Plan)> played, bool isVerbose)
    {
        var (digest, open, count) = (14695981039346656037UL, 0, Math.Min(Replays, played.Count));
        for (int index = 0; index < count; index++)
        {
            var (number, map, seed, isUpgraded, plan) = played[index * played.Count / count];
            using var game = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = $"{map}" });
            var swordsman = new Swordsman(game);
            AbilityController controller = swordsman.Learn(EAbility.KatanaThrow);
            if (isUpgraded) swordsman.Master(EUpgrade.ThrowRange, EUpgrade.ThrowSpeed);
            if (Play(game, swordsman, controller, plan) is not { IsOpen: true } watch) continue;

            open++;
            digest = (digest ^ watch.Digest) * 1099511628211UL;
            if (isVerbose) Console.WriteLine($"  open throw {number}: {map} seed {seed}{(isUpgraded ? " upgraded" : "")}, {plan}: {watch.Digest:x16}");
        }

        Console.WriteLine($"{count} of them played again, each in a run of its own: {open} open, digest of their every frame's position {digest:x16}");
    }

    /// <summary>Plays one throw to its catch; null where the thrower cannot stand.</summary>
    private static ThrowWatch? Play(GameDriver game, Swordsman swordsman, AbilityController controller, ThrowPlan plan)
    {
        game.Host.FrameTime = 1f / 60f;
        game.RunUntil(() => controller.State == EAbilityState.Ready, timeout: 5f);
        swordsman.Stand(plan.Feet, plan.Yaw);
        Vector3 feet = swordsman.Player.Node.Position;
        bool isInWater = swordsman.Katana.StreamWater is { } stream
            && stream.TryGetWater(feet + Vector3.Up * 0.05f, out var water) && water.Depth > DeepestWading;
        if (isInWater || swordsman.Player.movementModule!.IsInsideObstacle(GameLayers.Obstacles) || controller.State != EAbilityState.Ready)
            return null;

        game.Host.FrameTime = 1f / plan.FramesPerSecond;
        float turn = plan.Yaw * Scalar.DegToRad;
        var settings = (KatanaThrowSettings)controller.Settings;
        var watch = new ThrowWatch(new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn)), game.Host.FrameTime, settings.CatchRadius, settings.EmbedTime + 0.1f);
        Node disc = swordsman.Player.abilityModule!.ThrownKatana!.Node;
        if (plan.MotionKey != Key.None) game.Host.Press(plan.MotionKey);
        game.Host.Press(Key.R);
        game.Step();
        game.Host.Release(Key.R);
        float seconds = 0f;
        for (; controller.State == EAbilityState.Active && seconds < 6f; seconds += game.Host.FrameTime)
        {
            watch.See(disc.Position, swordsman.Player.Node.Position);
            bool isJump = plan.Motion == EThrowerMotion.Jumping && seconds % JumpEvery < game.Host.FrameTime;
            if (isJump) game.Host.Press(Key.Space);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            watch.CountBytes(GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (isJump) game.Host.Release(Key.Space);
        }

        if (plan.MotionKey != Key.None) game.Host.Release(plan.MotionKey);
        return watch;
    }

    private static void Count(SweepCounts counts, ThrowWatch watch, KatanaThrowSettings settings, string? where)
    {
        counts.CountEpisode();
        void Add(string glitch, bool isShown, float worst)
        {
            if (!isShown) return;

            counts.Add(glitch, worst);
            if (where != null) Console.WriteLine($"  {glitch} ({worst:0.###}): {where}");
        }

        Add(Waits, watch.LongestWait >= 0.1f, watch.LongestWait);
        Add(Long, watch.ReturnSeconds > LongReturn, watch.ReturnSeconds);
        Add(CaughtAway, watch.CatchDistance > settings.CatchRadius + 0.5f, watch.CatchDistance);
        Add(High, watch.Highest > HighOverTerrain, watch.Highest);
        Add(JumpNearProp, watch.WorstJumpNearProp > BigJump, watch.WorstJumpNearProp);
        Add(JumpAtBank, watch.WorstJumpAtBank > BigJump, watch.WorstJumpAtBank);
        Add(Into, watch.Deepest >= DeepInside, watch.Deepest);
        Add(Graze, watch.Deepest > 0f && watch.Deepest < DeepInside, watch.Deepest);
    }
}
