/*
 * Fills a meter from slices and trades each full meter for a charge, up to MaxCharges. Initialize
 * resets the state and hooks the focus input; PostInitialize then looks up the other modules, the
 * vow and the deposit, and subscribes to slices. From there a slice by swing or ability goes
 * through CountSlice, which works out the gain, and on to ConvertMeter, which turns it into
 * charges. ApplyDataModel restores a save through the same conversion without sound or event, and
 * belongs after PostInitialize, because IsDisabled is only set there.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Katana;
using Lusoveld.Progression;
using Lusoveld.Vows;

namespace Lusoveld.Player;

/// <summary>Turns slices into focus, and a charge of focus into the Harvest Wind, which sends the bamboo home.</summary>
public sealed partial class PlayerFocusModule : Component, IPlayerModule
{
    internal FocusSettings settings = null!;
    internal HarvestWindEffect? harvestEffect;
    internal InputAction focusAction = null!;

    private IGameContext gameContext = null!;
    private ProgressionManager? progressionManager;
    private PlayerKatanaModule? katanaModule;
    private PlayerCarryModule? carryModule;
    private PlayerCameraModule? cameraModule;
    private PlayerFlowModule? flowModule;
    private DepositComponent? deposit;
    private StalkSnapSettings? snapSettings;
    private bool isInitialized;
    private bool canControl = true;
    /// <summary>
    /// Swings and abilities are counted apart, so slices from an ability do not raise the count of
    /// a swing, and each count restarts with its own start event.
    /// </summary>
    private int swingSlices;
    private int abilitySlices;

    /// <summary>With the amount gained.</summary>
    public event Action<float>? OnMeterGained;

    /// <summary>
    /// Raised once per charge, after Meter has lost the 1 it paid, but before a remainder that no
    /// longer fits is dropped.
    /// </summary>
    public event Action? OnChargeGained;

    /// <summary>The way to the next charge, from 0 to 1; it stays at 0 while no more charges fit.</summary>
    public float Meter { get; private set; }

    public int Charges { get; private set; }

    /// <summary>Whether the wind has been called yet in this run.</summary>
    public bool HasHarvested { get; private set; }

    /// <summary>A vow has switched focus off for this run.</summary>
    public bool IsDisabled { get; private set; }

    /// <summary>
    /// Worked out anew on each read, so an upgrade counts at once. It stays at 1 or more, even
    /// without settings.
    /// </summary>
    public int MaxCharges => Math.Max(1, Scalar.RoundToInt(GetUpgraded(EUpgrade.FrenzyChance, settings?.BaseCharges ?? 1)));

    public float FillRate => settings is null ? 0f : GetUpgraded(EUpgrade.FocusFillRate, settings.BaseFillRate);

    public bool IsFull => Charges >= MaxCharges;

    /// <summary>
    /// The clamp matters while OnMeterGained is raised: 0.9 plus a gain of 0.3 leaves Meter at 1.2
    /// until ConvertMeter runs.
    /// </summary>
    public float MeterRatio => IsFull ? 1f : Scalar.Clamp01(Meter);

    /// <summary>The charges shown beside the meter. When all are held, the last one is the full meter itself.</summary>
    public int StoredCharges => IsFull ? MaxCharges - 1 : Charges;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        // On this way out isInitialized stays false, so PostInitialize, ApplyDataModel and CleanUp
        // return at once and no handler is ever hooked.
        if (settings is null || focusAction is null)
        {
            Log.Error("[PlayerFocusModule] Settings or the focus action are not assigned. Run Lusoveld/Setup/Player/Build Harvest Wind.");
            return;
        }

        progressionManager = gameContext.ProgressionManager;
        (Meter, Charges, HasHarvested) = (0f, 0, false);
        focusAction.Map.Enable();
        focusAction.OnStarted += HandleFocusPressed;
        focusAction.OnCanceled += HandleFocusReleased;
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized) return;
        var player = gameContext.Player;
        katanaModule = player?.GetModule<PlayerKatanaModule>();
        carryModule = player?.GetModule<PlayerCarryModule>();
        cameraModule = player?.GetModule<PlayerCameraModule>();
        flowModule = player?.GetModule<PlayerFlowModule>();
        IsDisabled = gameContext.RunManager?.IsVowActive(EVow.StillMind) ?? false;
        snapSettings = gameContext.BambooFieldManager?.FieldData?.Settings?.snapSettings;

        deposit = gameContext.ActorManager?.GetAllActors()
            .Select(actor => actor.Node.Get<DepositComponent>())
            .FirstOrDefault(found => found is not null);
        if (deposit is null) Log.Warning("[PlayerFocusModule] No deposit among the actors, so the Harvest Wind has nowhere to carry the bamboo.");
        harvestEffect?.Initialize(settings, deposit?.Settings, gameContext.VfxManager, gameContext.MainCamera);

        katanaModule?.OnSwingStarted += HandleSwingStarted;
        katanaModule?.OnSwingSliced += HandleSwingSliced;
        player?.OnAbilityStarted += HandleAbilityStarted;
        player?.OnAbilitySliced += HandleAbilitySliced;
        harvestEffect?.OnLaunched += PlayLaunchFeedback;
    }

    public void OnFullscreenUiOpen()
    {
        canControl = false;
        CancelHold();
    }

    public void OnFullscreenUiClose() => canControl = true;

    public void CleanUp()
    {
        // A second call returns here, and with the flag cleared later slices no longer fill the
        // meter.
        if (!isInitialized) return;
        isInitialized = false;
        focusAction.OnStarted -= HandleFocusPressed;
        focusAction.OnCanceled -= HandleFocusReleased;
        katanaModule?.OnSwingStarted -= HandleSwingStarted;
        katanaModule?.OnSwingSliced -= HandleSwingSliced;
        gameContext.Player?.OnAbilityStarted -= HandleAbilityStarted;
        gameContext.Player?.OnAbilitySliced -= HandleAbilitySliced;
        harvestEffect?.OnLaunched -= PlayLaunchFeedback;
    }

    /// <summary>
    /// Saves the real Charges, not StoredCharges, which is one lower while full.
    /// </summary>
    public void CaptureDataModel(PlayerDataModel model) =>
        (model.FocusMeter, model.FrenzyCharges, model.HasHarvested) = (Meter, Charges, HasHarvested);

    public void ApplyDataModel(PlayerDataModel model)
    {
        if (!isInitialized) return;
        HasHarvested = model.HasHarvested;
        // HasHarvested is restored even under the vow, but the meter and charges keep the zeros
        // from Initialize.
        if (IsDisabled) return;

        // The save may hold more than fits now: 5 charges with room for 3 become 3, and
        // ConvertMeter then empties the meter.
        Charges = Math.Clamp(model.FrenzyCharges, 0, MaxCharges);
        Meter = Scalar.Clamp01(model.FocusMeter);
        ConvertMeter(isAnnounced: false);
    }

    internal void HandleSwingStarted(int swingIndex) => swingSlices = 0;

    internal void HandleSwingSliced(ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant) =>
        CountSlice(ref swingSlices, isAbility: false, result, age, wasWalkableStump, isSnapPlant);

    private void HandleAbilityStarted(EAbility ability) => abilitySlices = 0;

    private void HandleAbilitySliced(EAbility ability, ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant) =>
        CountSlice(ref abilitySlices, isAbility: true, result, age, wasWalkableStump, isSnapPlant);

    private void CountSlice(ref int slices, bool isAbility, ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant)
    {
        // Whittling stumps that are already underfoot is not work.
        if (result == ECutResult.Trimmed && wasWalkableStump) return;
        // Counted before the check below, so slices made while full still raise the count that a
        // later slice of the same swing is valued by.
        if (result != ECutResult.Knocked) slices++;
        if (!isInitialized || IsDisabled || IsFull) return;

        // A knock does not count as a slice, so one that comes first leaves the count at 0; the
        // fill is then asked for as if for slice 1.
        var fill = settings.GetSliceFill(Math.Max(1, slices), isAbility, result == ECutResult.Recut, age);
        // Flow adds its share on top of 1: a flow of 0.5 with a bonus of 0.4 multiplies the gain
        // by 1.2, and without a flow module the factor is 1.
        var flowFactor = 1f + (flowModule?.Flow ?? 0f) * settings.FlowFillBonus;
        var gain = fill * FillRate * flowFactor * GetSnapFactor(result == ECutResult.Knocked, isSnapPlant);
        // A knock on an ordinary stalk ends here, its factor being 0, so listeners hear of no
        // empty gain.
        if (gain <= 0f) return;

        Meter += gain;
        OnMeterGained?.Invoke(gain);
        ConvertMeter(isAnnounced: true);
    }

    /// <summary>
    /// Snap plants take their scale from the field's settings, for knocks as well as cuts. When
    /// those settings are missing they count like any other stalk: nothing for a knock, full value
    /// for a cut.
    /// </summary>
    private float GetSnapFactor(bool isKnock, bool isSnapPlant)
    {
        if (isSnapPlant && snapSettings is not null) return isKnock ? snapSettings.knockMeterFillScale : snapSettings.meterFillScale;
        return isKnock ? 0f : 1f;
    }

    private void ConvertMeter(bool isAnnounced)
    {
        // One gain may pay for several charges: a meter of 2.3 with room for two gives both and
        // keeps 0.3. With room for one, the loop stops at 1.3.
        while (Meter >= 1f && !IsFull)
        {
            Charges++;
            Meter -= 1f;
            if (!isAnnounced) continue;
            PlaySound(settings.MeterFullSound);
            OnChargeGained?.Invoke();
        }

        // Drops what is left over once the last charge is in, so that spending a charge later
        // starts the meter from 0.
        if (IsFull) Meter = 0f;
    }

    private float GetUpgraded(EUpgrade upgrade, float baseValue) => progressionManager?.GetValue(upgrade, baseValue) ?? baseValue;

    private void PlaySound(AudioEventPreset? sound) => AudioManager.Instance?.PlayEvent(sound, Node.Position);
}
