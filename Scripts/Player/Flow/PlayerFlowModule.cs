/*
 * Keeps one momentum value that slices raise and idle time lowers, and turns it into cutting
 * strength and visuals. Slices by sword and by ability arrive through separate events, pass the
 * same Counts filter and meet in AddSlice. OnFrame then drains the flow and updates the trails,
 * the katana's budget boost and the motes, in that order. The boost follows the real flow, while
 * trails and motes follow a smoothed copy, so strength responds at once and the look eases after
 * it.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;
using Lusoveld.Vows;

namespace Lusoveld.Player;

/// <summary>Momentum that every slice feeds and a pause drains. It deepens the katana's cut, gilds the trails and lets motes rise.</summary>
public sealed class PlayerFlowModule : Component, IPlayerModule
{
    /// <summary>
    /// Serves both as the gap at which the shown flow snaps to the real one and as the smallest
    /// change of boost worth passing on.
    /// </summary>
    private const float SettleThreshold = 0.001f;

    internal FlowSettings settings = null!;
    internal ParticleEmitter? motes;

    private IGameContext gameContext = null!;
    private PlayerKatanaModule? katanaModule;
    private BladeTrail? swingTrail;
    private BladeTrail? tornadoTrail;
    private BladeTrail? throwTrail;
    private bool isInitialized;
    private float sinceSlice;
    private float shownFlow;
    /// <summary>
    /// The boost last handed to the katana by UpdateBoost. It starts at 1, the value for no flow.
    /// </summary>
    private float appliedBoost = 1f;

    /// <summary>From 0 to 1.</summary>
    public float Flow { get; private set; }

    /// <summary>The vow of the still mind switches flow off for the run.</summary>
    public bool IsDisabled { get; private set; }

    public FlowSettings? Settings => settings;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null)
        {
            Log.Error("[PlayerFlowModule] Settings is not assigned. Run Lusoveld/Setup/Player/Build Harvest Wind.");
            return;
        }

        Flow = shownFlow = 0f;
        motes?.Rate = 0f;
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized)
            return;

        // With this vow AddSlice returns early, so flow stays at 0, the boost at 1 and the motes
        // at rate 0.
        IsDisabled = gameContext.RunManager?.IsVowActive(EVow.StillMind) ?? false;
        katanaModule = gameContext.Player?.GetModule<PlayerKatanaModule>();
        katanaModule?.OnSwingSliced += OnSwingSliced;
        swingTrail = katanaModule?.Trail;

        PlayerAbilityModule? abilityModule = gameContext.Player?.GetModule<PlayerAbilityModule>();
        tornadoTrail = abilityModule?.TornadoTrail;
        throwTrail = abilityModule?.ThrownKatana?.Trail;
        gameContext.Player?.OnAbilitySliced += OnAbilitySliced;
    }

    public void OnFullscreenUiOpen() { }

    public void OnFullscreenUiClose() { }

    public void CleanUp()
    {
        if (!isInitialized)
            return;

        isInitialized = false;
        katanaModule?.OnSwingSliced -= OnSwingSliced;
        // Takes back the boost, which would otherwise outlast this module in the katana.
        katanaModule?.SetBudgetBoost(1f);
        gameContext.Player?.OnAbilitySliced -= OnAbilitySliced;
    }

    public void AddSlice(bool isAbility, bool isRecut)
    {
        if (!isInitialized || IsDisabled)
            return;

        sinceSlice = 0f;
        // With the default settings a sword slice adds 0.035, a recut 0.0525, and an ability's
        // slice 0.0105. From empty, 29 plain sword slices reach the cap of 1.
        Flow = MathF.Min(1f, Flow + settings.GetSliceGain(isAbility, isRecut));
    }

    protected override void OnFrame()
    {
        float deltaTime = Clock.DeltaTime;
        if (!isInitialized || deltaTime <= 0f)
            return;

        sinceSlice += deltaTime;
        // At the defaults full flow holds for 2.5 s and then empties in 5 s. Any slice that counts
        // restarts the hold.
        if (sinceSlice > settings.HoldTime)
            Flow = MathF.Max(0f, Flow - deltaTime * settings.DecayPerSecond);

        UpdateLook(deltaTime);
        UpdateBoost();
        UpdateMotes();
    }

    /// <summary>Knocking a top down, or trimming a stump that could be walked over already, is no feat.</summary>
    private static bool Counts(ECutResult result, bool wasWalkableStump) =>
        result != ECutResult.Knocked && !(result == ECutResult.Trimmed && wasWalkableStump);

    private void OnSwingSliced(ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant)
    {
        if (Counts(result, wasWalkableStump))
            AddSlice(isAbility: false, result == ECutResult.Recut);
    }

    private void OnAbilitySliced(EAbility ability, ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant)
    {
        if (Counts(result, wasWalkableStump))
            AddSlice(isAbility: true, result == ECutResult.Recut);
    }

    private void UpdateLook(float deltaTime)
    {
        if (shownFlow == Flow)
            return;

        bool isSettled = MathF.Abs(Flow - shownFlow) < SettleThreshold;
        // Easing alone only creeps towards its goal. The snap makes the two values equal, which
        // lets the test above skip the trails from then on.
        shownFlow = isSettled ? Flow : Scalar.Lerp(shownFlow, Flow, Scalar.Approach(settings.LookSmoothing, deltaTime));
        TrailLook look = TrailLook.Lerp(TrailLook.Default, settings.FlowTrailLook, shownFlow);
        swingTrail?.SetLook(look);
        tornadoTrail?.SetLook(look);
        throwTrail?.SetLook(look);
    }

    private void UpdateBoost()
    {
        // Runs from 1 to the maximum in proportion to flow: at the default 1.35, a flow of 0.5
        // gives 1.175.
        float boost = settings.GetCutBudgetMultiplier(Flow);
        // Compares with the value last applied and not with last frame's, so slow changes add up
        // until they are large enough to pass.
        if (katanaModule is null || MathF.Abs(boost - appliedBoost) < SettleThreshold)
            return;

        appliedBoost = boost;
        katanaModule.SetBudgetBoost(boost);
    }

    private void UpdateMotes()
    {
        if (motes is null)
            return;

        // Rescales the part above the threshold to 0 to 1, so motes begin gently. At the defaults
        // a shown flow of 0.675 gives a share of 0.5 and a rate of 9.
        float share = shownFlow > settings.MotesThreshold ? Scalar.InverseLerp(settings.MotesThreshold, 1f, shownFlow) : 0f;
        motes.Rate = share * settings.MotesRate;
        if (share > 0f && !motes.IsPlaying)
            motes.Play();
    }
}
