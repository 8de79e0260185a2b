/*
 * Works on single stalks by handle: Chunk picks the chunk, Index the entry in its arrays, and most
 * methods just forward to BambooChunk. The exceptions add what a chunk can't know or doesn't
 * check. Cuts arrive as world planes and are stored relative to the stalk, aging keeps the field's
 * largest radius up to date, and pushes and highlights pass over removed stalks.
 */
namespace Lusoveld.Bamboo;

public sealed partial class BambooField
{
    /// <summary>The stalk as baked, but with its current age.</summary>
    public BakedStalk GetStalk(StalkHandle handle) => chunks[handle.Chunk].Stalks[handle.Index];

    /// <summary>
    /// The reference points into the chunk's array, so later changes show through it, but callers
    /// can't write by it.
    /// </summary>
    public ref readonly StalkInstanceData GetInstance(StalkHandle handle) => ref chunks[handle.Chunk].Instances[handle.Index];

    public float GetRadius(StalkHandle handle) => chunks[handle.Chunk].Radii[handle.Index];

    public float GetBakedAge(StalkHandle handle) => chunks[handle.Chunk].GetBakedAge(handle.Index);

    public bool IsCut(StalkHandle handle) => chunks[handle.Chunk].IsCut(handle.Index);

    public bool IsRemoved(StalkHandle handle) => chunks[handle.Chunk].IsRemoved(handle.Index);

    public bool IsAncient(StalkHandle handle) => chunks[handle.Chunk].IsAncient(handle.Index);

    public bool IsGolden(StalkHandle handle) => chunks[handle.Chunk].IsGolden(handle.Index);

    public bool IsWalkable(StalkHandle handle) => chunks[handle.Chunk].IsWalkable(handle.Index);

    public bool IsFlopped(StalkHandle handle) => chunks[handle.Chunk].IsFlopped(handle.Index);

    /// <summary>Normal and distance, relative to the stalk's base.</summary>
    public Vector4 GetCutPlane(StalkHandle handle) => GetInstance(handle).CutPlane;

    public float GetStumpHeight(StalkHandle handle) => GetInstance(handle).GetStumpHeight();

    /// <summary>
    /// Reads Never for a stalk without a cut, and also for a cut restored from a save.
    /// </summary>
    public float GetCutTime(StalkHandle handle) => GetInstance(handle).Extra.X;

    /// <summary>
    /// Reads Never until TryRegrow stores a time.
    /// </summary>
    public float GetGrowTime(StalkHandle handle) => GetInstance(handle).Growth.X;

    /// <summary>The same plane with its normal turned upward and the stalk's base for an origin.</summary>
    public Vector4 ToStalkSpacePlane(StalkHandle handle, Plane worldPlane)
    {
        // Flipping the normal and the distance together leaves the plane where it is. A normal
        // with a Y of exactly zero is kept as it came.
        var side = worldPlane.Normal.Y < 0f ? -1f : 1f;
        var normal = worldPlane.Normal * side;
        // Moving the origin to the base adds the base's distance along the normal. A plane at
        // height 3 given as normal (0, -1, 0) and D 3 flips to D -3; with the base at height 2
        // this becomes -1, one metre above the base.
        return new Vector4(normal, worldPlane.D * side + Vector3.Dot(normal, GetInstance(handle).Position));
    }

    public bool TryCut(StalkHandle handle, Plane worldPlane, float time) =>
        chunks[handle.Chunk].TrySetCut(handle.Index, ToStalkSpacePlane(handle, worldPlane), time);

    /// <summary>Gives a stump a new cut. Whether that is really lower is for the caller to judge.</summary>
    public bool TryLowerCut(StalkHandle handle, Plane worldPlane, float time, out Vector4 previousPlane)
    {
        // Read before the cut is replaced, and filled in even when the method returns false.
        previousPlane = GetCutPlane(handle);
        if (!IsCut(handle))
            return false;

        // TrySetCut would refuse a stalk that is already cut. Writing just the plane and time also
        // leaves CutCount and the walkable flag alone.
        chunks[handle.Chunk].SetCutPlane(handle.Index, ToStalkSpacePlane(handle, worldPlane), time);
        return true;
    }

    public bool TryRemove(StalkHandle handle) => chunks[handle.Chunk].TrySetRemoved(handle.Index);

    /// <summary>
    /// Undoes a cut only; a removed stalk has no cut bit, so it gets false.
    /// </summary>
    public bool TryRestore(StalkHandle handle) => chunks[handle.Chunk].TryClearCut(handle.Index);

    public bool TryRegrow(StalkHandle handle, float time, float startShare) => chunks[handle.Chunk].TryRegrow(handle.Index, time, startShare);

    public void RestoreAll()
    {
        foreach (var chunk in chunks)
            chunk.ClearCuts();
    }

    public bool TryRaiseAge(StalkHandle handle, float age, bool isSakura)
    {
        if (!chunks[handle.Chunk].TryRaiseAge(handle.Index, age, data.Settings, data.AgeSettings, isSakura))
            return false;

        // QueryCircle widens its search by this maximum. If it lagged behind, a thickened stalk in
        // a neighbouring cell could be missed.
        MaxStalkRadius = MathF.Max(MaxStalkRadius, GetRadius(handle));
        return true;
    }

    public void Recolor(StalkAgeSettings ageSettings, bool isSakura)
    {
        foreach (var chunk in chunks)
            chunk.Recolor(ageSettings, isSakura);
    }

    public void SetGolden(StalkHandle handle, Color color) => chunks[handle.Chunk].SetGolden(handle.Index, color);

    public void SetWalkable(StalkHandle handle) => chunks[handle.Chunk].SetWalkable(handle.Index);

    public void SetFlopped(StalkHandle handle, float yaw, float restAngle) => chunks[handle.Chunk].SetFlopped(handle.Index, yaw, restAngle);

    public void ClearFlopped(StalkHandle handle) => chunks[handle.Chunk].ClearFlopped(handle.Index);

    /// <summary>Adds a push to what is left of the last one.</summary>
    public void AddWobble(StalkHandle handle, Vector2 push, float time)
    {
        // Removal has zeroed the wobble, and a push would write to it again.
        if (IsRemoved(handle))
            return;

        ref Vector4 wobble = ref chunks[handle.Chunk].Instances[handle.Index].Wobble;
        // The old push fades exponentially: with a decay of 2 and half a second gone, about 0.37
        // of it is left. A time before the last push counts as no time passed, so the push can't
        // grow.
        var left = MathF.Exp(-wobbleDecay * MathF.Max(0f, time - wobble.Z));
        // The last component is the leaf scale and must be carried over.
        wobble = new Vector4(push + wobble.AsVector2() * left, time, wobble.W);
    }

    public void Highlight(StalkHandle handle, float time, float duration, bool isDenied)
    {
        if (!IsRemoved(handle))
            chunks[handle.Chunk].SetHighlight(handle.Index, time, duration, isDenied);
    }
}
