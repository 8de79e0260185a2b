/*
 * Opens interface panels over a run prepared to give them something to show. Settings and the
 * upgrade station go through Open after any upgrades and currency have been granted. The end
 * screen and the timelapse need a run with history, so ClearPaths first fells winding trails and
 * discovers markers while the game steps along.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Progression;
using Lusoveld.UI;

namespace Lusoveld.Tools.Tour.Moments;

internal static class PanelMoments
{
    [Moment("settings")]
    private static void Settings(GameDriver game)
    {
        Open(game.NewRun(), EUiPanel.Settings);
        var pad = game.Host.PlugGamepad();
        // The pad moves down one entry and then presses left six times, so the picture shows a
        // setting changed by gamepad.
        game.Host.Tap(pad, GamepadButton.DpadDown);
        for (var i = 0; i < 6; i++) game.Host.Tap(pad, GamepadButton.DpadLeft);
        game.Run(0.3f);
    }

    [Moment("station")]
    private static void Station(GameDriver game)
    {
        var progression = game.NewRun().Context.ProgressionManager!;
        progression.GrantUpgradeLevels(EUpgrade.Sharpness, 3);
        progression.GrantUpgradeLevels(EUpgrade.ArcWidth, 4);
        progression.GrantUpgradeLevels(EUpgrade.CarryCapacity, 3);
        progression.AddCurrency(142);
        Open(game, EUiPanel.UpgradeStation);
    }

    [Moment("station-zh", Language = "zh-Hans")]
    private static void LateStation(GameDriver game)
    {
        var progression = game.NewRun().Context.ProgressionManager!;
        // Abilities are unlocked before levels are granted to the tornado upgrade, which belongs
        // to one of them.
        foreach (var ability in Enum.GetValues<EAbility>()) progression.UnlockAbility(ability);
        progression.GrantUpgradeLevels(EUpgrade.TornadoRadius, 2);
        progression.AddCurrency(260);
        Open(game, EUiPanel.UpgradeStation);
        for (var i = 0; i < 5; i++) game.Host.Tap(Key.DownArrow);
        game.Run(0.3f);
    }

    [Moment("end-screen")]
    private static void EndScreen(GameDriver game)
    {
        // The save is written in the foreground because the next line reads the saved run straight
        // back from the profile.
        game.NewRun(seed: 20817, new RunSetupDataModel { Vows = ["NoAbilities"] }).Root.SaveGame(isWrittenInBackground: false);
        var earlier = SaveManager.Profile.Run!.RunStats.Values;
        (earlier["ActivePlayTime"], earlier["BambooDeposited"], earlier["BestMultiCut"], earlier["DistanceWalked"]) = (3127f, 6840f, 14f, 5213f);
        (earlier["StalksCut"], earlier["PandasRescued"]) = (3412f, 4f);
        // Continuing comes after the saved figures have been edited, so the run resumes with the
        // long history that the end screen is to sum up.
        ClearPaths(game.ContinueRun());
        game.Context.RunManager!.EndRun();
        game.Run(25f);
    }

    [Moment("timelapse", Language = "zh-Hant")]
    private static void Timelapse(GameDriver game)
    {
        ClearPaths(game.NewRun());
        Open(game, EUiPanel.Timelapse);
        game.Run(12f);
    }

    private static void Open(GameDriver game, EUiPanel panel)
    {
        game.Context.UiManager!.TriggerPanel(panel);
        game.Run(0.4f);
    }

    /// <summary>Cuts a winding way from the hut to each of some places on the map, as a run would have.</summary>
    private static void ClearPaths(GameDriver game)
    {
        var (context, stalks) = (game.Context, new List<StalkHandle>());
        var field = context.BambooFieldManager!.Field!;
        var hut = context.RunManager!.GetHutPosition(Vector3.Zero);
        // Every second marker gets a trail. The list is taken first because the loop discovers
        // markers as it goes.
        foreach (var marker in context.MinimapManager!.Markers.Where((_, index) => index % 2 == 0).ToList())
        {
            for (var share = 0f; share < 1f; share += 0.02f)
            {
                // The last sine is zero at both ends, so the trail leaves from the hut and arrives
                // at the marker. Halfway along it is at its full 6, and the sway is about (-5.9,
                // 0, -5.6).
                var sway = new Vector3(MathF.Sin(share * 9f), 0f, MathF.Cos(share * 7f)) * 6f * MathF.Sin(share * MathF.PI);
                // The same list serves every circle, so it is emptied to keep handles from the
                // last one out.
                stalks.Clear();
                field.QueryCircle(Vector3.Lerp(hut, marker.Node.Position, share) + sway, 3.5f, stalks, EStalkQuery.Standing);
                stalks.ForEach(stalk =>
                    context.BambooFieldManager.TryCutStalk(stalk, new Plane(Vector3.Up, -field.GetStalk(stalk).Position.Y - 0.1f)));
                // One step for each circle spreads the felling over game time instead of a single
                // instant.
                game.Step();
            }

            context.MinimapManager.DiscoverMarker(marker);
        }
    }
}
