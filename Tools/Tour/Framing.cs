using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tools.Tour;

/// <summary>Holds the main camera on a chosen view, whatever the game does with it, and hides the viewmodel.</summary>
internal sealed class Framing : Component
{
    private Vector3 eye;
    private Vector3 target;
    private float fieldOfView;

    /// <summary>After the player's camera has moved, and before what asks where it is.</summary>
    protected override int ExecutionOrder => 500;

    public static void Look(Vector3 from, Vector3 at, float fieldOfView = 55f)
    {
        var camera = Camera.Main!;
        var framing = camera.Node.Get<Framing>() ?? camera.Node.Add<Framing>();
        (framing.eye, framing.target, framing.fieldOfView) = (from, at, fieldOfView);
        camera.Overlay?.Enabled = false;
        framing.Hold();
    }

    protected override void OnFrame() => Hold();

    protected override void OnAfterFrame() => Hold();

    private void Hold()
    {
        Node.SetPose(eye, Quaternion.LookRotation(target - eye));
        Node.Get<Camera>()!.FieldOfView = fieldOfView;
    }
}
