using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Feel;
using Lusoveld.Player;
using Lusoveld.Run;
using Lusoveld.Vows;

namespace Lusoveld.Katana;

/// <summary>
/// The one place where a blade's contact becomes a change in the world. Every blade queues its strikes here; they are
/// resolved in order, a few each frame, so that a wide sweep never stalls one.
/// </summary>
public sealed partial class BladeCutter
{
    private const int InitialQueueCapacity = 256;

    private static readonly ProfileMarker CutsMarker = ProfileMarker.Named("Katana.Cuts");

    private readonly KatanaSettings katanaSettings;
    private readonly CutFeelSettings cutFeelSettings;
    private readonly HitStopSettings hitStopSettings;
    private readonly List<QueuedStrike> queue = new(InitialQueueCapacity);

    private TimeManager? timeManager;
    private BambooFieldManager? fieldManager;
    private CutPieceManager? cutPieceManager;
    private VfxManager? vfxManager;
    private PlayerCameraModule? cameraModule;
    private StalkAgeSettings? ageSettings;
    private StalkSnapSettings? snapSettings;
    private RunManager? runManager;
    private float costMultiplier = 1f;
    private int lastPassId;
    private int queueHead;
    private int budgetFrame = -1;
    private int slicedThisFrame;

    private BladeCutter(KatanaSettings katanaSettings, CutFeelSettings cutFeelSettings, HitStopSettings hitStopSettings)
    {
        this.katanaSettings = katanaSettings;
        this.cutFeelSettings = cutFeelSettings;
        this.hitStopSettings = hitStopSettings;
    }

    public event Action<StalkHandle>? OnAncientStruck;

    public bool CanCut => fieldManager?.Field is not null && ageSettings is not null;

    // Strikes are resolved, and stumps measured, only while CanCut holds.
    private BambooFieldManager Forest => fieldManager!;
    private BambooField Field => Forest.Field!;

    public static BladeCutter Create(KatanaSettings? katanaSettings, CutFeelSettings? cutFeelSettings, HitStopSettings? hitStopSettings)
    {
        if (katanaSettings is null || cutFeelSettings is null || hitStopSettings is null)
            throw new ArgumentNullException(nameof(katanaSettings), "BladeCutter needs katana, cut feel and hitstop settings.");

        return new BladeCutter(katanaSettings, cutFeelSettings, hitStopSettings);
    }

    /// <summary>Call once, after every manager is initialised. Whatever the scene lacks is done without.</summary>
    public void Bind(IGameContext gameContext, PlayerCameraModule? cameraModule)
    {
        this.cameraModule = cameraModule;
        timeManager = gameContext.TimeManager;
        fieldManager = gameContext.BambooFieldManager;
        cutPieceManager = gameContext.CutPieceManager;
        vfxManager = gameContext.VfxManager;
        runManager = gameContext.RunManager;
        ageSettings = fieldManager?.FieldData?.AgeSettings;
        snapSettings = fieldManager?.FieldData?.Settings?.snapSettings;
        costMultiplier = runManager is not null && runManager.TryGetVow(EVow.ThickBamboo, out VowSettings? vows)
            ? vows.ThickBambooCostMultiplier
            : 1f;
    }

    public float GetCutCost(float age) => ageSettings is null ? 0f : ageSettings.GetCutCost(age) * costMultiplier;

    /// <summary>Starts a new sweep. Strikes of the pass's last sweep that still wait are dropped.</summary>
    public void BeginPass(CutPass pass, float budget) => pass.Begin(++lastPassId, budget);

    public void Enqueue(CutPass pass, in CutStrike strike)
    {
        if (pass.IsHalted)
            return;

        queue.Add(new QueuedStrike(pass, pass.Id, strike));
        pass.AddPending(1);
    }

    /// <summary>Resolves waiting strikes until this frame's limit is reached, however often and by whomever it is called.</summary>
    public void Process()
    {
        if (queueHead >= queue.Count || !CanCut)
            return;

        using var sample = CutsMarker.Measure();
        if (budgetFrame != Clock.Frame)
        {
            budgetFrame = Clock.Frame;
            slicedThisFrame = 0;
        }

        while (queueHead < queue.Count)
        {
            if (slicedThisFrame >= katanaSettings.MaxCutsPerFrame)
                return;

            (CutPass pass, int passId, CutStrike strike) = queue[queueHead++];
            if (passId != pass.Id || pass.IsHalted)
                continue;

            pass.AddPending(-1);
            ECutResult result = Resolve(pass, ref strike);
            if (result is ECutResult.Cut or ECutResult.Trimmed or ECutResult.Recut or ECutResult.Knocked)
                slicedThisFrame++;
            pass.RaiseStrikeResolved(strike, result);
        }

        queue.Clear();
        queueHead = 0;
    }

    private readonly record struct QueuedStrike(CutPass Pass, int PassId, CutStrike Strike);
}
