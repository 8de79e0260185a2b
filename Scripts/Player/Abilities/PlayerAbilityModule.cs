/*
 * Builds and runs one controller for each unlocked ability. Initialize checks the bindings and
 * hooks up the input; PostInitialize then gathers the katana's cutter, the visuals and the other
 * modules into one shared context, without which no controller can be built. Controllers come from
 * the abilities already unlocked and from unlocks during the run. OnFrame ticks them and retries a
 * buffered press, while the relay methods turn their events into the module's own, keyed by
 * ability. CleanUp undoes the subscriptions and empties the slots.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Controls;
using Lusoveld.Dev;
using Lusoveld.Engine.Input;
using Lusoveld.Feel;
using Lusoveld.Katana;
using Lusoveld.Progression;

namespace Lusoveld.Player;

/// <summary>Owns a controller for each unlocked ability, feeds it input and time, and relays what it reports.</summary>
public sealed partial class PlayerAbilityModule : Component, IPlayerModule
{
    /// <summary>In the order in which the interface lists them.</summary>
    internal AbilityBinding[] abilities = [];

    internal BladeTrail? tornadoTrail;
    internal ThrownKatana? thrownKatana;

    /// <summary>
    /// Indexed by the numeric value of EAbility, so those values must run from 0 without gaps. A
    /// slot is null until its ability has a controller.
    /// </summary>
    private readonly AbilityController?[] controllers = new AbilityController?[Enum.GetValues<EAbility>().Length];
    private IGameContext gameContext = null!;
    private TimeManager? timeManager;
    private ProgressionManager? progressionManager;
    /// <summary>
    /// Stays null if PostInitialize finds no cutter. OnFrame and CreateController both test it, so
    /// the module then does nothing per frame.
    /// </summary>
    private AbilityContext? abilityContext;
    private bool isInitialized;

    /// <summary>Raised once the ability's controller exists.</summary>
    public event Action<EAbility>? OnAbilityUnlocked;

    public event Action<EAbility>? OnAbilityStarted;

    /// <summary>Carries the stalks cut and the metres covered.</summary>
    public event Action<EAbility, int, float>? OnAbilityEnded;

    public event Action<EAbility>? OnAbilityReady;

    /// <summary>Carries the stalk, and the cuts of this use so far.</summary>
    public event Action<EAbility, StalkHandle, int>? OnAbilityStalkCut;

    /// <summary>Carries the result, the age, whether it was a walkable stump, and whether a plant that snaps.</summary>
    public event Action<EAbility, ECutResult, float, bool, bool>? OnAbilitySliced;

    public int AbilityCount => abilities.Length;
    public BladeTrail? TornadoTrail => tornadoTrail;
    public ThrownKatana? ThrownKatana => thrownKatana;

    protected override int ExecutionOrder => PlayerFrameOrder.Abilities;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        // One unfit binding stops the whole module, not just its own ability. Later code relies on
        // this when it reads binding.Settings without a null check.
        if (abilities.Any(binding => binding.Settings is null || (binding.Action is null && !binding.Settings.IsPassive)))
        {
            Log.Error("[PlayerAbilityModule] An ability has no settings or no input action. Run Lusoveld/Setup/Player/Build Abilities.");
            return;
        }

        foreach (InputAction action in abilities.Select(binding => binding.Action).OfType<InputAction>())
        {
            InputBindingStore.EnsureLoaded(action.Asset);
            action.Map.Enable();
            action.OnPerformed += OnActionPerformed;
        }

        // Set only after every action is subscribed. CleanUp tests it, so a module that was
        // refused above has nothing to undo.
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized)
            return;

        timeManager = gameContext.TimeManager;
        progressionManager = gameContext.ProgressionManager;
        // The pattern also demands a non-null Cutter, so the katana module must have made its own
        // before this runs. On failure isInitialized stays true, which lets CleanUp still remove
        // the input subscriptions.
        if (gameContext.Player is not { } player || player.GetModule<PlayerKatanaModule>() is not { Cutter: { } cutter } katanaModule)
        {
            Log.Error("[PlayerAbilityModule] The player has no working PlayerKatanaModule, so abilities have nothing to cut with.");
            return;
        }

        PrepareVisuals();
        abilityContext = new AbilityContext
        {
            GameContext = gameContext,
            Body = player.Node,
            KatanaModule = katanaModule,
            CameraModule = player.GetModule<PlayerCameraModule>(),
            MovementModule = player.GetModule<PlayerMovementModule>(),
            Cutter = cutter,
            TornadoTrail = tornadoTrail,
            ThrownKatana = thrownKatana,
            StreamWater = katanaModule.StreamWater,
        };

        // Subscribed before the scan below, so no unlock falls between the two. One that arrived
        // both ways would still give a single controller, because CreateController skips a slot
        // that is taken.
        progressionManager?.OnAbilityUnlocked += OnUnlockedDuringRun;
        foreach (AbilityBinding binding in abilities)
        {
            // Abilities that were unlocked beforehand get their controller without
            // OnAbilityUnlocked being raised. Without a progression manager the comparison with
            // true fails and no controller is built.
            if (progressionManager?.IsAbilityUnlocked(binding.Settings.Ability) == true)
                CreateController(binding.Settings);
        }
    }

    public void CleanUp()
    {
        if (!isInitialized)
            return;

        // Cleared first, so a second call returns at once and an action performed from here on is
        // ignored.
        isInitialized = false;
        DevKeys.Remove(this);
        foreach (AbilityBinding binding in abilities)
            binding.Action?.OnPerformed -= OnActionPerformed;
        progressionManager?.OnAbilityUnlocked -= OnUnlockedDuringRun;
        foreach (AbilityController controller in controllers.OfType<AbilityController>())
            Dismiss(controller);
        // After this TryGetController returns false for every ability, so callers cannot reach a
        // dismissed controller.
        Array.Clear(controllers);
    }

    /// <summary>
    /// The index is a position in the interface's order, from 0 to AbilityCount - 1, and not an
    /// EAbility value.
    /// </summary>
    public AbilitySettings GetSettings(int index) => abilities[index].Settings;

    /// <summary>False while the ability is locked.</summary>
    public bool TryGetController(EAbility ability, [NotNullWhen(true)] out AbilityController? controller) =>
        (controller = controllers[(int)ability]) is not null;

    /// <summary>The current value of an upgrade that belongs to an unlocked ability.</summary>
    public bool TryGetUpgradeValue(EUpgrade upgrade, out float value)
    {
        // Asks each controller in turn and stops at the first that knows the upgrade. Upgrades of
        // locked abilities are not found, since those have no controller to ask.
        foreach (AbilityController? controller in controllers)
        {
            if (controller is not null && controller.TryGetUpgradeValue(upgrade, out value))
                return true;
        }

        value = 0f;
        return false;
    }

    protected override void OnFrame()
    {
        // When this is zero the whole frame is skipped, so neither the cooldowns nor the buffered
        // press move on.
        float deltaTime = timeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
        if (!isInitialized || abilityContext is null || deltaTime <= 0f)
            return;

        foreach (AbilityController? controller in controllers)
            controller?.Tick(deltaTime);
        RetryBufferedPress();
    }

    private void PrepareVisuals()
    {
        tornadoTrail?.Initialize();
        thrownKatana?.Initialize();
        // Without a run or a chosen skin the visuals keep the look they were initialized with.
        if (gameContext.RunManager is not { } run || !run.TryGetKatanaSkin(out KatanaSkinSettings.Entry skin))
            return;

        tornadoTrail?.SetSkin(skin.TrailLook, skin.TrailMaterial);
        thrownKatana?.ApplySkin(skin);
    }

    private void OnUnlockedDuringRun(EAbility ability)
    {
        // AbilityBinding is a struct, so Array.Find returns a default value when nothing matches.
        // Its Settings are then null, and an unlock for an ability this player does not list is
        // passed over.
        if (Array.Find(abilities, binding => binding.Settings.Ability == ability).Settings is not { } settings)
            return;

        CreateController(settings);
        // Raised after the controller is stored, so a listener can fetch it with TryGetController
        // straight away.
        OnAbilityUnlocked?.Invoke(ability);
    }

    private void CreateController(AbilitySettings settings)
    {
        // Keeps to one controller per ability. A second would replace the first in its slot while
        // the first stayed subscribed and never ticked again.
        if (controllers[(int)settings.Ability] is not null || abilityContext is null)
            return;

        AbilityController controller = AbilityFactory.Create(settings, progressionManager?.GetAbilityDataModel(settings.Ability), abilityContext);
        // Each handler added here needs its counterpart in Dismiss. Named methods are used because
        // a lambda written anew there would not match for removal.
        controller.OnStarted += RelayStarted;
        controller.OnEnded += RelayEnded;
        controller.OnReady += RelayReady;
        controller.OnStalkCut += RelayStalkCut;
        controller.OnSliced += RelaySliced;
        controllers[(int)settings.Ability] = controller;
    }

    private void Dismiss(AbilityController controller)
    {
        controller.OnStarted -= RelayStarted;
        controller.OnEnded -= RelayEnded;
        controller.OnReady -= RelayReady;
        controller.OnStalkCut -= RelayStalkCut;
        controller.OnSliced -= RelaySliced;
        // Comes after the handlers are removed, so whatever the controller raises while it cleans
        // up is not relayed.
        controller.CleanUp();
    }

    private void RelayStarted(AbilityController controller) => OnAbilityStarted?.Invoke(controller.Ability);

    private void RelayEnded(AbilityController controller, int stalksCut, float distance) =>
        OnAbilityEnded?.Invoke(controller.Ability, stalksCut, distance);

    private void RelayReady(AbilityController controller) => OnAbilityReady?.Invoke(controller.Ability);

    private void RelayStalkCut(AbilityController controller, StalkHandle stalk, int cutsSoFar) =>
        OnAbilityStalkCut?.Invoke(controller.Ability, stalk, cutsSoFar);

    private void RelaySliced(AbilityController controller, ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant) =>
        OnAbilitySliced?.Invoke(controller.Ability, result, age, wasWalkableStump, isSnapPlant);

    /// <summary>An ability and the action that sets it off. A passive ability needs none.</summary>
    public readonly record struct AbilityBinding(AbilitySettings Settings, InputAction? Action = null);
}
