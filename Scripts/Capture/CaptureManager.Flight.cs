/*
 * Switches the free camera on and off, and moves it after each frame. Of a playing path, photo
 * mode and the keyboard, only the first that applies drives the camera in a frame, so they do not
 * fight over it.
 */
using Lusoveld.Engine.Input;

namespace Lusoveld.Capture;

public sealed partial class CaptureManager
{
    public bool IsFreeCameraActive { get; private set; }

    public void ToggleFreeCamera()
    {
        if (cameraModule is null || IsPhotoModeOpen)
        {
            ShowReadout(cameraModule is null ? "No PlayerCameraModule on the player, so there is no camera to detach" : "Close photo mode first");
            return;
        }

        // An open panel bars only turning the camera on; turning it off still works.
        if (!IsFreeCameraActive && IsAnyPanelOpen) return;
        if (!IsFreeCameraActive && IsIntroPlaying) introModule!.Skip();

        IsFreeCameraActive = !IsFreeCameraActive;
        // Runs in both directions, so a path does not go on driving the camera after the switch.
        pathPlayer.Stop();
        gameContext.Player!.SetInputBlocked(IsFreeCameraActive);
        cameraModule.SetCameraDetached(IsFreeCameraActive);
        if (IsFreeCameraActive) freeCamera.Begin(mainCamera);
        UpdateViewmodel();
        ShowReadout();
    }

    protected override void OnAfterFrame()
    {
        if (!isInitialized || !(IsFreeCameraActive || IsPhotoModeOpen)) return;

        // A path comes first, in photo mode too. Unscaled time keeps the camera moving while the
        // world is slowed or frozen.
        if (IsPathPlaying) TickPath();
        else if (IsPhotoModeOpen) TickPhotoCamera(Clock.UnscaledDeltaTime);
        else if (!IsAnyPanelOpen) FlyByKeyboard();
    }

    /// <summary>
    /// Both keys held cancel out: 1 - 1 = 0.
    /// </summary>
    private static float ReadAxis(Key positive, Key negative) =>
        (Inputs.Keyboard.IsPressed(positive) ? 1f : 0f) - (Inputs.Keyboard.IsPressed(negative) ? 1f : 0f);

    private void FlyByKeyboard()
    {
        // Only the scroll's direction counts, so a frame gives one step at most. A scroll of 3
        // with Ctrl held becomes SpeedSteps 0 and FovSteps 1.
        var (scroll, isZooming) = (MathF.Sign(Inputs.Mouse.Scroll.Y), Inputs.Keyboard.IsCtrlPressed);
        var input = new FreeCameraInput(
            Move: new Vector3(ReadAxis(Key.D, Key.A), ReadAxis(upKey, downKey), ReadAxis(Key.W, Key.S)),
            Look: Inputs.Mouse.Delta,
            Roll: ReadAxis(rollRightKey, rollLeftKey),
            SpeedSteps: isZooming ? 0 : scroll,
            FovSteps: isZooming ? scroll : 0,
            IsBoosting: IsShiftHeld,
            IsRollReset: WasPressed(resetRollKey));
        freeCamera.Tick(mainCamera, input, Clock.UnscaledDeltaTime);
        if (scroll != 0) ShowReadout();
    }

    private CaptureKeyframe GetFreeCameraKeyframe()
    {
        freeCamera.GetPose(out var position, out var rotation);
        return new CaptureKeyframe(position, rotation, freeCamera.Fov);
    }
}
