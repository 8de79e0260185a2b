/*
 * Drives the free camera from photo mode's input actions and keeps it within limits around the
 * player. BeginPhotoCamera detaches the camera, surveys the open area and sets the limits;
 * TickPhotoCamera then reads input, moves the camera and runs the autofocus. While the look action
 * is held, the cursor is locked and the mouse turns the camera. The same area also decides where a
 * finished path may leave the camera.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.UI;

namespace Lusoveld.Capture;

// Photo mode flies the free camera with actions of its own, and keeps it where the player could be.
public sealed partial class CaptureManager
{
    /// <summary>
    /// In unscaled seconds, so about ten searches a second, however slow the world runs.
    /// </summary>
    private const float AutofocusInterval = 0.1f;
    /// <summary>
    /// Keeps a dead zone of 1 or a look sensitivity of 0 from causing a division by zero.
    /// </summary>
    private const float SmallestDivisor = 0.0001f;

    internal InputAction? photoMoveAction;
    internal InputAction? photoLookAction;
    internal InputAction? photoLookHoldAction;
    internal InputAction? photoZoomAction;
    internal InputAction? photoUpAction;
    internal InputAction? photoDownAction;
    internal InputAction? photoBoostAction;

    private bool isLookHeld;
    /// <summary>
    /// The field of view when photo mode opened, which ResetPhotoCamera returns to.
    /// </summary>
    private float photoStartFov;
    private float shownFocusDistance;
    /// <summary>
    /// The distance last found. The shown distance glides towards it, so the focus does not jump.
    /// </summary>
    private float autofocusTarget;
    private float nextAutofocusTime;

    public float PhotoFov => freeCamera?.Fov ?? 0f;

    public float PhotoRoll => freeCamera?.Roll ?? 0f;

    public float PhotoSpeed => freeCamera?.Speed ?? 0f;

    public float MinFov => settings.MinFov;

    public float MaxFov => settings.MaxFov;

    public float MinSpeed => settings.MinSpeed;

    public float MaxSpeed => settings.MaxSpeed;

    public void SetPhotoFov(float degrees) => freeCamera.SetFov(degrees);

    public void SetPhotoRoll(float degrees) => freeCamera.SetRoll(degrees);

    public void SetPhotoSpeed(float speed) => freeCamera.SetSpeed(speed);

    public void SetLookHeld(bool isHeld)
    {
        // The cursor is touched only on a change, though TickPhotoCamera calls this each time it
        // runs.
        if (isLookHeld == isHeld) return;

        isLookHeld = isHeld;
        UpdateCursor();
    }

    /// <summary>Back to the player's eye.</summary>
    public void ResetPhotoCamera()
    {
        if (!IsPhotoModeOpen) return;

        // A path still playing would carry the camera off again after the reset.
        pathPlayer.Stop();
        cameraModule!.GetRigPose(out var position, out var rotation);
        freeCamera.SetPose(mainCamera, position, rotation, photoStartFov);
        freeCamera.SetRoll(0f);
    }

    private static Vector2 Read(InputAction? action) => action?.Vector ?? Vector2.Zero;

    private static bool IsHeld(InputAction? action) => action is { IsPressed: true };

    /// <summary>A developer who is already flying is not held to the player's limits.</summary>
    private void BeginPhotoCamera()
    {
        (isFreeCameraKeptByPhotoMode, photoStartFov) = (IsFreeCameraActive, mainCamera.FieldOfView);
        // Both start from the current focus distance, so the autofocus glides from there.
        shownFocusDistance = autofocusTarget = effects!.FocusDistance;
        cameraModule!.SetCameraDetached(true);
        // Begun at the player's position before GetLimits hands the same area to the camera.
        area!.Begin(gameContext.Player!.Node.Position);
        freeCamera.Begin(mainCamera);
        if (!isFreeCameraKeptByPhotoMode) freeCamera.SetLimits(GetLimits(photoSettings!, area));
    }

    private void SetPhotoInputEnabled(bool isEnabled)
    {
        // Either action will do to find the map, and the whole map is switched with it. With
        // neither assigned, nothing happens.
        var map = (photoMoveAction ?? photoLookAction)?.Map;
        if (isEnabled) map?.Enable();
        else map?.Disable();
    }

    private void TickPhotoCamera(float deltaTime)
    {
        var isOnTop = uiManager is not null && uiManager.IsOnlyPanelOpen(EUiPanel.PhotoMode);
        // Comes before the return below, so another panel opening on top also lets go of the look
        // and frees the cursor.
        SetLookHeld(isOnTop && IsHeld(photoLookHoldAction));
        if (!isOnTop) return;

        // Roll and fly speed are left out, as they come from SetPhotoRoll and SetPhotoSpeed. Zoom
        // steps count only while the look is held.
        var input = new FreeCameraInput(
            Move: ApplyDeadZone(Read(photoMoveAction)).AtHeight(Read(photoUpAction).X - Read(photoDownAction).X),
            Look: GetPhotoLook(deltaTime),
            FovSteps: isLookHeld ? MathF.Sign(Read(photoZoomAction).Y) : 0,
            IsBoosting: IsHeld(photoBoostAction));
        freeCamera.Tick(mainCamera, input, deltaTime);
        if (effects!.Focus == EPhotoFocus.Auto) TickAutofocus(deltaTime);
    }

    private Vector2 ApplyDeadZone(Vector2 stick)
    {
        var (tilt, deadZone) = (stick.Length(), photoSettings!.GamepadDeadZone);
        // Rescales the rest of the range so that movement starts from zero at the edge of the dead
        // zone. With a dead zone of 0.2, a tilt of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5. A diagonal
        // of (1, 1) is cut back to length 1, so it is no faster than a straight push.
        return tilt <= deadZone ? Vector2.Zero : stick / tilt * Scalar.Clamp01((tilt - deadZone) / MathF.Max(1f - deadZone, SmallestDivisor));
    }

    /// <summary>
    /// Mouse movement passes through unscaled. A full stick at a look speed of 120, a sensitivity
    /// of 0.1 and a frame of 0.02 s gives 120 * 0.02 / 0.1 = 24.
    /// </summary>
    private Vector2 GetPhotoLook(float deltaTime)
    {
        if (photoLookAction?.ActiveControl is not { } control) return Vector2.Zero;

        var value = photoLookAction.Vector;
        // Without the look held, the mouse belongs to the panel's cursor and must not turn the
        // camera.
        if (control.Device is Mouse) return isLookHeld ? value : Vector2.Zero;
        if (control.Device is not Gamepad && !SteamInputDevice.IsRateControl(control)) return value;

        // A stick gives a rate, which the mouse's sensitivity must not scale.
        return ApplyDeadZone(value) * (photoSettings!.GamepadLookSpeed * deltaTime / MathF.Max(settings.LookSensitivity, SmallestDivisor));
    }

    private void TickAutofocus(float deltaTime)
    {
        // The search runs at intervals, but the glide below runs each tick and so stays smooth.
        if (Clock.UnscaledTime >= nextAutofocusTime)
        {
            nextAutofocusTime = Clock.UnscaledTime + AutofocusInterval;
            // When nothing is found, the last target stands.
            if (focus!.TryFind(new Ray(mainCamera.Node.Position, mainCamera.Node.Forward), out var distance)) autofocusTarget = distance;
        }

        shownFocusDistance = Scalar.Lerp(shownFocusDistance, autofocusTarget, FreeCamera.GetBlend(photoSettings!.AutofocusSmoothTime, deltaTime));
        effects!.SetFocusDistance(shownFocusDistance);
    }

    private void UpdateCursor()
    {
        // Outside photo mode the cursor is left alone. Inside it, holding the look locks and hides
        // it; otherwise it is free, and visible unless the interface is hidden.
        if (IsPhotoModeOpen) (Cursor.IsLocked, Cursor.IsVisible) = (isLookHeld, !isLookHeld && !IsPhotoInterfaceHidden);
    }

    private FreeCameraLimits GetLimits(PhotoModeSettings photo, PhotoModeArea openArea)
    {
        var data = gameContext.BambooFieldManager?.FieldData;
        // With age settings, the ceiling is worked out from the shortest stalk height; without
        // them, the plain maximum applies.
        var maxHeight = data?.AgeSettings is { } ages ? photo.GetMaxHeightAboveGround(ages.GetShortestHeight()) : photo.MaxHeightAboveGround;
        return new FreeCameraLimits(
            openArea, photo.GroundClearance, maxHeight, photo.GroundRayHeight,
            data?.Settings?.groundMask ?? LayerMask.None, data?.Boundary ?? default);
    }

    /// <summary>A path may cut across closed forest, but must not leave the photo camera stranded there.</summary>
    private Vector3 GetPathEndPosition(Vector3 position)
    {
        // The end position stands as it is outside photo mode, for a camera without limits, or
        // inside the open area.
        if (!IsPhotoModeOpen || isFreeCameraKeptByPhotoMode || area!.Contains(position)) return position;

        cameraModule!.GetRigPose(out var eye, out _);
        // Of the keyframes inside the area, the nearest to the end wins: with two at 2 m and 5 m,
        // the one at 2 m. If none is inside, the player's eye takes their place, so MinBy has a
        // position to return.
        return path.Keyframes.Select(keyframe => keyframe.Position).Where(area.Contains).DefaultIfEmpty(eye)
            .MinBy(place => Vector3.DistanceSquared(place, position));
    }
}
