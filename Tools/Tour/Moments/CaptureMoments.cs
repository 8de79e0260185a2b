/*
 * Drives a game by key taps, panel calls and typed text up to a screen worth a picture, one static
 * method to a stop. The game arrives not yet started, so each stop begins a run, directly or
 * through a helper. The sending stop first plays the form's stop, then points the form at a local
 * listener that later calls share.
 */
using System.Net;
using System.Net.Sockets;
using Lusoveld.Capture;
using Lusoveld.Engine.Input;
using Lusoveld.UI;

namespace Lusoveld.Tools.Tour.Moments;

/// <summary>The developers' tools, photo mode and the bug report form.</summary>
internal static class CaptureMoments
{
    /// <summary>
    /// Held here so that the listener stays open after the method returns and a second call reuses
    /// its port.
    /// </summary>
    private static TcpListener? silentReceiver;

    [Moment("free-camera-guides", IsDevelopmentBuild = true)]
    private static void FreeCameraGuides(GameDriver game)
    {
        game.NewRun();
        Tap(game, Key.F1, Key.F4, Key.K);
        Hold(game, Key.E, 0.25f);
        Tap(game, Key.K, Key.L, Key.O, Key.O, Key.O, Key.O);
    }

    [Moment("debug-overlay", IsDevelopmentBuild = true)]
    private static void DebugOverlay(GameDriver game)
    {
        new Swordsman(game.NewRun()).EnterGrove(fromHut: 22f);
        game.Host.Tap(MouseButton.Left);
        game.Run(2f);
        Tap(game, Key.F3);
    }

    [Moment("debug-achievements", IsDevelopmentBuild = true)]
    private static void DebugAchievements(GameDriver game) => Tap(game.NewRun(), Key.L, Key.L, Key.J, Key.F9);

    [Moment("photo-mode")]
    private static void PhotoMode(GameDriver game)
    {
        var panel = OpenPhotoMode(game);
        panel.filterChoice!.Step(1);
        panel.guideChoice!.Step(1);
        panel.letterboxChoice!.Step(1);
        Tap(game, Key.C, Key.C, Key.DownArrow);
        game.Run(0.5f);
    }

    [Moment("photo-effects", Language = "zh-Hans")]
    private static void PhotoEffects(GameDriver game)
    {
        var panel = OpenPhotoMode(game);
        panel.filterChoice!.Step(-1);
        // Steps by the enum's number, so landing on Auto relies on the choice starting at value 0
        // with the values in order.
        panel.focusChoice!.Step((int)EPhotoFocus.Auto);
        Tap(game, Key.C);
        game.Run(0.5f);
    }

    [Moment("bug-report")]
    private static void BugReport(GameDriver game)
    {
        var ui = game.NewRun().Context.UiManager!;
        // The invalid top-level name is reserved and never resolves, so a report sent to this
        // address would reach nobody.
        ui.FullscreenPanels.OfType<BugReportPanel>().Single().settings.endpoint = "https://reports.invalid";
        game.Run(1f);
        ui.OpenPauseMenu();
        game.Host.TakePicture();
        ui.TriggerPanel(EUiPanel.BugReport);
        game.Run(0.5f);
        game.Host.Type("A panda carried my last segment into the stream and sat down on it. It looks pleased.");
        game.Run(0.2f);
    }

    [Moment("bug-report-sending")]
    private static void BugReportSending(GameDriver game)
    {
        BugReport(game);
        var form = game.Context.UiManager!.FullscreenPanels.OfType<BugReportPanel>().Single();

        // The report really goes out, to a receiver that never answers, and waits for its answer for as long as the pictures take.
        silentReceiver ??= StartSilentReceiver();
        (form.settings.endpoint, form.settings.timeoutSeconds) = ($"http://{silentReceiver.LocalEndpoint}/report", 0);
        // The endpoint and timeout must be replaced before this click, as BugReport leaves an
        // address that cannot resolve.
        form.sendButton.Click();
        game.Run(0.2f);
    }

    /// <summary>A port on this machine that clients may connect to, where nobody ever reads what comes in or answers it.</summary>
    private static TcpListener StartSilentReceiver()
    {
        // Port 0 has the system pick a free one; LocalEndpoint tells the real number only after
        // Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    private static PhotoModePanel OpenPhotoMode(GameDriver game)
    {
        game.NewRun().Run(1f);
        game.Context.CaptureManager!.ForcePhotoMode();
        game.Run(0.5f);
        return game.Context.UiManager!.FullscreenPanels.OfType<PhotoModePanel>().Single();
    }

    private static void Tap(GameDriver game, params Key[] keys)
    {
        foreach (var key in keys) game.Host.Tap(key);
    }

    /// <summary>
    /// The key stays down for the given game time, then one second runs without it: 0.25 s on E
    /// takes 1.25 s in all.
    /// </summary>
    private static void Hold(GameDriver game, Key key, float seconds)
    {
        game.Host.Press(key);
        game.Run(seconds);
        game.Host.Release(key);
        game.Run(1f);
    }
}
