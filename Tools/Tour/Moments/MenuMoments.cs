/*
 * Shows the main menu, its panels and its backdrop. Every moment goes through Arrive, which opens
 * the menu and lets it run briefly before handing it back for clicks. Moments that need a player
 * with a past call PlayBefore first, which fills the shared save profile, so that the menu opens
 * on that history.
 */
using Lusoveld.Content.Tuning;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.MainMenu.Backdrop;
using Lusoveld.Vows;

namespace Lusoveld.Tools.Tour.Moments;

internal static class MenuMoments
{
    [Moment("main-menu")]
    private static void MainMenu(GameDriver game) => Arrive(game);

    [Moment("main-menu-zh", Language = "zh-Hans")]
    private static void MainMenuInChinese(GameDriver game) => Arrive(game);

    [Moment("continue-card")]
    private static void ContinueCard(GameDriver game)
    {
        PlayBefore();
        Arrive(game);
    }

    [Moment("new-run")]
    private static void NewRun(GameDriver game)
    {
        PlayBefore();
        Arrive(game).newRunButton.Click();
        game.Run(0.5f);
    }

    [Moment("unlocks")]
    private static void Unlocks(GameDriver game)
    {
        PlayBefore();
        Arrive(game).unlocksButton.Click();
        game.Run(0.5f);
    }

    [Moment("credits")]
    private static void Credits(GameDriver game)
    {
        Arrive(game).creditsButton.Click();
        game.Run(0.5f);
    }

    /// <summary>The katana in the middle of a stroke, with nothing in front of it.</summary>
    [Moment("menu-backdrop")]
    private static void Backdrop(GameDriver game)
    {
        var menu = Arrive(game);
        menu.Node.GetInChildren<UiCanvas>()!.Enabled = false;
        var backdrop = menu.backdrop!;
        // Leaves the backdrop nothing but zigzag strokes to choose from. The wait below ends when
        // the first cut pieces exist, and the 0.72 seconds after it are timed from that cut.
        backdrop.settings!.sequences = [.. backdrop.settings.sequences!.OfType<MenuZigZagSequence>()];
        game.RunUntil(() => backdrop.cutPieceManager!.ActivePieces.Count > 0);
        game.Run(0.72f);
    }

    private static MainMenuManager Arrive(GameDriver game)
    {
        game.OpenMainMenu().Run(0.6f);
        return game.Menu;
    }

    /// <summary>Gives the profile two finished runs and a third under way.</summary>
    private static void PlayBefore()
    {
        var profile = SaveManager.Profile;
        (profile.RunsFinished, profile.LifetimeStalksCut) = (2, 18_432);
        // Comes after the two counters are set, because the profile is what decides which skins
        // have been earned.
        KatanaSkinTuning.Create().UnlockEarned(profile);
        profile.LastRunSetup = new RunSetupDataModel { KatanaSkin = "JadeOath", Vows = [nameof(EVow.HeavyLoad)] };

        // The save time is reckoned back from the present, so the run is three hours old whenever
        // the picture is taken.
        var run = profile.Run = new GameDataModel { SavedAtUnixSeconds = DateTimeOffset.UtcNow.AddHours(-3).ToUnixTimeSeconds() };
        run.Run.TimeOfDay = "Day";
        run.Pandas.Pandas = [new() { IsRescued = true }, new() { IsRescued = true }];
        // Figures meet statistics by position alone: the first goes to the first tuning entry, and
        // so on. Zip stops at the shorter side, so an entry inserted in the middle shifts the
        // later figures, and one added at the end gets none.
        float[] figures = [2537f, 6214f, 37f, 1840f, 14f, 3100f, 5f, 2f, 31f, 22f, 19f, 640f, 910f];
        run.RunStats.Values = RunStatTuning.Create().Entries.Zip(figures).ToDictionary(pair => $"{pair.First.Stat}", pair => pair.Second);
        // The key names the same vow as the last run setup above, so the bests belong to that
        // choice of vows.
        VowBests.GetOrCreate(profile, VowNames.GetBestsKey(default, [EVow.HeavyLoad])).Values = run.RunStats.Values;
    }
}
