/*
 * Turns look input into the player's heading and manages the camera on its rig. OnFrame reads the
 * input and passes new angles to SetLook, which clamps the pitch and rotates the body and the
 * pivot; TurnToward and ApplyDataModel go through it too. OnAfterFrame then checks for water and
 * lets UpdateMotion lay bob and shake over the result. Initialize sets up the rig, and
 * PostInitialize must follow it to read the player's settings and subscribe to events, which
 * CleanUp undoes.
 */
using Lusoveld.Controls;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Water;
using Ostrum.GameSettings;

namespace Lusoveld.Player;

/// <summary>
/// The first-person view. Yaw turns the body and pitch turns a pivot at eye height; bob, shake and kicks move only a node beneath
/// the pivot, so that they never disturb the aim.
/// </summary>
public sealed partial class PlayerCameraModule : Component, IPlayerModule
{
    private const float FullTurn = 360f;
    /// <summary>
    /// Closer than this, the direction to a point is too unsteady to turn by.
    /// </summary>
    private const float MinLookDistance = 0.01f;

    internal PlayerCameraSettings settings = null!;
    internal CameraShakeSettings? shakeSettings;
    internal Node body = null!;
    internal Node cameraPitch = null!;
    internal Node cameraShakeRoot = null!;
    internal Camera playerCamera = null!;
    internal InputAction lookAction = null!;
    internal StreamWater? streamWater;

    private IGameContext gameContext = null!;
    private PlayerMovementModule? movementModule;
    private TimeManager? timeManager;
    private bool isInitialized;
    private bool canControl = true;
    /// <summary>
    /// Where the camera sat on the rig, saved when it is detached and needed both to put it back
    /// and to answer GetRigPose meanwhile.
    /// </summary>
    private Node? attachedParent;
    private Vector3 attachedLocalPosition;
    private Quaternion attachedLocalRotation;
    /// <summary>
    /// Runs on past a full turn in either direction; it is wrapped only when captured for the data
    /// model.
    /// </summary>
    private float yaw;
    private float pitch;

    // The player's own settings.
    private float sensitivityScale = 1f;
    private bool isInvertY;
    private bool isHeadBobEnabled = true;
    private float shakeStrength = 1f;
    private HitShakeLevel hitShake = HitShakeLevel.Default;

    public float BaseFov { get; private set; }

    /// <summary>
    /// While true, UpdateMotion leaves the field of view alone, so it does not overwrite the one
    /// set by the borrower.
    /// </summary>
    public bool IsCameraDetached { get; private set; }

    public float BobCyclesPerMeter => settings?.BobCyclesPerMeter ?? 0f;

    /// <summary>The eye on the rig, unmoved by shakes, bobs and dips. None before the rig is set up.</summary>
    public Vector3? EyePosition => isInitialized ? cameraPitch.Position : null;

    /// <summary>Yaw and pitch in degrees.</summary>
    public Vector2 LookAngles => new(yaw, pitch);

    protected override int ExecutionOrder => PlayerFrameOrder.Camera;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        // On failure isInitialized stays false, and the frame updates and most public calls do
        // nothing.
        if (settings is null || body is null || cameraPitch is null || cameraShakeRoot is null || playerCamera is null || lookAction is null)
        {
            Log.Error("[PlayerCameraModule] Settings, rig transforms or the look action are not assigned. "
                + "Run Lusoveld/Setup/Player/Build Player Rig.");
            return;
        }

