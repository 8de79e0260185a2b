/*
 * Counts sword swings and launches the wave from the swing that fills the count. The constructor
 * builds the wave, applies the katana skin's look and subscribes to the katana module, whose
 * events then drive everything: a swing's start counts and may arm the spirit, its sweep records
 * the plane and launches once far enough along the arc, and its end gives a last chance. Count and
 * armed state are spent only by a launch that succeeds. CleanUp undoes the subscriptions and
 * destroys the wave's node.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Player;
using Lusoveld.Progression;
using SweepPlane = Lusoveld.Player.PlayerKatanaModule.SweepPlane;

namespace Lusoveld.Abilities;

/// <summary>The passive ability: it counts the sword's swings, and sends a cutting wave along the plane of the one that fills the count.</summary>
public sealed partial class AncientSpiritController : AbilityController
{
    private readonly AncientSpiritSettings settings;
    private readonly PlayerKatanaModule katanaModule;
    private readonly AncientSpiritWave? wave;
    private int strikes;
    /// <summary>
    /// Once set, further swings are not counted, and it holds until a launch succeeds.
    /// </summary>
    private bool isArmed;
    private bool hasSwingPlane;
    private SweepPlane swingPlane;
    private float sparkScale = 1f;
    private Color cutSparkColor;
    private Color clangSparkColor;
    private Color scarGlow = Color.Black;

    public AncientSpiritController(AncientSpiritSettings settings, AbilityDataModel dataModel, AbilityContext context)
        : base(settings, dataModel, context)
    {
        this.settings = settings;
        katanaModule = context.KatanaModule;
        groundScarManager = context.GameContext.GroundScarManager;
        targetFinder = new BladeTargetFinder(context.GameContext, context.Cutter, pass);
        (cutSparkColor, clangSparkColor) = (settings.CutSparkColor, settings.ClangSparkColor);
        // Without field data the mask is empty, which CarveGround takes as nothing to carve.
        // Layers that blades pass through are removed from both masks.
        groundMask = (fieldManager?.FieldData?.Settings?.groundMask ?? LayerMask.None) & ~GameLayers.PassedByBlades;
        propMask = settings.PropMask & ~GameLayers.PassedByBlades;

        wave = BuildWave(settings);
        wave?.Initialize(settings);
        // Must follow the default spark colours and the wave's Initialize, since the skin's look
        // overrides what they set.
        ApplySkinLook();

        pass.OnStrikeResolved += OnStrikeResolved;
        katanaModule.OnSwingStarted += OnSwingStarted;
        katanaModule.OnSwingSwept += OnSwingSwept;
        katanaModule.OnSwingEnded += OnSwingEnded;
    }

    /// <summary>
    /// Clamped because an upgrade can lower the threshold below the count: 20 strikes against a new
    /// threshold of 15 show as 1.
    /// </summary>
    public override float PassiveProgress => Scalar.Clamp01((float)strikes / Threshold);
    public override int PassiveCount => strikes;
    public override float Cooldown => 0f;

    /// <summary>
    /// The upgraded value is rounded, then held to the minimum: with a minimum of 5, a stat of 3.4
    /// gives 5. The outer floor of 1 keeps PassiveProgress from dividing by zero.
    /// </summary>
    public int Threshold =>
        Math.Max(1, Math.Max(settings.MinStrikeThreshold, Scalar.RoundToInt(GetStat(EUpgrade.AncientSpiritThreshold, settings.StrikeThreshold))));

    public float Range => GetStat(EUpgrade.AncientSpiritRange, settings.Range);
    public float BudgetMultiplier => MathF.Max(0f, GetStat(EUpgrade.AncientSpiritPower, settings.BudgetMultiplier));

    public override void CleanUp()
    {
        pass.OnStrikeResolved -= OnStrikeResolved;
        pass.Halt();
        katanaModule.OnSwingStarted -= OnSwingStarted;
        katanaModule.OnSwingSwept -= OnSwingSwept;
        katanaModule.OnSwingEnded -= OnSwingEnded;
        wave?.Node.Destroy();
    }

    protected override float? GetUpgradeValue(EUpgrade upgrade) => upgrade switch
    {
        EUpgrade.AncientSpiritThreshold => Threshold,
        EUpgrade.AncientSpiritRange => Range,
        EUpgrade.AncientSpiritPower => BudgetMultiplier,
        _ => null,
    };

    /// <summary>
    /// The plane is known only between a swing's first sweep and its end, so a launch outside that
    /// span is refused.
    /// </summary>
    protected override bool CanBegin() => wave.Exists() && hasSwingPlane && context.Cutter.CanCut;

    /// <summary>
    /// Returns null when the template is missing or lacks the component; swings are still counted
    /// then, but CanBegin refuses each launch.
    /// </summary>
    private static AncientSpiritWave? BuildWave(AncientSpiritSettings settings)
    {
        if (settings.WaveTemplate is null)
        {
            Log.Error("[AncientSpiritController] The Ancient Spirit has no wave template, so it never goes off. "
                + "Run Lusoveld/Setup/Player/Build Ancient Spirit.");
            return null;
        }

        Node root = Node.Build(settings.WaveTemplate);
        if (root.Get<AncientSpiritWave>() is { } built)
            return built;

        Log.Error($"[AncientSpiritController] The wave template '{root.Name}"
            + "' has no AncientSpiritWave on its root. Run Lusoveld/Setup/Player/Build Ancient Spirit.");
        root.Destroy();
        return null;
    }

    private void ApplySkinLook()
    {
        if (wave is null || context.GameContext.RunManager is not { } run || !run.TryGetKatanaSkin(out KatanaSkinSettings.Entry skin))
            return;

        // A skin without a look of its own gets one derived from its trail. That look keeps
        // OverridesColors at its default of true, so its spark colour replaces both configured
        // ones.
        if (!settings.TryGetSkinLook(skin.Skin, out AncientSpiritSkinLook? look))
            look = AncientSpiritSkinLook.FromTrail(skin.Skin, skin.TrailLook);

        wave.ApplyLook(look);
        sparkScale = look.SparkScale;
        scarGlow = look.FringeColor;
        if (look.OverridesColors)
            cutSparkColor = clangSparkColor = look.SparkColor;
    }

    private void OnSwingStarted(int swingIndex)
    {
        hasSwingPlane = false;
        // The count rises as a swing starts, whether or not it cuts anything, so with a threshold
        // of 27 the 27th swing arms the spirit and can itself launch the wave.
        if (!isArmed && IsUnlocked)
            isArmed = ++strikes >= Threshold;
    }

    private void OnSwingSwept(SweepPlane sweptPlane, float from, float to)
    {
        (swingPlane, hasSwingPlane) = (sweptPlane, true);
        // Later sweeps of the same swing may call this again; after a launch the spirit is no
        // longer armed, so they do nothing.
        if (to >= settings.LaunchAtArc)
            TryLaunch();
    }

    private void OnSwingEnded(int stalksCut)
    {
        // Catches a swing that ended short of LaunchAtArc or could not launch earlier. It must run
        // before the plane is dropped, which CanBegin requires.
        TryLaunch();
        hasSwingPlane = false;
    }

    /// <summary>While the last wave still flies this fails, and the spirit stays armed.</summary>
    private void TryLaunch()
    {
        if (isArmed && TryActivate())
            (isArmed, strikes) = (false, 0);
    }
}
