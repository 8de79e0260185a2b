/*
 * Pulls loose segments to the player and keeps the count of what is carried. Each frame
 * ClaimPickups reserves nearby pieces at a limited rate and AdvanceFlights moves them along an
 * arc; only on arrival does Collect raise the count. The limit comes from the carry upgrade and a
 * vow, and is worked out afresh at each read, so events that change it must call AnnounceCount.
 * TakePieces hands pieces out again, and pieces in transit to the pile are tracked apart, for
 * saving only.
 */
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Feel;
using Lusoveld.Progression;
using Lusoveld.Vows;

namespace Lusoveld.Player;

/// <summary>Draws loose segments in to the player and counts what is carried.</summary>
public sealed class PlayerCarryModule : Component, IPlayerModule
{
    private const int InitialFlightCapacity = 64;

    private static readonly ProfileMarker MagnetMarker = ProfileMarker.Named("Carry.Magnet");

    internal CarrySettings settings = null!;

    private readonly List<Flight> flights = new(InitialFlightCapacity);
    private readonly List<SegmentPickup> pickupBuffer = [];
    private IGameContext gameContext = null!;
    private TimeManager? timeManager;
    private CutPieceManager? cutPieceManager;
    private ProgressionManager? progressionManager;
    private bool isInitialized;
    /// <summary>
    /// Below 1 it scales the upgrade value and rounds down, but never under 1 piece: 25 at 0.5
    /// gives 12. At 1 or more GetCapacity ignores it and only rounds the upgrade value.
    /// </summary>
    private float capacityMultiplier = 1f;
    private float claimTimer;
    private float lastCollectTime;
    private int collectStreak;
    /// <summary>
    /// Included in the saved count but not in CarriedCount, so pieces on their way to the pile take
    /// up no room.
    /// </summary>
    private int depositTransitCount;

    public event Action? OnPickupCollected;

    /// <summary>With the count and the capacity.</summary>
    public event Action<int, int>? OnCarriedCountChanged;

    public int CarriedCount { get; private set; }

    public int Capacity => GetCapacityWith(0f);

