namespace Lusoveld.CutPieces;

// The segments. What one is doing follows from the lists it is in: active and in the grid (resting), active and dynamic, or claimed.
public sealed partial class CutPieceManager
{
    // Room made at start for the segments of a well-felled grove, about 900 KB, so that their lists seldom double during play.
    private const int ReservedPickups = 16384;

    private readonly List<SegmentPickup> activePickups = [];
    private readonly List<SegmentPickup> dynamicPickups = [];
    private readonly List<SegmentPickup> claimedPickups = [];
    private readonly List<SegmentPickup> queryBuffer = [];

    /// <summary>The segments loose in the world, resting or moving.</summary>
    public IReadOnlyList<SegmentPickup> ActivePickups => activePickups;

    /// <summary>Takes a loose segment for carrying. The carrier moves it, and gives it to <see cref="ReturnClaimedPickup"/> on arrival.</summary>
    public bool TryClaimPickup(SegmentPickup pickup)
    {
        if (pickup.ListIndex < 0)
            return false;

        RemoveActive(pickup);
        WakeFromRest(pickup);
        pickup.SetClaimed();
        claimedPickups.Add(pickup);
        return true;
    }

    public void ReturnClaimedPickup(SegmentPickup pickup)
    {
        if (claimedPickups.Remove(pickup))
            ReturnToPool(pickup);
    }

    public bool TryKickPickup(SegmentPickup pickup, Vector3 velocity, Vector3 angularVelocity)
    {
        if (!canSpawn || pickup.ListIndex < 0)
            return false;

        if (!pickup.IsDynamic)
        {
            EnsureBodyCapacity(1, keep: null);
            SetMoving(pickup);
        }

        pickup.RestTime = 0f;
        (pickup.Body.Velocity, pickup.Body.AngularVelocity) = (velocity, angularVelocity);
        return true;
    }

    /// <summary>Fills the list with the loose segments within a level distance of the centre.</summary>
    public void GetPickupsInCircle(Vector3 center, float radius, List<SegmentPickup> results)
    {
        results.Clear();
        if (radius <= 0f || !canSpawn)
            return;

        pickupGrid!.Collect(center, radius, results);
        foreach (SegmentPickup pickup in dynamicPickups)
        {
            if (IsInCircle(pickup.Node.Position, center, radius))
                results.Add(pickup);
        }
    }

    public int CountPickupsInCircle(Vector3 center, float radius)
    {
        GetPickupsInCircle(center, radius, queryBuffer);
        return EmptyQueryBuffer();
    }

    /// <summary>Removes the loose segments in a circle from the world, appending where they were to <paramref name="positions"/>.</summary>
    public int TakePickupsInCircle(Vector3 center, float radius, List<Vector3>? positions = null)
    {
        GetPickupsInCircle(center, radius, queryBuffer);
        foreach (SegmentPickup pickup in queryBuffer)
        {
            positions?.Add(pickup.Node.Position);
            Discard(pickup);
        }

        return EmptyQueryBuffer();
    }

    private int EmptyQueryBuffer()
    {
        int count = queryBuffer.Count;
        queryBuffer.Clear();
        return count;
    }

    /// <summary>Adds a segment that tumbles away if it may and there is room for its body, and otherwise lies down at once.</summary>
    private void AddPickup(
        Vector3 position, Quaternion rotation, float length, float radius, float age, Color color,
        bool canScatter, Vector3 velocity, Vector3 angularVelocity)
    {
        SegmentPickup pickup = GetPickup();
        AddActive(pickup);
        if (canScatter && PhysicsBodyCount < settings.maxPhysicsBodies)
        {
            pickup.Place(position, rotation, length, radius, age, color);
            SetMoving(pickup);
            pickup.Body.Velocity = velocity + Rng.InsideUnitSphere * settings.scatterSpeed;
            pickup.Body.AngularVelocity = angularVelocity;
        }
        else
        {
            (Vector3 lyingPosition, Quaternion lyingRotation) = GetLyingPose(position, radius);
            pickup.Place(lyingPosition, lyingRotation, length, radius, age, color);
            SetResting(pickup);
        }
    }

    private void SettlePickups(float deltaTime)
    {
        for (int i = dynamicPickups.Count - 1; i >= 0; i--)
        {
            SegmentPickup pickup = dynamicPickups[i];
            pickup.RestTime = pickup.Body.Velocity.Length() < settings.settleSpeed ? pickup.RestTime + deltaTime : 0f;
            if (pickup.RestTime >= settings.pickupSettleTime)
                BringToRest(i);
        }
    }

    private void FollowPlayerWithPhysics()
    {
        if (gameContext.Player is not { } player)
            return;

        float radius = settings.pickupPhysicsRadius;
        pickupGrid!.UpdatePhysics(player.Node.Position, radius, radius + settings.pickupPhysicsMargin, settings.pickupPhysicsTogglesPerFrame);
    }

    private void BringToRest(int dynamicIndex)
    {
        SetResting(dynamicPickups[dynamicIndex]);
        dynamicPickups.RemoveAt(dynamicIndex);
    }

    private void SetResting(SegmentPickup pickup)
    {
        pickup.SetResting();
        restRecords[pickup.ListIndex] = new SavedPickup(pickup.RestPosition, pickup.Node.Rotation, pickup.Length, pickup.Radius, pickup.Age);
        pickupRenderer!.Add(pickup);
        pickupGrid!.Add(pickup);
    }

    private void SetMoving(SegmentPickup pickup)
    {
        WakeFromRest(pickup);
        pickup.SetDynamic(true);
        dynamicPickups.Add(pickup);
    }

    private void WakeFromRest(SegmentPickup pickup)
    {
        LeaveRest(pickup);
        pickup.SetPhysical(true);
    }

    private void LeaveRest(SegmentPickup pickup)
    {
        pickupRenderer?.Remove(pickup);
        pickupGrid?.Remove(pickup);
    }

    private void AddActive(SegmentPickup pickup)
    {
        pickup.SetListIndex(activePickups.Count);
        activePickups.Add(pickup);
        restRecords.Add(default);
    }

    private void RemoveActive(SegmentPickup pickup)
    {
        if (pickup.IsDynamic)
            dynamicPickups.Remove(pickup);

        pickup.SetDynamic(false);
        activePickups[^1].SetListIndex(pickup.ListIndex);
        activePickups.SwapRemoveAt(pickup.ListIndex);
        restRecords.SwapRemoveAt(pickup.ListIndex);
        pickup.SetListIndex(-1);
    }

    private SegmentPickup CreatePickup() => SegmentPickup.Create(poolRoot, PickupMesh!, settings, pieceLayer);

    private SegmentPickup GetPickup() => pickupPool.TryPop(out SegmentPickup? pooled) ? pooled : CreatePickup();

    private void ReturnToPool(SegmentPickup pickup)
    {
        LeaveRest(pickup);
        pickup.SetPhysical(false);
        pickupPool.Push(pickup);
    }

    private void Discard(SegmentPickup pickup)
    {
        RemoveActive(pickup);
        ReturnToPool(pickup);
    }
}
