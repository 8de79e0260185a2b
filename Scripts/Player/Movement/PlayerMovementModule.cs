using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Grass;
using Lusoveld.Progression;
using Lusoveld.Water;

namespace Lusoveld.Player;

/// <summary>Walks, sprints and jumps the player's body through the forest.</summary>
public sealed partial class PlayerMovementModule : Component, IPlayerModule
{
    /// <summary>Metres per second at which a standing body is pressed to the ground; a slower fall is no landing.</summary>
    private const float GroundStickSpeed = 2f;

    private const float MinMoveDistance = 0.0001f;
    private const float MinSquaredLength = 0.0001f;
    private const float MinSprintInput = 0.1f;

    /// <summary>The speed and footing upgrades count in percent.</summary>
    private const float BasePercent = 100f;

    internal PlayerMovementSettings settings = null!;
    internal CharacterMover characterController = null!;
    internal InputAction moveAction = null!;
    internal InputAction sprintAction = null!;
    internal InputAction jumpAction = null!;
    internal Terrain? terrain;
    internal StreamWater? streamWater;

    private IGameContext? gameContext;
    private BambooFieldManager? fieldManager;
    private TimeManager? timeManager;
    private ProgressionManager? progressionManager;
    private PlayerBlessingModule? blessingModule;
    private bool isInitialized;
    private bool canControl = true;
    private Vector3 horizontalVelocity;
    private float verticalVelocity;
    private float coyoteTimer;
    private float jumpBufferTimer;

    /// <summary>Whether the body counted as grounded in the last frame only because a stalk and a solid held it up between them.</summary>
    private bool wasHeldByStalk;

    /// <summary>Level metres walked on the ground in this frame.</summary>
    public event Action<float>? OnMoved;

    /// <summary>With the speed of the fall.</summary>
    public event Action<float>? OnLanded;

    public event Action? OnWalkableStumpHeightChanged;

    public bool IsGrounded { get; private set; }

    public bool IsSprinting { get; private set; }

    /// <summary>How fast the body really went in the last frame, whatever was asked of it.</summary>
    public float HorizontalSpeed { get; private set; }

    /// <summary>What the body cannot pass through, the ground included. None before the body is set up.</summary>
    public LayerMask BlockingLayers => isInitialized ? characterController.BlockingLayers : LayerMask.None;

    /// <summary>In percent of the unimproved speed.</summary>
    public float MovementSpeed => progressionManager?.GetValue(EUpgrade.MovementSpeed, BasePercent) ?? BasePercent;

    /// <summary>1 at a full walk.</summary>
    public float SpeedRatio => settings is { WalkSpeed: > 0f } ? HorizontalSpeed / (settings.WalkSpeed * MovementSpeed / BasePercent) : 0f;

    // Asked of the context, because the field reads this before the module has taken its managers.
    public float WalkableStumpHeight => (settings?.WalkableStumpHeight ?? 0f)
        * (gameContext?.ProgressionManager?.GetValue(EUpgrade.SureFooting, BasePercent) ?? BasePercent) / BasePercent;

    protected override int ExecutionOrder => PlayerFrameOrder.Movement;