    /// <summary>
    /// Looks only at pieces that have arrived. ClaimPickups also counts those in flight, so it can
    /// stop claiming before this turns true.
    /// </summary>
    public bool IsFull => CarriedCount >= Capacity;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null)
        {
            Log.Error("[PlayerCarryModule] Settings are not assigned. Run Lusoveld/Setup/Player/Build Carry And Deposit.");
            return;
        }

        // Fetched here so that a capacity read before PostInitialize already includes the upgrade.
        progressionManager = gameContext.ProgressionManager;
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized) return;
        timeManager = gameContext.TimeManager;
        cutPieceManager = gameContext.CutPieceManager;
        capacityMultiplier = gameContext.RunManager is { } run && run.TryGetVow(EVow.HeavyLoad, out var vows) ? vows.HeavyLoadCapacityMultiplier : 1f;
        progressionManager?.OnUpgradeBought += HandleUpgradeBought;

        // The HUD read the capacity before the vow was known.
        AnnounceCount();
    }

    public void OnFullscreenUiOpen() { }

    public void OnFullscreenUiClose() { }

    public void CleanUp()
    {
        isInitialized = false;
        flights.Clear();
        progressionManager?.OnUpgradeBought -= HandleUpgradeBought;
    }

    /// <summary>What the capacity would be with a further bonus to the upgrade.</summary>
    public int GetCapacityWith(float bonus) => settings is null
        ? 0
        : GetCapacity(bonus + (progressionManager?.GetValue(EUpgrade.CarryCapacity, settings.BaseCapacity) ?? settings.BaseCapacity));

    /// <summary>Gives up at most that many pieces and returns how many it gave.</summary>
    public int TakePieces(int count)
    {
        // A negative request becomes 0, and one for more than is carried yields what there is.
        // With 5 carried, asking for 8 returns 5.
        var taken = Math.Clamp(count, 0, CarriedCount);
        CarriedCount -= taken;
        if (taken > 0) AnnounceCount();
        return taken;
    }

    /// <summary>Counts pieces that have left for the pile and not yet landed, so that a save in between does not lose them.</summary>
    public void AddDepositTransit(int delta) => depositTransitCount = Math.Max(0, depositTransitCount + delta);

    public void CaptureDataModel(PlayerDataModel model) => model.CarriedCount = CarriedCount + depositTransitCount;

    public void ApplyDataModel(PlayerDataModel model)
    {
        if (!isInitialized) return;
        // Not capped at the capacity. A count above it is kept, and ClaimPickups takes nothing
        // until enough has been given away.
        CarriedCount = Math.Max(0, model.CarriedCount);
        AnnounceCount();
    }

    protected override void OnFrame()
    {
        var deltaTime = timeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
        if (!isInitialized || cutPieceManager is null || deltaTime <= 0f) return;

        using var timing = MagnetMarker.Measure();
        // May go below zero, and that debt is what lets a long frame claim several pieces. From 0,
        // a frame of 0.1 s at an interval of 0.03 gives -0.1, then -0.07, -0.04, -0.01 and 0.02,
        // so four claims.
        claimTimer -= deltaTime;
        ClaimPickups(cutPieceManager);
        // Throws away unused time. Otherwise a walk with nothing in reach would save it up and the
        // next heap would be claimed all at once.
        claimTimer = MathF.Max(0f, claimTimer);
        AdvanceFlights(cutPieceManager, deltaTime);
    }

    /// <summary>The capacity that a value of the carry upgrade comes to under this run's vows.</summary>
    private int GetCapacity(float upgradeValue) => capacityMultiplier < 1f
        ? Math.Max(1, Scalar.FloorToInt(upgradeValue * capacityMultiplier))
        : Math.Max(0, Scalar.RoundToInt(upgradeValue));

    private void ClaimPickups(CutPieceManager pieces)
    {
        // Flights hold their place in advance, so arrivals cannot overfill the load. With room for
        // 20, 17 carried and 2 in flight, one more may be claimed.
        var free = Capacity - CarriedCount - flights.Count;
        if (free <= 0 || claimTimer > 0f) return;

        var (center, radius) = (Node.Position, settings.PickupRadius);
        pieces.GetPickupsInCircle(center, radius, pickupBuffer);
        foreach (var pickup in pickupBuffer)
        {
            var isTooYoung = pickup.SpawnTime > Clock.Time - settings.MinPickupAge;
            // The distance is measured in three dimensions, so a piece too far above or below is
            // skipped. The claim comes last because it takes hold of the piece, which must not
            // happen to one that the other tests reject.
            if (isTooYoung || Vector3.DistanceSquared(pickup.Node.Position, center) > radius * radius || !pieces.TryClaimPickup(pickup)) continue;

            flights.Add(new Flight(pickup, pickup.Node.Position, pickup.Node.LocalScale, 0f));
            claimTimer += settings.ClaimInterval;
            if (--free == 0 || claimTimer > 0f) break;
        }
    }

    private void AdvanceFlights(CutPieceManager pieces, float deltaTime)
    {
        // Found anew each frame while the start point stays fixed, so a flight bends after a
        // moving player and still ends on them.
        var target = Node.Position + Vector3.Up * settings.CollectHeight;
        // Runs backwards so that removing an entry does not make the loop miss one that is yet to
        // be advanced.
        for (var i = flights.Count - 1; i >= 0; i--)
        {
            var flight = flights[i];
            var progress = flight.Progress + deltaTime / settings.FlightDuration;
            if (progress >= 1f)
            {
                flights.SwapRemoveAt(i);
                pieces.ReturnClaimedPickup(flight.Pickup);
                Collect(target);
                continue;
            }

            // A parabola that is 0 at both ends and highest halfway: at progress 0.5 the factor 4
            // * 0.5 * 0.5 is 1, which gives exactly ArcHeight.
            var arc = Vector3.Up * (4f * settings.ArcHeight * progress * (1f - progress));
            flight.Pickup.Node.Position = Vector3.Lerp(flight.StartPoint, target, settings.FlightCurve.Evaluate(progress)) + arc;
            flight.Pickup.Node.LocalScale = flight.StartScale * settings.ScaleCurve.Evaluate(progress);
            // Flight is an immutable value, so the new progress is lost unless the entry is
            // written back.
            flights[i] = flight with { Progress = progress };
        }
    }

    private void Collect(Vector3 position)
    {
        // A pause longer than StreakResetTime starts again at 0. At 0.6, pieces landing 0.1 s
        // apart count 0, 1, 2 and so on, and the number goes to the collect sound.
        collectStreak = Clock.Time - lastCollectTime > settings.StreakResetTime ? 0 : collectStreak + 1;
        lastCollectTime = Clock.Time;
        CarriedCount++;

        AudioManager.Instance?.PlayEvent(settings.CollectSound, position, collectStreak);
        // Tested after the count has gone up, so the piece that fills the load sets it off.
        if (IsFull) AudioManager.Instance?.PlayEvent(settings.FullSound, position);
        OnPickupCollected?.Invoke();
        AnnounceCount();
    }

    private void HandleUpgradeBought(EUpgrade upgrade, int level)
    {
        if (upgrade == EUpgrade.CarryCapacity) AnnounceCount();
    }

    private void AnnounceCount() => OnCarriedCountChanged?.Invoke(CarriedCount, Capacity);

    private readonly record struct Flight(SegmentPickup Pickup, Vector3 StartPoint, Vector3 StartScale, float Progress);
}
