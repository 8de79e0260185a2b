/*
 * Pictures the touch controls in play, in settings and in the layout editor, on a simulated touch
 * device. StartRun starts the run and finds the touch controller, and OpenSettings builds on it to
 * reach the settings panel. Taps and drags are aimed at bounds asked of that controller, so they
 * land on the controls wherever the layout puts them.
 */
using Lusoveld.Abilities;
using Lusoveld.Android;
using Lusoveld.Engine.Input;
using Lusoveld.UI;

namespace Lusoveld.Tools.Tour.Moments;

internal static class TouchMoments
{
    [Moment("touch-play", IsTouchDevice = true)]
    private static void Play(GameDriver game)
    {
        var touch = StartRun(game);
        var swordsman = new Swordsman(game).EnterGrove(fromHut: 22f, gap: 1.6f);
        foreach (var ability in (EAbility[])[EAbility.Dash, EAbility.BladeTornado, EAbility.KatanaThrow]) swordsman.Learn(ability);
        // Lets the controls take up the newly learned abilities before the throw button's bounds
        // are read.
        game.Run(0.2f);
        game.Host.TapScreen(touch.GetBounds(TouchAction.Throw).Center);
        game.Run(3f);

        var stick = touch.GetBounds(TouchAction.Move);
        // The offset scales with the stick: on one 200 units square it is 24 across and 60 along
        // the other axis. Neither this finger nor the next is lifted, so both controls are still
        // held in the picture.
        game.Host.Finger(1, stick.Center + stick.Size * new Vector2(0.12f, 0.3f), TouchPhase.Began);
        game.Host.Finger(2, touch.GetBounds(TouchAction.Cut).Center, TouchPhase.Began);
        game.Run(0.2f);
    }

    [Moment("touch-settings", IsTouchDevice = true)]
    private static void Settings(GameDriver game) => OpenSettings(game);

    [Moment("touch-editor", IsTouchDevice = true, Language = "zh-Hans")]
    private static void Editor(GameDriver game)
    {
        var touch = OpenSettings(game);
        game.Host.TapScreen(touch.GetBounds(default(TouchToolbarItem)).Center);
        game.Host.Finger(1, touch.GetBounds(TouchAction.Jump).Center, TouchPhase.Began);
        // The finger ends far from where it began, which drags the jump button to that point
        // without a move in between.
        game.Host.Finger(1, new Vector2(700f, 150f), TouchPhase.Ended);
        game.Step(2);
    }

    /// <summary>A 4:3 tablet, whose controls have a default layout of their own and whose toolbar keeps clear of Pause.</summary>
    [Moment("touch-editor-narrow", IsTouchDevice = true, Width = 1024, Height = 768)]
    private static void NarrowEditor(GameDriver game)
    {
        var touch = OpenSettings(game);
        game.Host.TapScreen(touch.GetBounds(default(TouchToolbarItem)).Center);
        game.Step(2);
    }

    private static TouchController OpenSettings(GameDriver game)
    {
        var touch = StartRun(game);
        // The pause menu is triggered first, so that settings opens from it as it would in play.
        game.Context.UiManager!.TriggerPanel(EUiPanel.PauseMenu);
        game.Context.UiManager.TriggerPanel(EUiPanel.Settings);
        game.Run(0.5f);
        return touch;
    }

    private static TouchController StartRun(GameDriver game)
    {
        // One step runs before the lookup, which expects the controller to be on the stage by
        // then.
        game.NewRun().Step();
        return Stage.Find<TouchController>()!;
    }
}
