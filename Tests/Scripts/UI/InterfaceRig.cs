/*
 * Starts a run and gives the interface tests short ways to reach, operate and read it. Input goes
 * to the simulated host, and game time then runs on so that fades and camera moves can settle
 * before the test looks. A test that needs the state right after an input uses Host directly
 * instead. The rig owns its GameDriver, and disposing the rig ends the game.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.UI;

/// <summary>A new run, seen through its interface.</summary>
internal sealed class InterfaceRig(RunSetupDataModel? setup = null, string language = "en", bool skipsIntro = true) : IDisposable
{
    /// <summary>
    /// Built once as the rig is created, so the run has already begun when the constructor returns.
    /// </summary>
    public GameDriver Game { get; } = new GameDriver { Language = language, SkipsIntro = skipsIntro }.NewRun(setup: setup);

    public TestHost Host => Game.Host;
    public UiManager Ui => Game.Context.UiManager!;
    public PlayerController Player => Game.Root.player;
    public ProgressionManager Progression => Game.Context.ProgressionManager!;
    public NoticeHudPanel Notices => Ui.noticePanel!;
    public PauseMenuPanel Pause => Panel<PauseMenuPanel>();

    /// <summary>The label's text if a player can see it, and otherwise null.</summary>
    public static string? Seen(Label? label) =>
        label is { IsActiveAndEnabled: true } && label.Alpha * UiGroup.Combined(label.Node).Alpha > 0f ? label.Text : null;

    /// <summary>
    /// Throws unless exactly one panel has the type, so a wrong lookup fails here and not in a
    /// later assertion.
    /// </summary>
    public T Panel<T>() => Ui.FullscreenPanels.OfType<T>().Single();

    /// <summary>Taps keys one after another, leaving time for whatever each starts to fade.</summary>
    public void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Tap(key);
            Game.Run(0.6f);
        }
    }

    public void Tap(Gamepad pad, params GamepadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            Host.Tap(pad, button);
            Game.Run(0.6f);
        }
    }

    public void Click(Component control)
    {
        // Clicks where the control is on the screen at this moment, so it must already have come
        // to rest.
        Host.Click(UiRect.Of(control.Node).ScreenBounds.Center);
        Game.Run(0.6f);
    }

    /// <summary>Stands south of a point and looks straight at it.</summary>
    public void LookAt(Vector3 point, float distance = 1.4f)
    {
        // The height is fixed at 0.8 whatever the height of the point, so that the player stands
        // on the ground.
        Player.movementModule!.Teleport((point + Vector3.Back * distance) with { Y = 0.8f });
        // The camera has to arrive before the line of sight is measured from it.
        Game.Run(0.6f);
        var sight = point - Game.Context.MainCamera!.Node.Position;
        // Looking up is a negative pitch, hence the minus sign. A point as far below the camera as
        // it is ahead has a normalized Y of about -0.71, which gives a pitch of 45 degrees.
        Player.cameraModule!.ApplyDataModel(new PlayerDataModel { Yaw = sight.Yaw, Pitch = -MathF.Asin(sight.Normalized.Y) * Scalar.RadToDeg });
        Game.Run(0.3f);
    }

    public void Dispose() => Game.Dispose();
}