        (yaw, pitch) = (body.Rotation.EulerAngles.Y, 0f);
        cameraPitch.LocalPosition = Vector3.Up * settings.EyeHeight;
        playerCamera.FieldOfView = BaseFov = settings.BaseFov;
        lookAction.Map.Enable();
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized) return;
        timeManager = gameContext.TimeManager;
        ReadPlayerSettings();
        // Applied at once, because UpdateFov starts its blend from the camera's current value and
        // would otherwise drift over from the asset's default.
        playerCamera.FieldOfView = BaseFov;
        // Later changes reach the camera through BaseFov, towards which UpdateFov blends.
        SettingsManager.Instance?.OnSettingsChanged += ReadPlayerSettings;
        if (shakeSettings is null)
        {
            Log.Warning("[PlayerCameraModule] Shake Settings is not assigned, so there is no camera shake or kick. "
                + "Run Lusoveld/Setup/Player/Build Katana And Cutting.");
        }

        if (streamWater?.Node.Get<MeshView>() is { } surface) UnderwaterView.CopyLook(surface.Material);

        movementModule = gameContext.Player?.GetModule<PlayerMovementModule>();
        movementModule?.OnStumpStepped += HandleStumpStepped;
        movementModule?.OnLanded += HandleLanded;
    }

    public void OnFullscreenUiOpen() => canControl = false;

    public void OnFullscreenUiClose() => canControl = true;

    public void CleanUp()
    {
        // May run even if PostInitialize did not: removing a handler that was not added has no
        // effect.
        isInitialized = false;
        // Stops the underwater look from outlasting the rig that switched it on.
        UnderwaterView.Hide();
        SettingsManager.Instance?.OnSettingsChanged -= ReadPlayerSettings;
        movementModule?.OnStumpStepped -= HandleStumpStepped;
        movementModule?.OnLanded -= HandleLanded;
    }

    /// <summary>
    /// A yaw of 725 is stored as 5. Pitch needs no wrapping, as SetLook keeps it within its limits.
    /// </summary>
    public void CaptureDataModel(PlayerDataModel model) => (model.Yaw, model.Pitch) = (Scalar.Wrap(yaw, FullTurn), pitch);

    public void ApplyDataModel(PlayerDataModel model)
    {
        if (isInitialized) SetLook(model.Yaw, model.Pitch);
    }

    /// <summary>Turns the view some of the way to a point; called every frame, it comes to rest on it.</summary>
    public void TurnToward(Vector3 worldPoint, float maxDegrees)
    {
        // The limit is per call and applies to yaw and pitch separately, so a caller wanting a
        // steady speed must scale it by the frame time.
        if (!isInitialized) return;
        var direction = worldPoint - cameraPitch.Position;
        if (direction.LengthSquared() <= MinLookDistance * MinLookDistance) return;

        // Positive pitch looks down, hence the minus: a point 45 degrees above the eye gives -45.
        // The inner clamp guards Asin against a length rounded slightly over 1, which would yield
        // NaN.
        var targetPitch = ClampPitch(-MathF.Asin(Scalar.Clamp(direction.Normalized.Y, -1f, 1f)) * Scalar.RadToDeg);
        // Within reach the target yaw is taken outright, so the view comes to rest on it exactly.
        // Farther off, it turns the short way: from 350 towards 10 with a limit of 5 gives 355.
        var isYawInReach = MathF.Abs(Scalar.DeltaAngle(yaw, direction.Yaw)) < maxDegrees;
        var newYaw = isYawInReach ? direction.Yaw : Scalar.MoveTowardsAngle(yaw, direction.Yaw, maxDegrees);
        SetLook(newYaw, Scalar.MoveTowards(pitch, targetPitch, maxDegrees));
    }

    /// <summary>Lends the camera, with its field of view, to a scripted flight, or puts it back on the rig.</summary>
    public void SetCameraDetached(bool isDetached)
    {
        // A second detach is ignored; it would overwrite the saved parent and pose with those of
        // the loose camera.
        if (!isInitialized || IsCameraDetached == isDetached) return;
        IsCameraDetached = isDetached;
        var node = playerCamera.Node;
        if (isDetached)
        {
            (attachedParent, attachedLocalPosition, attachedLocalRotation) = (node.Parent, node.LocalPosition, node.LocalRotation);
            // Keeps the world pose, so the picture does not jump when the camera is let go.
            node.SetParent(null, keepWorldPose: true);
            return;
        }

        // The parent comes first, because the saved pose is local to it.
        node.SetParent(attachedParent);
        node.SetLocalPose(attachedLocalPosition, attachedLocalRotation);
        // Resets the blended value as well, or UpdateFov would carry on from where it stood before
        // the flight.
        playerCamera.FieldOfView = blendedFov = BaseFov;
    }

    /// <summary>Where the eye is, whether or not the camera is there.</summary>
    public void GetRigPose(out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = IsCameraDetached && attachedParent.Exists()
            ? (attachedParent.TransformPoint(attachedLocalPosition), attachedParent.Rotation * attachedLocalRotation)
            : (playerCamera.Node.Position, playerCamera.Node.Rotation);

    protected override void OnFrame()
    {
        if (!isInitialized || !canControl) return;
        var look = lookAction.Vector;
        if (look.LengthSquared() <= 0f) return;

        // A stick gives a rate of turn, a pointer the way it has already come.
        var isRate = lookAction.ActiveDevice is Gamepad || SteamInputDevice.IsRateControl(lookAction.ActiveControl);
        // A stick's rate has to be multiplied by time, while a pointer's movement is already a
        // distance and would depend on the frame rate if it were. A stick at 0.5 with a
        // sensitivity of 200 turns 1.6 degrees in 0.016 seconds. Unscaled time keeps the turning
        // speed steady when the game slows down.
        var turn = look * (isRate ? settings.GamepadSensitivity * Clock.UnscaledDeltaTime : settings.MouseSensitivity) * sensitivityScale;
        // Input upwards lowers the pitch, since positive pitch looks down; inverting flips that.
        SetLook(yaw + turn.X, pitch + (isInvertY ? turn.Y : -turn.Y));
    }

    protected override void OnAfterFrame()
    {
        if (!isInitialized) return;
        // Checked even while paused, unlike the motion below.
        UpdateUnderwater();
        if (timeManager is not { IsPaused: true }) UpdateMotion();
    }

    private float ClampPitch(float degrees) => Scalar.Clamp(degrees, settings.MinPitch, settings.MaxPitch);

    /// <summary>
    /// Callers may pass any pitch, as it is clamped before it is stored. Yaw is kept as given.
    /// </summary>
    private void SetLook(float newYaw, float newPitch)
    {
        (yaw, pitch) = (newYaw, ClampPitch(newPitch));
        body.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
        cameraPitch.LocalRotation = Quaternion.Euler(pitch, 0f, 0f);
    }

    private void UpdateUnderwater()
    {
        if (streamWater is null) return;

        // No corner of the near plane is farther from the eye than this, however the view is turned.
        var halfDiagonal = MathF.Tan(playerCamera.FieldOfView * 0.5f * Scalar.DegToRad) * float.Hypot(playerCamera.Aspect, 1f);
        // Probes straight down by more than the distance to any corner, so the water is noticed
        // before the near plane can cut its surface. With a near clip of 0.1 and the 1.18 above,
        // that is about 0.22 below the camera.
        var probe = playerCamera.Node.Position + Vector3.Down * (playerCamera.NearClip * (1f + halfDiagonal));
        if (streamWater.TryGetWater(probe, out var water)) UnderwaterView.Show(water.SurfaceHeight);
        else UnderwaterView.Hide();
    }

    private void ReadPlayerSettings()
    {
        // Without a settings manager the defaults of the fields stay in force.
        if (SettingsManager.Instance is not { } manager) return;
        var (general, graphics) = (manager.Data.General, manager.Data.Graphics);
        sensitivityScale = general.MouseSensitivity;
        isInvertY = general.InvertLookY;
        isHeadBobEnabled = general.IsHeadBobEnabled;
        shakeStrength = Scalar.Clamp01(general.CameraShakeStrength);
        hitShake = general.HitShake;
        // A value of 0 or less leaves BaseFov as it was.
        if (graphics.FieldOfView > 0f) BaseFov = graphics.FieldOfView;
    }
}
