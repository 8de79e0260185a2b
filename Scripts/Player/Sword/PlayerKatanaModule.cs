/*
 * Sets up the katana, holds its state and answers the rest of the game about it. Initialize checks
 * the references and builds the swing state, cutter and target finder; PostInitialize then fetches
 * the managers and sibling modules and binds the cutter to them. Most entry points do nothing
 * until Initialize has succeeded. An ability borrows the blade with TryHoldBlade, steers it
 * through SetPoseOverride and gives it back with ReleaseBlade. Stats are worked out on each read
 * from the base settings, upgrades and boosts.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Dev;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Katana;
using Lusoveld.Progression;
using Lusoveld.Water;

namespace Lusoveld.Player;

/// <summary>
/// The katana in the player's hands: it turns the attack input into swings, sweeps them through the forest and poses the
/// model. It owns the cutter that every other blade shares, and lends the blade to the abilities.
/// </summary>
public sealed partial class PlayerKatanaModule : Component, IPlayerModule
{
    /// <summary>
    /// Must be assigned before Initialize, which refuses to start without the settings, aim,
    /// katana, viewmodel camera and attack action. The nullable references below are optional and
    /// are not checked.
    /// </summary>
    internal KatanaSettings katanaSettings = null!;
    internal SwingSettings swingSettings = null!;
    internal CutFeelSettings cutFeelSettings = null!;
    internal HitStopSettings hitStopSettings = null!;

    /// <summary>The view's pivot, free of bob and shake: every sweep turns about it.</summary>
    internal Node aim = null!;

    internal Node katana = null!;
    internal KatanaSkinView? katanaSkinView;
    internal Camera viewmodelCamera = null!;
    internal BladeTrail? bladeTrail;
    internal InputAction attackAction = null!;
    internal StreamWater? streamWater;

    /// <summary>For filming: a further factor on the cut budget.</summary>
    internal float trailerBudgetMultiplier = 1f;

    /// <summary>For filming: above 0, every cut face leans this many degrees towards the viewer.</summary>
    internal float trailerCapTilt;

    /// <summary>
    /// One instance for the module's whole life: the target finder holds it and the strike handler
    /// is subscribed to it, so replacing it would leave both on the old pass.
    /// </summary>
    private readonly CutPass swingPass = new();
    private IGameContext gameContext = null!;
    private TimeManager? timeManager;
    private BambooFieldManager? fieldManager;
    private CutPieceManager? cutPieceManager;
    private VfxManager? vfxManager;
    private GroundScarManager? groundScarManager;
    private ProgressionManager? progressionManager;
    private Camera? mainCamera;
    private PlayerCameraModule? cameraModule;
    private PlayerMovementModule? movementModule;
    private PlayerBlessingModule? blessingModule;
    private SwingState swing = null!;
    private BladeCutter cutter = null!;
    private bool isInitialized;
    private bool canControl = true;
    private float cutBudgetBoost = 1f;

    public event Action? OnKatanaTaken;

    public bool HasKatana { get; private set; }

    /// <summary>An ability has the blade.</summary>
    public bool IsBladeHeld { get; private set; }

    /// <summary>
    /// Null until Initialize has succeeded, although the field behind it is declared non-null.
    /// </summary>
    public BladeCutter? Cutter => cutter;
    public BladeTrail? Trail => bladeTrail;
    public StreamWater? StreamWater => streamWater;
    public KatanaSettings Settings => katanaSettings;
    public AudioEventPreset? SwingHitSound => cutFeelSettings.SwingHitSound;

    /// <summary>
    /// Asks the progression anew on every read, so an upgrade counts from the next read without any
    /// notification. Without a progression manager the base value stands.
    /// </summary>
    public float Reach => GetStat(EUpgrade.Reach, katanaSettings.Reach);
    public float ArcWidth => GetStat(EUpgrade.ArcWidth, katanaSettings.ArcWidth);
    public float SwingSpeed => GetStat(EUpgrade.SwingSpeed, katanaSettings.SwingSpeed) * (blessingModule?.SwingMultiplier ?? 1f);
    /// <summary>
    /// The budget before boosts. At 10, with a flow boost of 1.5, a blessing of 2 and a trailer
    /// factor of 1, BoostedCutBudget gives 30.
    /// </summary>
    public float CutBudget => GetStat(EUpgrade.Sharpness, katanaSettings.CutBudget);

    /// <summary>What one swing can spend, with flow and blessing. The other blades take multiples of it.</summary>
    public float BoostedCutBudget => CutBudget * cutBudgetBoost * trailerBudgetMultiplier * (blessingModule?.PowerMultiplier ?? 1f);

    public bool CanHoldBlade => IsBladeInHand && IsBetweenSwings;

    protected override int ExecutionOrder => PlayerFrameOrder.Katana;

    /// <summary>
    /// A draw in progress blocks the blade, but a flourish does not; TryHoldBlade simply ends it.
    /// </summary>
    private bool IsBladeInHand => isInitialized && HasKatana && !IsBladeHeld && drawRemaining <= 0f;
    private float DeltaTime => timeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
    /// <summary>
    /// Kept apart from the player's delta so that the time manager can run swings at a rate of
    /// their own.
    /// </summary>
    private float SwingDeltaTime => timeManager?.SwingDeltaTime ?? Clock.DeltaTime;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        // Leaves isInitialized false, which turns the frame update, restoring, giving and holding
        // into no-ops instead of null errors.
        if (!CheckReferences())
            return;

        swing = SwingState.Create(swingSettings);
        cutter = BladeCutter.Create(katanaSettings, cutFeelSettings, hitStopSettings);
        // Takes the cutter, so it has to be built after it.
        targetFinder = new BladeTargetFinder(gameContext, cutter, swingPass);
        swingPass.OnStrikeResolved += SwingPass_OnStrikeResolved;
        progressionManager = gameContext.ProgressionManager;
        // Layers that blades pass through are removed even if the settings include them.
        propMask = katanaSettings.PropMask & ~GameLayers.PassedByBlades;
        InitializeViewmodel();
        HasKatana = false;
        SetKatanaVisible(false);
        attackAction.Map.Enable();
        attackAction.OnPerformed += OnAttackPerformed;
        // Set last, so nothing guarded by it can run on a half-built module.
        isInitialized = true;
    }

    /// <summary>
    /// Needs a successful Initialize, since it binds the cutter made there. Managers and modules
    /// that the context lacks stay null, and their readers fall back to defaults.
    /// </summary>
    public void PostInitialize()
    {
        if (!isInitialized)
            return;

        timeManager = gameContext.TimeManager;
        fieldManager = gameContext.BambooFieldManager;
        cutPieceManager = gameContext.CutPieceManager;
        vfxManager = gameContext.VfxManager;
        groundScarManager = gameContext.GroundScarManager;
        mainCamera = gameContext.MainCamera;
        // Without field data the mask is empty.
        groundMask = (fieldManager?.FieldData?.Settings?.groundMask ?? LayerMask.None) & ~GameLayers.PassedByBlades;
        cameraModule = gameContext.Player?.GetModule<PlayerCameraModule>();
        movementModule = gameContext.Player?.GetModule<PlayerMovementModule>();
        blessingModule = gameContext.Player?.GetModule<PlayerBlessingModule>();
        cutter.Bind(gameContext, cameraModule);
        ApplySkin();
    }

    /// <summary>
    /// Forgets both the held button and the queued swing, so a press made before the screen opened
    /// cannot strike after it closes. The null check covers a module whose Initialize failed.
    /// </summary>
    public void OnFullscreenUiOpen()
    {
        canControl = false;
        isAttackHeld = false;
        swing?.ClearRequest();
    }

    public void OnFullscreenUiClose() => canControl = true;

    public void CleanUp()
    {
        if (!isInitialized)
            return;

        // Cleared first, which stops the frame update and makes a second call harmless. After a
        // failed Initialize nothing was subscribed, and the check above returns early.
        isInitialized = false;
        DevKeys.Remove(this);
        attackAction.OnPerformed -= OnAttackPerformed;
        swingPass.OnStrikeResolved -= SwingPass_OnStrikeResolved;
    }

    public void CaptureDataModel(PlayerDataModel dataModel) => dataModel.HasKatana = HasKatana;

    /// <summary>A restored katana is drawn already.</summary>
    public void ApplyDataModel(PlayerDataModel dataModel)
    {
        if (!isInitialized)
            return;

        // A data model that has no value here counts as having the katana.
        HasKatana = dataModel.HasKatana ?? true;
        // Ends any draw or flourish under way. OnKatanaTaken is not raised, since restoring is not
        // taking.
        drawRemaining = 0f;
        isFlourishing = false;
        SetKatanaVisible(HasKatana);
    }

    /// <summary>Puts the katana in the player's hands, with a draw and a flourish.</summary>
    public void GiveKatana()
    {
        // Giving it twice has no effect: the draw does not restart and the event is not raised
        // again.
        if (!isInitialized || HasKatana)
            return;

        HasKatana = true;
        drawRemaining = swingSettings.DrawDuration;
        flourishElapsed = 0f;
        // Marked at once, but it plays only after the draw, because GetIdlePose handles the draw
        // first. A duration of 0 skips it, which also keeps ApplyFlourish from dividing by zero.
        isFlourishing = swingSettings.FlourishDuration > 0f;
        SetKatanaVisible(true);
        // Raised last, so listeners find HasKatana true and the draw already set up.
        OnKatanaTaken?.Invoke();
    }

    /// <summary>Takes the blade for an ability, cutting short the recovery of a swing.</summary>
    public bool TryHoldBlade()
    {
        if (!CanHoldBlade)
            return false;

        // An interrupted recovery will not reach its own end, so the end of the swing is announced
        // here with the cuts it made.
        if (swing.TryInterruptRecovery())
            OnSwingEnded?.Invoke(swingPass.Cuts);
        isFlourishing = false;
        // A queued attack would otherwise still be waiting when the ability gives the blade back.
        swing.ClearRequest();
        IsBladeHeld = true;
        return true;
    }

    public void ReleaseBlade()
    {
        IsBladeHeld = false;
        // Without this the next holder would start at the previous holder's pose until it set its
        // own.
        poseOverrideBlend = 0f;
    }

    /// <summary>
    /// Replaces the earlier boost rather than adding to it. 1 is neutral, and negative values
    /// become 0.
    /// </summary>
    public void SetBudgetBoost(float cutBudgetMultiplier) => cutBudgetBoost = MathF.Max(0f, cutBudgetMultiplier);

    /// <summary>Plays a sound of the blade, or what the run's skin has in its place.</summary>
    public void PlaySound(AudioEventPreset? preset, Vector3 position, int sequenceStep = 0, float volumeScale = 1f, float pitchScale = 1f)
    {
        // The run's skin may swap the sound; with no run or no replacement, the given preset
        // plays.
        if (preset is not null)
            AudioManager.Instance?.PlayEvent(gameContext.RunManager?.GetKatanaSound(preset) ?? preset, position, sequenceStep, volumeScale, pitchScale);
    }

    private float GetStat(EUpgrade upgrade, float baseValue) => progressionManager?.GetValue(upgrade, baseValue) ?? baseValue;

    private bool CheckReferences()
    {
        bool hasSettings = katanaSettings is not null && swingSettings is not null && cutFeelSettings is not null && hitStopSettings is not null;
        if (!hasSettings || aim is null || katana is null || viewmodelCamera is null || attackAction is null)
        {
            Log.Error(
                "[PlayerKatanaModule] Settings, rig references or the attack action are not assigned. Run Lusoveld/Setup/Player/Build Katana And Cutting.");
            return false;
        }

        // Checked after the references, as the message reads the settings' name. A module without
        // swings counts as not set up.
        if (ComboLength == 0)
            Log.Error($"[PlayerKatanaModule] '{swingSettings!.Name}' has no swings.");
        return ComboLength > 0;
    }

    private void ApplySkin()
    {
        // Without a run or a chosen skin, the looks already on the blade and trail stay as they
        // are.
        if (gameContext.RunManager is not { } run || !run.TryGetKatanaSkin(out KatanaSkinSettings.Entry skin))
            return;

        katanaSkinView?.Apply(skin);
        bladeTrail?.SetSkin(skin.TrailLook, skin.TrailMaterial);
        hasSplintersOnProp = skin.SplintersOnProp;
    }
}
