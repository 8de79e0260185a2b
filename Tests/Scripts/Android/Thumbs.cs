/*
 * Turns taps, holds, swipes and drags into finger events on the test host, with controls found by
 * the bounds they have at the time of the call. Hold and PushStickForward leave a finger down
 * until Lift raises it. Swipe remembers its finger's place in a field from call to call, and
 * Approach joins stick and swipe into a walk and raises both at the end.
 */
using Lusoveld.Android;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Player;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Android;

/// <summary>A player's fingers on the real game. Each control has a finger of its own, and one more swipes.</summary>
internal sealed class Thumbs(GameDriver game)
{
    private const float PanelFade = 0.35f;
    /// <summary>
    /// One past the last control's number, so it can't clash with the fingers that Hold and
    /// PushStickForward number by control.
    /// </summary>
    private const int SwipeFinger = (int)TouchAction.Count;

    public static readonly Vector2 OpenSpace = new(640f, 400f);

    private Vector2? swipe;

    public TouchController Controls { get; } = Stage.Find<TouchController>()!;

    public string[] Captions => [.. Controls.Node.GetAllInChildren<Label>().Where(label => label.Name == "Label").Select(label => label.Text)];

    private PlayerController Player => game.Root.player;

    public void Tap(Component control) => Tap(UiRect.Of(control.Node).ScreenBounds.Center);

    public void Tap(TouchToolbarItem item) => Tap(Controls.GetBounds(item).Center);

    public void Tap(TouchAction control) => Tap(Controls.GetBounds(control).Center);

    public void Hold(TouchAction control) => game.Host.Finger((int)control, Controls.GetBounds(control).Center, TouchPhase.Began);

    public void Lift(TouchAction control) => game.Host.Finger((int)control, Controls.GetBounds(control).Center, TouchPhase.Ended);

    public void PushStickForward()
    {
        var stick = Controls.GetBounds(TouchAction.Move);
        game.Host.Finger((int)TouchAction.Move, stick.Center + new Vector2(0f, 0.4f * stick.Height), TouchPhase.Began);
    }

    /// <summary>Moves the swiping finger, which stays down, by some pixels, and steps a frame.</summary>
    public void Swipe(Vector2 motion)
    {
        if (swipe is null) game.Host.Finger(SwipeFinger, OpenSpace, TouchPhase.Began);
        swipe = (swipe ?? OpenSpace) + motion;
        game.Host.Finger(SwipeFinger, swipe.Value, TouchPhase.Held);
        game.Step();
    }

    /// <summary>Walks to within two metres of a point, swiping to keep it in the middle of the view.</summary>
    public void Approach(Vector3 point)
    {
        const float pixelsPerDegree = 2f;
        var view = Player.cameraModule!;
        PushStickForward();
        // Height is left out of the distance, and the limit of 600 frames turns a blocked path
        // into a failed test instead of an endless loop.
        for (var frame = 0; (point - Player.Node.Position).Flat.Length() > 2f; frame++)
        {
            Assert.True(frame < 600, $"Stuck at {Player.Node.Position}.");
            var way = point - view.cameraPitch.Position;
            // A point below the eye gives a positive pitch: 3 metres down and 3 away is 45
            // degrees, and from a level look the swipe is then 90 pixels downwards.
            var pitch = MathF.Atan2(-way.Y, way.XZ.Length()) * Scalar.RadToDeg;
            Swipe(new Vector2(Scalar.DeltaAngle(view.LookAngles.X, way.Yaw), view.LookAngles.Y - pitch) * pixelsPerDegree);
        }

        Lift(TouchAction.Move);
        // No swipe has begun if the point was in reach from the start, hence the fallback.
        game.Host.Finger(SwipeFinger, swipe ?? OpenSpace, TouchPhase.Ended);
        swipe = null;
        game.Run(0.3f);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        game.Host.Finger(0, from, TouchPhase.Began);
        game.Host.Finger(0, to, TouchPhase.Ended);
        game.Step(2);
    }

    private void Tap(Vector2 point)
    {
        game.Host.TapScreen(point);
        game.Run(PanelFade);
    }
}
