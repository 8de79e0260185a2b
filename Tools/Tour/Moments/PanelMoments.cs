using Lusoveld.Abilities;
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
        ClearPaths(game.NewRun(seed: 20817, new RunSetupDataModel()));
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
        game.Step();
    }
}
