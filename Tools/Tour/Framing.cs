using Lusoveld.Engine.Rendering;
using Lusoveld.UI;

namespace Lusoveld.Tools.Tour;

/// <summary>Holds the main camera on a chosen view, whatever the game does with it, and hides the viewmodel and the HUD.</summary>
internal sealed class Framing : Component
{
    private Vector3 eye;
    private Vector3 target;
    private float fieldOfView;
    private UiManager? ui;

    /// <summary>After the player's camera has moved, and before what asks where it is.</summary>
    protected override int ExecutionOrder => 500;

    public static void Look(Vector3 from, Vector3 at, float fieldOfView = 55f)
    {
        var camera = Camera.Main!;
        var framing = camera.Node.Get<Framing>() ?? camera.Node.Add<Framing>();
        (framing.eye, framing.target, framing.fieldOfView) = (from, at, fieldOfView);
        framing.ui = camera.Node.Scene.Roots.Select(root => root.GetInChildren<UiManager>()).FirstOrDefault(found => found is not null);
        camera.Overlay?.Enabled = false;
        framing.Hold();
    }

    protected override void OnFrame() => Hold();

    protected override void OnAfterFrame() => Hold();

    private void Hold()
    {
        Node.SetPose(eye, Quaternion.LookRotation(target - eye));
        Node.Get<Camera>()!.FieldOfView = fieldOfView;
        ui?.SetCanvasVisible(ui.IsAnyFullscreenOpen);
    }
}
