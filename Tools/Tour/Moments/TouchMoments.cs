using Lusoveld.Android;
using Lusoveld.Engine.Input;

namespace Lusoveld.Tools.Tour.Moments;

internal static class TouchMoments
{
    [Moment("touch-play", IsTouchDevice = true)]
    private static void Play(GameDriver game)
    {
        var touch = StartRun(game);
        var stick = touch.GetBounds(TouchAction.Move);
        game.Host.Finger(1, stick.Center + stick.Size * new Vector2(0.12f, 0.3f), TouchPhase.Began);
        game.Host.Finger(2, touch.GetBounds(TouchAction.Cut).Center, TouchPhase.Began);
        game.Run(0.2f);
    }

    [Moment("touch-editor", IsTouchDevice = true, Language = "zh-Hans")]
    private static void Editor(GameDriver game)
    {
        var touch = StartRun(game);
        touch.OpenEditor();
        game.Host.Finger(1, touch.GetBounds(TouchAction.Jump).Center, TouchPhase.Began);
        game.Host.Finger(1, new Vector2(700f, 150f), TouchPhase.Ended);
        game.Step(2);
    }

    private static TouchController StartRun(GameDriver game)
    {
        game.NewRun().Step();
        return Stage.Find<TouchController>()!;
    }
}
