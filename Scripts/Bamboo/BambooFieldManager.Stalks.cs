namespace Lusoveld.Bamboo;

public sealed partial class BambooFieldManager
{
    private const float MinWobbleDistance = 0.01f;

    private readonly List<StalkHandle> queryBuffer = [];
    private readonly List<StalkHandle> restoredBuffer = [];

    public event Action<StalkHandle>? OnStalkCut;
    public event Action<StalkHandle>? OnStumpTrimmed;
    public event Action? OnFieldRestored;

    /// <summary>The list is reused: read it during the call, and restore or regrow nothing from there.</summary>
    public event Action<IReadOnlyList<StalkHandle>>? OnStalksRestored;

    public int QueryCircle(Vector3 center, float radius, List<StalkHandle> results, EStalkQuery query)
    {
        results.Clear();
        return IsInitialized ? field.QueryCircle(center, radius, results, query) : 0;
    }

    public bool IsWalkableStump(StalkHandle handle) => IsInitialized && field.IsWalkable(handle);

    /// <summary>A walkable stump sinks away some time after its cut.</summary>
    public bool IsStumpGone(StalkHandle handle) => IsWalkableStump(handle) && Clock.Time - field.GetCutTime(handle) >= Settings.stumpSinkDelay;

    public bool IsRegrowing(StalkHandle handle) => IsInitialized && Clock.Time - field.GetGrowTime(handle) < fieldRenderer.GrowDuration;

    /// <summary>In sRGB, like <see cref="GetStalkColor"/>.</summary>
    public Color GetAgeColor(float age) => AgeSettings.GetColor(age, IsSakura);

    public Color GetStalkColor(StalkHandle handle) => field.IsGolden(handle) ? AgeSettings.GoldenColor : GetAgeColor(field.GetStalk(handle).Age);

    /// <summary>Where the flopped top of a snapped stalk is now, from its hinge on the stump to its tip.</summary>
    public void GetFloppedTopAxis(StalkHandle handle, out Vector3 start, out Vector3 end)
    {
        start = GetFloppedTopPoint(handle, 0f);
        end = GetFloppedTopPoint(handle, 1f);
    }

    /// <summary>A point of the drawn top, which curls: <paramref name="along"/> is 0 at the hinge and 1 at the tip.</summary>
    public Vector3 GetFloppedTopPoint(StalkHandle handle, float along)
    {
        ref readonly StalkInstanceData stalk = ref field.GetInstance(handle);
        var stumpHeight = stalk.GetStumpHeight();
        var fullHeight = Settings.referenceHeight * stalk.HeightScale;
        var axis = new Vector3(stalk.Lean.X, 1f, stalk.Lean.Y);
        var bend = StalkBend.Evaluate(Settings, stalk, Clock.Time, Sway, WindBoost).GetOffset(stumpHeight / MathF.Max(fullHeight, 0.0001f));
        var part = axis * (MathF.Max(0f, fullHeight - stumpHeight) * along);
        if (Settings.snapSettings is not { } snap)
            return stalk.Position + axis * stumpHeight + bend.AtHeight(0f) + part;

        var topLength = MathF.Max(0f, fullHeight - stumpHeight);
        var elapsed = Clock.Time - field.GetCutTime(handle) - snap.tipLag;
        var angle = StalkFlop.GetAngle(snap, elapsed, stalk.Extra.W, StalkFlop.GetFallTime(snap, stalk.Yaw, topLength));
        var hinge = stalk.Position + axis * stumpHeight + bend.AtHeight(0f) * (1f - StalkFlop.GetStillness(angle));
        return hinge + StalkFlop.Rotate(snap, part, GetFlopDirection(stalk), angle, along);
    }

    public bool TryCutStalk(StalkHandle handle, Plane worldPlane)
    {
        if (!IsInitialized || !field.TryCut(handle, worldPlane, Clock.Time))
            return false;

        UpdateWalkable(handle);
        fieldRenderer.MarkDirty(handle);
        OnStalkCut?.Invoke(handle);
        return true;
    }

    /// <param name="previousPlane">The cut that the stump had, relative to its base.</param>
    public bool TryTrimStump(StalkHandle handle, Plane worldPlane, out Vector4 previousPlane)
    {
        previousPlane = Vector4.Zero;
        if (!IsInitialized || !field.TryLowerCut(handle, worldPlane, Clock.Time, out previousPlane))
            return false;

        // A top that hangs on the stump comes down with its hinge, and rests anew on what is under it.
        if (field.IsFlopped(handle))
        {
            ref readonly StalkInstanceData stalk = ref field.GetInstance(handle);
            field.SetFlopped(handle, stalk.Growth.W - StalkFlop.YawOffset, FindFlopRest(stalk, GetFlopDirection(stalk), field.GetRadius(handle)));
        }

        UpdateWalkable(handle);
        fieldRenderer.MarkDirty(handle);
        OnStumpTrimmed?.Invoke(handle);
        return true;
    }

    /// <summary>Takes every stalk but the ancient ones out for good, leaving no stumps and telling nobody.</summary>
    public int RemoveStalksInCircle(Vector3 center, float radius)
    {
        if (!IsInitialized)
            return 0;

        var removed = 0;
        field.QueryCircle(center, radius, queryBuffer, EStalkQuery.All);
        foreach (var handle in queryBuffer)
        {
            if (field.IsAncient(handle) || !field.TryRemove(handle))
                continue;

            fieldRenderer.MarkDirty(handle);
            removed++;
        }

        return removed;
    }

