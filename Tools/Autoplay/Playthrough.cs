/*
 * Starts a chosen run, alternates outings with returns to the hut until the run ends, then has the
 * timeline summarized and goes back to the menu. PlayUntil is the loop: each round looks around,
 * then visits a known place, explores, or goes home once the outing has lasted its time. It runs
 * twice, with a trip through the main menu in between that compares progress before and after. The
 * search, created in Begin, tells what has been found and used, so Begin must come first.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Run;
using Lusoveld.Stats;
using Lusoveld.Vows;

namespace Lusoveld.Tools.Autoplay;

/// <summary>One run from the main menu to the grave and back, in outings from the hut. Whatever stops it throws a timeout.</summary>
internal sealed class Playthrough(GameDriver game, TextWriter output)
{
    /// <summary>The fourth shrine teaches the last ability that has a key.</summary>
    private const int ShrinesBeforeGrave = 4;

    // An outing lasts longer the farther it leads, so that the way there and back stays the lesser part of it.
    private const float ShortestOuting = 10f;
    /// <summary>
    /// At 100 metres from the hut, an outing may last 10 + 0.8 * 100 = 90 seconds.
    /// </summary>
    private const float OutingSecondsPerMetre = 0.8f;

    private const int LookAroundFrames = 15;
    private const float LongestRun = 3f * 3600f;

    private readonly Menus menus = new(game);
    private readonly Timeline timeline = new(game, output);
    private readonly Errands errands = new(game);
    private Search search = null!;

    private RunManager Run => game.Context.RunManager!;

    /// <summary>The grave is passed by until a little of everything else has been seen.</summary>
    private bool HasSeenEnough => search.CountUsed(ESpawnSlotType.Shrine) >= ShrinesBeforeGrave && search.CountUsed(ESpawnSlotType.Secret) > 0
        && (search.CountUsed(ESpawnSlotType.Panda) > 0 || Run.IsVowActive(EVow.NoPandas));

    /// <summary>
    /// Null when nothing is known to visit, or when only the grave is and it is too early for it.
    /// </summary>
    private DiscoveryCueComponent? Lead => search.Leads.FirstOrDefault(place => place.SlotType != ESpawnSlotType.Grave || HasSeenEnough);

    public void Play(RunChoices choices)
    {
        Begin(choices);
        PlayUntil(() => search.CountUsed(ESpawnSlotType.Shrine) >= ShrinesBeforeGrave / 2);
        TakeBreak();
        PlayUntil(() => Run.IsRunEnded);

        var ending = menus.WatchEnding();
        timeline.Summarize(choices, errands.Walker.Snags);
        menus.Leave(ending.menuButton);
    }

    private void Begin(RunChoices choices)
    {
        game.Boot();
        // Comes before the menu is used, since StartRun can pick only what is on offer.
        choices.Unlock(SaveManager.Profile);
        game.OpenMainMenu();
        menus.StartRun(choices);
        if (!choices.AreThoseOf(Run)) Log.Error($"The run that began is not the one chosen: {choices}.");

        timeline.Watch();
        search = new Search(game);
        errands.TakeKatana();
        ComeHome();
    }

    private void TakeBreak()
    {
        var before = DescribeProgress();
        menus.ExitToMenu();
        menus.ContinueRun();
        timeline.Watch();
        timeline.Note("left for the main menu and continued");
        if (DescribeProgress() != before) Log.Error($"The run was left with {before} and continued with {DescribeProgress()}.");
    }

    private string DescribeProgress() => $"{game.Context.ProgressionManager!.ShrinesFound} shrines, {Run.SecretsFound} secrets, "
        + $"{game.Context.PandaManager!.RescuedCount} pandas, {game.Context.StatsManager!.GetStat(ERunStat.Swings)} swings, "
        + $"sharpness {game.Root.player.katanaModule!.CutBudget}";

    private void PlayUntil(Func<bool> isDone)
    {
        var setOut = game.Host.Now;
        while (!isDone())
        {
            if (game.Host.Now > LongestRun) throw new TimeoutException("The run is going nowhere.");

            search.LookAround();
            if (Lead is { } place)
            {
                Visit(place);
            }
            else if (game.Host.Now - setOut < ShortestOuting + OutingSecondsPerMetre * search.DistanceFromHut)
            {
                Explore();
            }
            else
            {
                ComeHome();
                setOut = game.Host.Now;
            }
        }
    }

    private void Visit(DiscoveryCueComponent place)
    {
        errands.Use(place);
        timeline.Note($"{place.SlotType}, {search.DistanceFromHut:0} m from the hut");
        // The visit may end the run while input stays blocked, so either condition ends the wait.
        game.RunUntil(() => Run.IsRunEnded || !game.Root.player.IsInputBlocked);
    }

    private void Explore()
    {
        var lookout = search.NextLookout ?? throw new TimeoutException("The whole map has been searched.");
        var hasNoticed = false;
        // The callback looks around only on frames divisible by 15 and yields false on the rest.
        errands.Walker.TryGoTo(lookout, within: 5f, () => hasNoticed = Clock.Frame % LookAroundFrames == 0 && search.LookAround());
        // A lookout is dropped whether it was reached or not, so that exploring moves on to
        // another; after a discovery it is kept for later.
        if (!hasNoticed) search.GiveUp(lookout);
    }

    private void ComeHome()
    {
        // The armful must be in the pile before it can be spent, so shopping follows the deposit.
        errands.GatherArmful();
        errands.Deposit();
        errands.Shop();
        errands.TakeBlessings();
    }
}
