/*
 * Pays for bamboo that comes in by three routes: a stream from the player standing in the zone,
 * single pieces from pandas, and whole harvests. The player's pieces are paid for as they land, or
 * at once if the pile can't launch them; the others are paid for on the call, and their flight is
 * only for show. OnFrame drives both the stream and the harvest drops. Initialize checks the
 * settings and pile, and TryResolveSystems must succeed before the carry module or progression
 * manager is used.
 */
using Lusoveld.Audio;
using Lusoveld.Hut;
using Lusoveld.Player;
using Lusoveld.Progression;

namespace Lusoveld.Actors.Components;

/// <summary>Turns bamboo brought home, by the player, a panda or the harvest wind, into currency and logs on the pile.</summary>
public sealed class DepositComponent : ActorComponent
{
    private const string SetupHint = "Run Lusoveld/Setup/Player/Build Carry And Deposit.";

    /// <summary>Radians between one harvest drop and the next, which spreads them evenly.</summary>
    private const float GoldenAngle = 2.39996f;

    internal DepositSettings settings = null!;
    internal DepositPile pile = null!;

    private PlayerCarryModule carryModule = null!;
    private ProgressionManager progressionManager = null!;
    /// <summary>
    /// Set by Initialize once settings and pile are there, and cleared for good if
    /// TryResolveSystems finds a system missing.
    /// </summary>
    private bool canDeposit;
    private bool hasResolvedSystems;

    private bool isStreaming;
    private float streamTimer;
    private float streamInterval;
    private int landedStreak;
    /// <summary>
    /// Negative infinity lets the very first deposit sound at any clock time.
    /// </summary>
    private float lastDepositSoundTime = float.NegativeInfinity;

    /// <summary>
    /// Harvest pieces still to be dropped, all of them already paid for.
    /// </summary>
    private int pendingArrivals;
    private int arrivalIndex;
    private float arrivalTimer;
    private bool isArrivalAnnounced;

    public event Action<int>? OnPandaPiecesDeposited;

    public DepositSettings? Settings => settings;

    public float ZoneRadius => Settings?.ZoneRadius ?? 0f;

    /// <summary>Metres to the farthest corner of the pile once it is full.</summary>
    public float MaxPileExtent => canDeposit ? pile.GetMaxExtent(Node.Position) : 0f;

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        if (settings is null || pile is null)
        {
            Log.Error($"[DepositComponent] Settings or the pile are not assigned. {SetupHint}");
            return;
        }

