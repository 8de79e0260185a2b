/*
 * Turns a held focus button into a harvest. A press starts the hold if TryDeny finds no objection,
 * OnFrame fills HoldProgress, and a full hold goes to TryHarvest; letting go earlier cancels it.
 * TryHarvest books the pieces with the deposit before it spends the charge, takes the pieces and
 * starts the effect.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Progression;

namespace Lusoveld.Player;

// Holding focus, and the harvest that it ends in.
public sealed partial class PlayerFocusModule
{
    private readonly List<Vector3> emptiedPandas = [];
    private readonly List<Vector3> sweptPieces = [];

    public event Action? OnHoldStarted;

    /// <summary>A hold ended without a harvest.</summary>
    public event Action? OnHoldCancelled;

    /// <summary>With every piece sent home: carried, from the ground and from the pandas.</summary>
    public event Action<int>? OnHarvested;

    public event Action<int>? OnGroundPiecesSwept;

    public event Action<EHarvestDenial>? OnHarvestDenied;

    public bool IsHolding { get; private set; }

    public float HoldProgress { get; private set; }

    /// <summary>Whether the wind also takes what the pandas carry.</summary>
    public bool CarriesPandaBundles => progressionManager?.GetLevel(EUpgrade.FocusDuration) > 0;

    private int BackPieces => carryModule?.CarriedCount ?? 0;

    /// <summary>
    /// Counts 0 without the upgrade, so pandas' bundles then neither allow a harvest nor join one.
    /// </summary>
    private int PandaPieces => CarriesPandaBundles ? gameContext.PandaManager?.GetCarriedTotal() ?? 0 : 0;

    protected override void OnFrame()
    {
        if (!isInitialized || !IsHolding) return;
        // Unscaled time keeps the hold equally long in slow motion.
        HoldProgress = Scalar.Clamp01(HoldProgress + Clock.UnscaledDeltaTime / settings.HoldTime);
        if (HoldProgress < 1f) return;

        (IsHolding, HoldProgress) = (false, 0f);
        if (!TryHarvest()) OnHoldCancelled?.Invoke();
    }

    private void HandleFocusPressed(InputAction action)
    {
        // TryDeny stands last because it plays a sound and raises events, which a press that is
        // ignored anyway must not do.
        if (!isInitialized || IsDisabled || !canControl || IsHolding || gameContext.TimeManager is { IsPaused: true } || TryDeny()) return;
        (IsHolding, HoldProgress) = (true, 0f);
        OnHoldStarted?.Invoke();
    }

    private void HandleFocusReleased(InputAction action) => CancelHold();

    private void CancelHold()
    {
        // Releasing the button after a completed hold ends here, so no cancel follows a harvest.
        if (!IsHolding) return;
        (IsHolding, HoldProgress) = (false, 0f);
        OnHoldCancelled?.Invoke();
    }

    private int CountGroundPieces() => gameContext.CutPieceManager?.CountPickupsInCircle(Node.Position, settings.GroundRadius) ?? 0;

    /// <summary>Reports the reason, if there is one, why there can be no harvest now.</summary>
    private bool TryDeny()
    {
        if (Charges <= 0)
        {
            PlaySound(settings.FocusDeniedSound);
            OnHarvestDenied?.Invoke(EHarvestDenial.NoCharge);
            return true;
        }

        if (BackPieces > 0 || PandaPieces > 0 || CountGroundPieces() > 0) return false;
        OnHarvestDenied?.Invoke(EHarvestDenial.NothingCarried);
        return true;
    }

    private bool TryHarvest()
    {
        // Asked again, since the pieces in reach may have changed during the hold.
        if (TryDeny()) return false;
        // Read before anything is taken, because these counts are live and would drop below.
        var (back, ground, pandas) = (BackPieces, CountGroundPieces(), PandaPieces);
        // If the deposit refuses, nothing has been spent or taken yet. The delay must be asked for
        // before Play uses up idle pieces.
        if (deposit is null || !deposit.TrySendHome(back + ground, pandas, harvestEffect?.GetLaunchDelay(back, ground) ?? 0f)) return false;

        HasHarvested = true;
        Charges--;
        carryModule?.TakePieces(back);
        // Cleared even if there is nothing to sweep, or Play would show the last harvest's
        // positions again.
        sweptPieces.Clear();
        if (ground > 0) gameContext.CutPieceManager?.TakePickupsInCircle(Node.Position, settings.GroundRadius, sweptPieces);
        harvestEffect?.Play(Node, deposit.Node.Position, back, sweptPieces);
        if (pandas > 0) EmptyPandas();

        // The effect calls for the launch's feedback itself, once its pieces take off.
        if (harvestEffect is null) PlayLaunchFeedback();
        else PlaySound(settings.GatherSound);

        // Raised last, so listeners find the charge spent and the pieces gone.
        if (ground > 0) OnGroundPiecesSwept?.Invoke(ground);
        OnHarvested?.Invoke(back + ground + pandas);
        return true;
    }

    private void EmptyPandas()
    {
        gameContext.PandaManager?.TakeAllCarried(emptiedPandas);
        foreach (var position in emptiedPandas) harvestEffect?.PlayAtPanda(position);
    }

    private void PlayLaunchFeedback()
    {
        cameraModule?.AddTrauma(settings.HarvestTrauma);
        PlaySound(settings.HarvestSound);
    }
}
