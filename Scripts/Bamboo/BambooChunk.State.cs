/*
 * Keeps what has happened to each stalk. Cut, removed and ancient are bits, the first two with
 * counters that move along with them; the rest sits in spare components of the stalk's instance
 * data. TrySetCut makes a stump, TryClearCut and TryRegrow undo it, and TrySetRemoved takes the
 * stalk away. These methods never leave a stalk both cut and removed: a removed one can't be cut,
 * and removal clears the cut first.
 */
namespace Lusoveld.Bamboo;

public sealed partial class BambooChunk
{
    /// <summary>
    /// The last component is the leaf scale, which SizeForAge fills in after planting; on a removed
    /// stalk it stays zero.
    /// </summary>
    private static readonly Vector4 NoWobble = new(0f, 0f, StalkInstanceData.NeverWobbled, 0f);
    /// <summary>
    /// In order: cut time, highlight start, highlight duration and the rest angle of a flopped
    /// stalk.
    /// </summary>
    private static readonly Vector4 NoExtra = new(StalkInstanceData.Never, 0f, 0f, 0f);

    public bool IsCut(int index) => GetBit(CutBits, index);

    public bool IsRemoved(int index) => GetBit(RemovedBits, index);

    public bool IsAncient(int index) => GetBit(AncientBits, index);

    public bool IsGolden(int index) => (GetFlags(index) & StalkInstanceData.GoldenFlag) != 0;

    public bool IsWalkable(int index) => IsCut(index) && (GetFlags(index) & StalkInstanceData.WalkableFlag) != 0;

    /// <summary>
    /// Growth.W is both the switch and the stored yaw, with zero for a stalk that has not flopped.
    /// </summary>
    public bool IsFlopped(int index) => Instances[index].Growth.W != 0f;

    /// <summary>
    /// The flags are a whole number kept in a float, which is exact up to 2^24.
    /// </summary>
    public int GetFlags(int index) => (int)Instances[index].Growth.Z;

    public void SetFlags(int index, int flags) => Instances[index].Growth.Z = flags;

    public void SetWalkable(int index)
    {
        if (IsCut(index))
            SetFlags(index, GetFlags(index) | StalkInstanceData.WalkableFlag);
    }

    public void ClearWalkable(int index) => SetFlags(index, GetFlags(index) & ~StalkInstanceData.WalkableFlag);

    /// <summary>
    /// The yaw is stored with YawOffset added, since a plain yaw of zero would read as not flopped.
    /// Whoever reads Growth.W has to take the offset off again.
    /// </summary>
    public void SetFlopped(int index, float yaw, float restAngle)
    {
        Instances[index].Growth.W = yaw + StalkFlop.YawOffset;
        Instances[index].Extra.W = restAngle;
    }

    public void ClearFlopped(int index) => Instances[index].Growth.W = 0f;

    /// <summary>
    /// The flag also protects the colour: Recolor and TryRaiseAge pass over golden stalks.
    /// </summary>
    public void SetGolden(int index, Color color)
    {
        Instances[index].SetColor(color);
        SetFlags(index, GetFlags(index) | StalkInstanceData.GoldenFlag);
    }

    /// <summary>
    /// Writes two components of Extra and leaves the cut time and rest angle beside them alone. A
    /// highlight that is not denied also drops the refusal flag of an earlier one.
    /// </summary>
    public void SetHighlight(int index, float time, float duration, bool isDenied)
    {
        ref Vector4 extra = ref Instances[index].Extra;
        (extra.Y, extra.Z) = (time, duration);
        SetFlags(index, isDenied ? GetFlags(index) | StalkInstanceData.RefusalFlag : GetFlags(index) & ~StalkInstanceData.RefusalFlag);
    }

    public bool TrySetCut(int index, Vector4 plane, float time)
    {
        if (IsCut(index) || IsRemoved(index) || IsAncient(index))
            return false;

        SetBit(CutBits, index);
        CutCount++;
        SetCutPlane(index, plane, time);
        return true;
    }

    /// <summary>
    /// Changes neither the bit nor CutCount, so it can also move the cut of an existing stump.
    /// </summary>
    public void SetCutPlane(int index, Vector4 plane, float time)
    {
        Instances[index].CutPlane = plane;
        Instances[index].Extra.X = time;
    }

    /// <summary>A cut from a save: long past, so it shows no flash and a walkable stump has already sunk.</summary>
    public bool TryRestoreCut(int index, Vector4 plane) => TrySetCut(index, plane, StalkInstanceData.Never);

    public bool TryClearCut(int index)
    {
        if (!IsCut(index))
            return false;

        ClearBit(CutBits, index);
        CutCount--;
        EraseCut(index);
        return true;
    }

    /// <summary>Stands a stump up again, growing from a share of its full height. What regrows is never golden.</summary>
    public bool TryRegrow(int index, float time, float startShare)
    {
        if (!TryClearCut(index))
            return false;

        // Replacing the whole vector clears the flags and the flop together. Regrowing at time 12
        // from a tenth gives (12, 0.1, 0, 0).
        Instances[index].Growth = new Vector4(time, startShare, 0f, 0f);
        return true;
    }

    public bool TrySetRemoved(int index)
    {
        if (IsRemoved(index))
            return false;

        // TryClearCut lowers CutCount and erases the cut of a stump; any other stalk just has its
        // leftovers erased, with the count untouched.
        if (!TryClearCut(index))
            EraseCut(index);
        SetBit(RemovedBits, index);
        RemovedCount++;

        ref StalkInstanceData instance = ref Instances[index];
        // Zero scales for radius and height collapse the stalk, while its lean is kept.
        instance.LeanScale = new Vector4(instance.Lean, 0f, 0f);
        instance.Wobble = NoWobble;
        instance.Extra = NoExtra;
        return true;
    }

    /// <summary>
    /// Removed bits are left as they are, so a removed stalk does not come back.
    /// </summary>
    public void ClearCuts()
    {
        Array.Clear(CutBits);
        CutCount = 0;
        for (var i = 0; i < Count; i++)
            EraseCut(i);
    }

    /// <summary>
    /// Leaves the bit and the count to the caller.
    /// </summary>
    private void EraseCut(int index)
    {
        SetCutPlane(index, Vector4.Zero, StalkInstanceData.Never);
        ClearFlopped(index);
        ClearWalkable(index);
    }

    // A shift of a 64-bit word uses only the low six bits of its count.
    private static bool GetBit(ulong[] words, int index) => (words[index >> 6] & (1UL << index)) != 0;

    /// <summary>
    /// Stalk 70 is bit 6 of word 1.
    /// </summary>
    private static void SetBit(ulong[] words, int index) => words[index >> 6] |= 1UL << index;

    private static void ClearBit(ulong[] words, int index) => words[index >> 6] &= ~(1UL << index);
}