        pile.Initialize(settings);
        pile.OnPieceLanded += HandlePieceLanded;
        canDeposit = true;
    }

    /// <summary>Metres that the pile now reaches toward a point.</summary>
    public float GetPileExtent(Vector3 toward) => canDeposit ? pile.GetExtent(Node.Position, toward) : 0f;

    public bool TryDepositFromPanda(Vector3 from)
    {
        if (!TryResolveSystems()) return false;

        // The result can be ignored: the piece is paid for below whether or not the pile can show
        // it.
        pile.TryLaunch(from + Vector3.Up * settings.LaunchHeight, isBooked: true);
        BookPiece(isPlayers: false);
        OnPandaPiecesDeposited?.Invoke(1);
        return true;
    }

    /// <summary>Books a harvest at once; some of its pieces drop onto the pile a little later, for show.</summary>
    public bool TrySendHome(int playerPieces, int pandaPieces, float launchDelay)
    {
        // A negative count is taken as zero, so 5 and -2 make 5 and not 3.
        var total = Math.Max(0, playerPieces) + Math.Max(0, pandaPieces);
        if (!TryResolveSystems() || total == 0) return false;

        progressionManager.DepositBamboo(total, settings.CurrencyPerPiece);
        if (pandaPieces > 0) OnPandaPiecesDeposited?.Invoke(pandaPieces);

        // A harvest that comes while drops are still pending joins them, with no new delay or
        // arrival sound.
        if (pendingArrivals <= 0) (isArrivalAnnounced, arrivalTimer) = (false, MathF.Max(0f, launchDelay) + settings.ArrivalDelay);
        // Caps only the show: if MaxArrivals were 20, a harvest of 50 would be paid in full but
        // drop 20 pieces.
        pendingArrivals = Math.Min(settings.MaxArrivals, pendingArrivals + total);
        return true;
    }

    protected override void OnFrame()
    {
        if (!TryResolveSystems() || Clock.DeltaTime <= 0f) return;

        AdvanceArrivals(Clock.DeltaTime);
        var playerPosition = carryModule.Node.Position;
        if (carryModule.CarriedCount > 0 && IsInZone(playerPosition)) AdvanceStream(playerPosition, Clock.DeltaTime);
        else isStreaming = false;
    }

    protected override void OnDestroy()
    {
        // Either reference may be null here, if setup stopped early or the systems were never
        // resolved.
        pile?.OnPieceLanded -= HandlePieceLanded;
        progressionManager?.OnCurrencyChanged -= ShowCurrency;
    }

    /// <summary>Done on first use, because the progression manager starts after the actors.</summary>
    private bool TryResolveSystems()
    {
        if (!canDeposit || hasResolvedSystems) return canDeposit;

        if (gameContext.ProgressionManager is not { } progression || gameContext.Player?.GetModule<PlayerCarryModule>() is not { } carry)
        {
            Log.Error($"[DepositComponent] ProgressionManager or PlayerCarryModule is missing, bamboo can't be deposited. {SetupHint}");
            // Clearing the flag makes later calls return early, so the error is logged once and
            // not every frame.
            return canDeposit = false;
        }

        (progressionManager, carryModule) = (progression, carry);
        progression.OnCurrencyChanged += ShowCurrency;
        // The event reports only changes, so the pile is set to the present currency by hand.
        ShowCurrency(progression.Currency);
        return hasResolvedSystems = true;
    }

    /// <summary>
    /// Height is ignored. The zone grows with the pile: with a radius of 2, a pile reaching 2.5
    /// toward the player and a margin of 0.5, it extends to 3.
    /// </summary>
    private bool IsInZone(Vector3 position) =>
        (position - Node.Position).XZ.Length() <= MathF.Max(settings.ZoneRadius, GetPileExtent(position) + settings.ZoneEdgeMargin);

    private void AdvanceStream(Vector3 playerPosition, float deltaTime)
    {
        // A timer of 0 sends the first piece in the same frame. Leaving the zone or running out
        // ends the stream, so the next one starts slowly again.
        if (!isStreaming) (isStreaming, streamTimer, streamInterval, landedStreak) = (true, 0f, settings.StartInterval, 0);

        streamTimer -= deltaTime;
        // The timer is tested first because TakePieces really removes a piece. A long frame may
        // send several.
        while (streamTimer <= 0f && carryModule.TakePieces(1) > 0)
        {
            // A launched piece counts as in transit until HandlePieceLanded; one that can't be
            // launched will never land, so it is booked now.
            if (pile.TryLaunch(playerPosition + Vector3.Up * settings.LaunchHeight, isBooked: false)) carryModule.AddDepositTransit(1);
            else BookPiece(isPlayers: true);

            streamTimer += streamInterval;
            // Each gap is a fixed share of the last: 0.2 s with a multiplier of 0.8 goes to 0.16,
            // then 0.128, down to MinInterval.
            streamInterval = MathF.Max(settings.MinInterval, streamInterval * settings.IntervalMultiplier);
        }
    }

    private void AdvanceArrivals(float deltaTime)
    {
        if (pendingArrivals <= 0) return;

        arrivalTimer -= deltaTime;
        if (arrivalTimer > 0f) return;

        if (!isArrivalAnnounced) AudioManager.Instance?.PlayEvent(settings.ArrivalSound, pile.Node.Position);
        isArrivalAnnounced = true;
        while (pendingArrivals > 0 && arrivalTimer <= 0f)
        {
            if (!pile.TryLaunch(GetDropPoint(arrivalIndex), isBooked: true))
            {
                // The pile takes no more, so the remaining drops are given up; no currency is
                // lost.
                pendingArrivals = 0;
                return;
            }

            pendingArrivals--;
            arrivalIndex++;
            arrivalTimer += settings.ArrivalInterval;
        }
    }

    private Vector3 GetDropPoint(int index)
    {
        // The square root spreads the drops evenly over the disc's area. With MaxArrivals at 4,
        // they fall at 0.35, 0.61, 0.79 and 0.94 of the spread, then start again from the inside.
        var radius = settings.ArrivalSpread * MathF.Sqrt((index % settings.MaxArrivals + 0.5f) / settings.MaxArrivals);
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        return pile.Node.Position + new Vector3(cos * radius, settings.ArrivalHeight, sin * radius);
    }

    /// <summary>
    /// Relies on the pile raising its event only for pieces launched with isBooked false; a booked
    /// one would be paid for twice.
    /// </summary>
    private void HandlePieceLanded()
    {
        carryModule.AddDepositTransit(-1);
        BookPiece(isPlayers: true);
    }

    private void BookPiece(bool isPlayers)
    {
        progressionManager.DepositBamboo(1, settings.CurrencyPerPiece);
        if (AudioManager.Instance is not { } audio) return;

        // Pieces landing within the interval are paid for silently, and the streak grows only with
        // sounds played.
        if (Clock.Time - lastDepositSoundTime >= settings.DepositSoundInterval)
        {
            lastDepositSoundTime = Clock.Time;
            audio.PlayEvent(settings.DepositSound, pile.Node.Position, landedStreak++, isPlayers ? settings.PlayerDepositVolume : 1f);
        }

        // Both counts must be zero, as the player's hands can be empty while pieces are still in
        // the air.
        if (carryModule.CarriedCount == 0 && pile.FlightCount == 0) audio.PlayEvent(settings.FinishedSound, pile.Node.Position);
    }

    /// <summary>
    /// Rounds down: 17 currency at 5 a piece shows 3 pieces. Spending therefore shrinks the pile,
    /// and the minimum of 1 prevents division by zero.
    /// </summary>
    private void ShowCurrency(int currency) => pile.SetStoredCount(currency / Math.Max(1, settings.CurrencyPerPiece));
}
