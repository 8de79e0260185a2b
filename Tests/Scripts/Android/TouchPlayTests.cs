using Lusoveld.Android;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Android;

public sealed class TouchPlayTests
{
    [Fact]
    public void Fingers_alone_skip_the_intro_then_walk_and_turn_the_player()
    {
        using var game = new GameDriver(new TestHost { IsTouchDevice = true }) { SkipsIntro = false }.NewRun();
        var touch = Stage.Find<TouchController>()!;
        Assert.Equal(TouchController.View.Intro, touch.GetView());
        Assert.False(touch.IsVisible(TouchAction.Cut));

        game.Host.TapScreen(touch.GetBounds(TouchAction.Pause).Center);
        game.RunUntil(() => touch.GetView() == TouchController.View.Gameplay, timeout: 1f);

        var body = game.Context.Player!.Node;
        var (start, facing) = (body.Position, body.Forward);
        var stick = touch.GetBounds(TouchAction.Move);
        game.Host.Finger(1, stick.Center + new Vector2(0f, 0.4f * stick.Height), TouchPhase.Began);
        game.Run(0.5f);
        Assert.True(Vector3.Dot(body.Position - start, facing) > 0.5f);

        var right = body.Right;
        game.Host.Finger(2, new Vector2(500f, 400f), TouchPhase.Began);
        game.Host.Finger(2, new Vector2(800f, 400f), TouchPhase.Ended);
        game.Run(0.2f);
        Assert.True(Vector3.Dot(body.Forward, right) > 0.3f);
    }
}