    public int RestoreStalksInCircle(Vector3 center, float radius)
    {
        if (!IsInitialized || field.QueryCircle(center, radius, restoredBuffer, EStalkQuery.Cut) == 0)
            return 0;

        foreach (var handle in restoredBuffer)
        {
            field.TryRestore(handle);
            fieldRenderer.MarkDirty(handle);
        }

        OnStalksRestored?.Invoke(restoredBuffer);
        return restoredBuffer.Count;
    }

    public void RestoreAll()
    {
        if (!IsInitialized)
            return;

        field.RestoreAll();
        fieldRenderer.UploadAll();
        OnFieldRestored?.Invoke();
    }

    /// <summary>Has a stump grow back to its full height, from the ground if it has already sunk.</summary>
    public bool TryRegrowStalk(StalkHandle handle)
    {
        if (!IsInitialized || !field.IsCut(handle))
            return false;

        var fullHeight = Settings.referenceHeight * field.GetInstance(handle).HeightScale;
        var startShare = fullHeight > 0f && !IsStumpGone(handle) ? Scalar.Clamp01(field.GetStumpHeight(handle) / fullHeight) : 0f;
        field.TryRegrow(handle, Clock.Time, startShare);
        fieldRenderer.MarkDirty(handle);

        restoredBuffer.Clear();
        restoredBuffer.Add(handle);
        OnStalksRestored?.Invoke(restoredBuffer);
        return true;
    }

    /// <summary>Ages the stalks within the inner radius to at least the given age, and those further out less and less.</summary>
    public int RaiseAgeInCircle(Vector3 center, float radius, float innerRadius, float minAge)
    {
        if (!IsInitialized || minAge <= 0f || radius <= 0f)
            return 0;

        innerRadius = Math.Clamp(innerRadius, 0f, radius);
        var raised = 0;
        field.QueryCircle(center, radius, queryBuffer, EStalkQuery.All);
        foreach (var handle in queryBuffer)
        {
            var rimShare = radius > innerRadius ? (OffsetFrom(center, handle).Length() - innerRadius) / (radius - innerRadius) : 1f;
            if (!field.TryRaiseAge(handle, (1f - Scalar.SmoothStep(rimShare)) * minAge, IsSakura))
                continue;

            fieldRenderer.MarkDirty(handle);
            raised++;
        }

        return raised;
    }

    public void SetGolden(StalkHandle handle)
    {
        if (!IsInitialized)
            return;

        field.SetGolden(handle, AgeSettings.GoldenColor);
        fieldRenderer.MarkDirty(handle);
    }

    /// <summary>Lets the top of a snapped stalk keel over, until its curled length meets the ground or something solid on it.</summary>
    public void SetFlopped(StalkHandle handle, Vector3 direction)
    {
        if (!IsInitialized)
            return;

        var yaw = MathF.Atan2(direction.X, direction.Z);
        field.SetFlopped(handle, yaw, FindFlopRest(field.GetInstance(handle), new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)), field.GetRadius(handle)));
        fieldRenderer.MarkDirty(handle);
    }

    /// <summary>Whether a flopped top comes to rest on something, rather than at its widest flop.</summary>
    public bool IsFlopStopped(StalkHandle handle) =>
        IsInitialized && Settings.snapSettings is { } snap && field.GetInstance(handle).Extra.W < snap.flopAngle * Scalar.DegToRad;

    public void ClearFlopped(StalkHandle handle)
    {
        if (!IsInitialized)
            return;

        field.ClearFlopped(handle);
        fieldRenderer.MarkDirty(handle);
    }

    /// <param name="push">Metres that the tip is thrown, in x and z.</param>
    public void AddWobble(StalkHandle handle, Vector2 push)
    {
        if (!IsInitialized)
            return;

        field.AddWobble(handle, push, Clock.Time);
        fieldRenderer.MarkDirty(handle);
    }

    /// <summary>Pushes the standing stalks around a point away from it, the nearest hardest.</summary>
    public void AddWobbleAround(Vector3 center, float radius, float amount)
    {
        if (amount <= 0f || radius <= 0f)
            return;

        QueryCircle(center, radius, queryBuffer, EStalkQuery.Standing);
        foreach (var handle in queryBuffer)
        {
            var offset = OffsetFrom(center, handle);
            var distance = offset.Length();
            if (distance >= MinWobbleDistance)
                AddWobble(handle, offset * (Scalar.Clamp01(1f - distance / radius) * amount / distance));
        }
    }

    /// <param name="isDenied">The stalk was too much for the blade.</param>
    public void HighlightStalk(StalkHandle handle, float duration, bool isDenied)
    {
        if (!IsInitialized || duration <= 0f)
            return;

        field.Highlight(handle, Clock.Time, duration, isDenied);
        fieldRenderer.MarkDirty(handle);
    }

    public void AddGrassStrike(Vector3 position, float radius, Vector2 push)
    {
        if (IsInitialized && radius > 0f)
            grassStrikes.Add(position, radius, push, Clock.Time);
    }

    private void UpdateWalkable(StalkHandle handle)
    {
        if (field.GetStumpHeight(handle) <= WalkableStumpHeight)
            field.SetWalkable(handle);
    }

    private Vector2 OffsetFrom(Vector3 center, StalkHandle handle) => (field.GetInstance(handle).Position - center).XZ;
}