    private Vector2 MoveInput => isInitialized && canControl ? moveAction.Vector / MathF.Max(1f, moveAction.Vector.Length()) : Vector2.Zero;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null || characterController is null || moveAction is null || sprintAction is null || jumpAction is null)
        {
            Log.Error("[PlayerMovementModule] Settings, CharacterController or input actions are not assigned. "
                + "Run Lusoveld/Setup/Player/Build Player Rig.");
            return;
        }

        characterController.Radius = settings.Radius;
        characterController.Height = settings.Height;
        characterController.Center = Vector3.Up * (settings.Height * 0.5f);
        characterController.StepHeight = settings.StepOffset;
        characterController.SlopeLimit = settings.SlopeLimit;
        moveAction.Map.Enable();
        jumpAction.OnPerformed += HandleJump;
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized || gameContext is null) return;
        blessingModule = gameContext.Player?.GetModule<PlayerBlessingModule>();
        progressionManager = gameContext.ProgressionManager;
        progressionManager?.OnUpgradeBought += HandleUpgradeBought;
        fieldManager = gameContext.BambooFieldManager;
        timeManager = gameContext.TimeManager;
        if (fieldManager?.FieldData is { } fieldData) boundary = fieldData.Boundary;
        if (terrain is not null) grassDensityMap = GrassDensityMap.Create(terrain);
    }

    public void OnFullscreenUiOpen() => canControl = false;

    public void OnFullscreenUiClose() => canControl = true;

    public void CleanUp()
    {
        if (!isInitialized) return;
        isInitialized = false;
        progressionManager?.OnUpgradeBought -= HandleUpgradeBought;
        jumpAction.OnPerformed -= HandleJump;
    }

    public void Teleport(Vector3 position)
    {
        if (!isInitialized) return;
        Node.Position = position;
        (horizontalVelocity, verticalVelocity) = (Vector3.Zero, 0f);
    }

    public void CaptureDataModel(PlayerDataModel model) =>
        (model.PositionX, model.PositionY, model.PositionZ) = (Node.Position.X, Node.Position.Y, Node.Position.Z);

    public void ApplyDataModel(PlayerDataModel model) =>
        Teleport(SavedPlace.OnMap(new Vector3(model.PositionX, model.PositionY, model.PositionZ)) ?? Node.Position);

    protected override void OnFrame()
    {
        var deltaTime = timeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
        if (!isInitialized || deltaTime <= 0f) return;

        if (IsDashing) (IsSprinting, jumpBufferTimer, horizontalVelocity) = (false, 0f, dashVelocity);
        else UpdateHorizontalVelocity(deltaTime);
        UpdateVerticalVelocity(deltaTime);

        var start = Node.Position;
        var wasGrounded = IsGrounded;
        MoveBody(start, deltaTime);
        if (!wasGrounded && IsGrounded && verticalVelocity < -GroundStickSpeed) Land(-verticalVelocity);

        var distance = (Node.Position - start).Flat.Length();
        HorizontalSpeed = distance / deltaTime;
        if (distance <= MinMoveDistance || !IsGrounded) return;

        OnMoved?.Invoke(distance);
        AdvanceFootsteps(distance);
        UpdateStumpStep(deltaTime);
    }

    private Vector3 ToWorld(Vector2 input) => (Node.Right * input.X + Node.Forward * input.Y).Flat;

    private void UpdateHorizontalVelocity(float deltaTime)
    {
        var input = MoveInput;
        IsSprinting = input.Y > MinSprintInput && sprintAction.IsPressed;

        var speedFactor = (blessingModule?.MovementMultiplier ?? 1f) * MovementSpeed / BasePercent;
        var target = ToWorld(input) * ((IsSprinting ? settings.SprintSpeed : settings.WalkSpeed) * speedFactor);
        var rate = !IsGrounded ? settings.AirAcceleration
            : input.LengthSquared() > MinSquaredLength ? settings.GroundAcceleration
            : settings.GroundDeceleration;
        horizontalVelocity = Vector3.MoveTowards(horizontalVelocity, target, rate * speedFactor * deltaTime);
    }

    private void UpdateVerticalVelocity(float deltaTime)
    {
        coyoteTimer = IsGrounded ? settings.CoyoteTime : coyoteTimer - deltaTime;
        if (IsGrounded && verticalVelocity < 0f) verticalVelocity = -GroundStickSpeed;

        // A fresh press gets its try even in a frame that outlasts the whole buffer.
        var isFreshPress = jumpBufferTimer > 0f && jumpBufferTimer == settings.JumpBufferTime;
        jumpBufferTimer -= deltaTime;
        if ((isFreshPress || jumpBufferTimer > 0f) && coyoteTimer > 0f)
        {
            jumpBufferTimer = coyoteTimer = 0f;
            verticalVelocity = MathF.Sqrt((blessingModule?.JumpMultiplier ?? 1f) * 2f * settings.Gravity * settings.JumpHeight);
            PlaySound(settings.JumpSound);
        }

        verticalVelocity -= settings.Gravity * deltaTime;
    }

    private void MoveBody(Vector3 start, float deltaTime)
    {
        var across = ResolveStalks(start, horizontalVelocity * deltaTime);
        float? riseToGround = null;
        if (dashSettings is not null)
        {
            across = StopAtFloorAhead(dashSettings, start, across);
            PassThroughStalks(dashSettings, start, across);
            riseToGround = FindDashGround(dashSettings, start, across, deltaTime);
            if (riseToGround is not null) verticalVelocity = -GroundStickSpeed;
        }

        var wasClear = IsClearOfStalks(start);
        var motion = across with { Y = riseToGround ?? verticalVelocity * deltaTime };
        // The dash follows its ground itself, onto tops it passes through as well, which the controller would sink through.
        characterController.Move(motion, followsGroundDown: riseToGround is null);
        var isHeldByStalk = false;
        var isFalling = riseToGround is null && motion.Y < 0f;
        float? press = isFalling && characterController.IsGrounded ? GroundStickSpeed * deltaTime : null;
        var lowest = isFalling ? start.Y + motion.Y : float.PositiveInfinity;

        // What presses a body that stood on the ground to it is no fall: turned aside round a stalk or along a face, it would shove
        // the body across as fast as it presses, the moment it stood on the rim of a face too steep for it. Only what it falls from
        // rest may go aside. One that a stalk and a face held up between them stands on nothing, and goes on down the crease.
        var isStanding = IsGrounded && !wasHeldByStalk;
        var fall = isFalling ? MathF.Max(0f, -motion.Y - (isStanding ? GroundStickSpeed * deltaTime : 0f)) : 0f;
        if (GetPushOutOfStalks() is { } pushOut && (!wasClear || !TrySlideOffStalks(start, across, pushOut, press, lowest, fall)))
        {
            // Pushed off a solid into a stalk: from where it was clear it goes back the way it came, rather than be pushed out on
            // the stalk's far side.
            MoveOutOfStalks(wasClear ? (start - Node.Position).Flat : pushOut, press, lowest);

            // Caught between a stalk and a solid, with no room for the body: it stays where it was clear of both, and on its way
            // down they hold it up between them, as two rocks do, rather than let it fall ever faster on the spot, unless it can go
            // on down the crease round the stalk. A body in the air that the way back lifts above where it was, onto the steep face
            // it slid down, has not come clear either: it would stand there, grounded, higher every frame it fell.
            var isLiftedInTheAir = press is null && isFalling && Node.Position.Y > start.Y + MinMoveDistance;
            if (wasClear && (!IsClearOfStalks(Node.Position) || isLiftedInTheAir))
            {
                Node.Position = start;
                isHeldByStalk = motion.Y < 0f && !TrySlideRoundStalk(start, pushOut, fall);
            }
        }

        IsGrounded = characterController.IsGrounded || riseToGround is not null || isHeldByStalk;
        wasHeldByStalk = isHeldByStalk;
        if (dashSettings is null) StopShortOfSolids(across - (Node.Position - start).Flat, deltaTime);

        // A head that meets a roof ends the rise, rather than pressing the body against it until gravity has used the jump up.
        if (characterController.HitCeiling && verticalVelocity > 0f) verticalVelocity = 0f;
    }

    /// <summary>
    /// Moves the body level out of a stalk. The controller tells from its last move whether the body stands on something, and a level
    /// move finds no ground under a body on a slope, nor under one that the solid it is pushed along lifts a little: one that the
    /// frame's move left standing on the ground is pressed to it by as much as a slope it can walk falls along the move, and at least
    /// by as much as a standing body is pressed to it in a frame, or standing against a rock and a stalk it would count as in the air,
    /// falling ever faster on the spot and landing again and again. One in the air goes down as along that slope too, but only by
    /// what the solid held back of its frame's fall: moved level, it could not get out from between a stalk and the face it slides
    /// down, and would be held there in mid-fall; pressed by more, it would drop farther than it falls. Nor does it climb an edge on
    /// the way: the stalk would push it back onto the rim of the steep face it slides off, where it stood, grounded, over the
    /// terrain, for as long as it walked along the face, while its fall finds that face too steep to stand on.
    /// </summary>
    /// <param name="press">The least drop of that press; none for a body that is not standing on its way down.</param>
    /// <param name="lowest">The height that the frame's fall would take a body in the air down to; no lower is it moved.</param>
    private void MoveOutOfStalks(Vector3 across, float? press, float lowest)
    {
        var slope = across.Length() * MathF.Tan(settings.SlopeLimit * Scalar.DegToRad);
        var drop = press is { } least ? MathF.Max(least, slope) : MathF.Min(slope, MathF.Max(0f, Node.Position.Y - lowest));
        characterController.Move(across with { Y = -drop }, followsGroundDown: false, climbsEdges: press is not null);
    }

    /// <summary>
    /// Takes from the velocity what a solid held back of the move, as a stalk's push does: kept, it would carry the body on at full
    /// speed the moment the solid let it go, at the top of a step or the end of a wall, however little the body had moved.
    /// </summary>
    /// <param name="shortfall">The level part of the move that the body did not make.</param>
    private void StopShortOfSolids(Vector3 shortfall, float deltaTime)
    {
        var length = shortfall.Length();
        if (length <= MinMoveDistance) return;

        var back = shortfall / length;
        horizontalVelocity -= back * Scalar.Clamp(Vector3.Dot(horizontalVelocity, back), 0f, length / deltaTime);
    }

    private void Land(float impactSpeed)
    {
        OnLanded?.Invoke(impactSpeed);
        strideDistance = 0f;
        if (impactSpeed >= settings.LandSoundMinSpeed) PlaySound(settings.LandSound);
    }

    private void PlaySound(AudioEventPreset? sound) => AudioManager.Instance?.PlayEvent(sound, Node.Position);

    private void HandleJump(InputAction action)
    {
        if (canControl) jumpBufferTimer = settings.JumpBufferTime;
    }

    private void HandleUpgradeBought(EUpgrade upgrade, int level)
    {
        if (upgrade == EUpgrade.SureFooting) OnWalkableStumpHeightChanged?.Invoke();
    }
}
