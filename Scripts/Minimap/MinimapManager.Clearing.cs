using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;

namespace Lusoveld.Minimap;

// The record of clears. A stalk counts as cleared once its stump is low enough to walk over.
public sealed partial class MinimapManager
{
    // In clearing order, with room for the whole field.
    private int[] clearedStalkIds = [];
    private float[] clearTimes = [];
    private int clearedCount;

    // By stalk id. Removed stalks are those the run took out to make room for its points of interest.
    private bool[] isCleared = [];
    private bool[] isRemoved = [];

    private bool isProgressDirty;

    /// <summary>Raised at most once a frame.</summary>
    public event Action? OnClearProgressChanged;

    /// <summary>The stalks that can be cleared: neither removed nor ancient.</summary>
    public int StalkCount { get; private set; }

    public int ClearedStalkCount { get; private set; }

    public int StandingStalkCount => StalkCount - ClearedStalkCount;

    /// <summary>The time for clears that have none of their own, chosen so that the record's times never run backwards.</summary>
    private float CatchUpTime => MathF.Max(PlayTime, LastClearTime);

    private float LastClearTime => clearedCount > 0 ? clearTimes[clearedCount - 1] : 0f;

    private void Restore(MinimapDataModel saved)
    {
        clearedStalkIds = new int[bamboo.StalkCount];
        clearTimes = new float[bamboo.StalkCount];
        isCleared = new bool[bamboo.StalkCount];
        isRemoved = new bool[bamboo.StalkCount];
        var isWalkable = new bool[bamboo.StalkCount];
        foreach (var stalk in bamboo.Handles)
        {
            var id = bamboo.GetStalkId(stalk);
            (isWalkable[id], isRemoved[id]) = (bamboo.IsWalkable(stalk), bamboo.IsRemoved(stalk));
            if (!isRemoved[id] && !bamboo.IsAncient(stalk)) StalkCount++;
        }

        if (saved is { ClearedStalkIds: { } ids, ClearTimes: { } times } && ids.Count == times.Count && saved.BakeHash == bamboo.BakeHash)
        {
            ReplaySavedClears(MemoryMarshal.Cast<byte, int>(ids.AsSpan()), MemoryMarshal.Cast<byte, float>(times.AsSpan()), isWalkable);
            discoveryTimes = new Dictionary<string, float>(saved.DiscoveryTimes);
        }

        // The field is the truth: a stump that the record has lost is still cleared, and only its place in the replay is gone.
        for (var id = 0; id < isWalkable.Length; id++)
        {
            if (isWalkable[id]) Clear(id, CatchUpTime);
        }
    }

    private void ReplaySavedClears(ReadOnlySpan<int> ids, ReadOnlySpan<float> times, bool[] isWalkable)
    {
        for (var i = 0; i < Math.Min(ids.Length, bamboo.StalkCount); i++)
        {
            var id = ids[i];
            if (id >= 0 && id < bamboo.StalkCount && (isWalkable[id] || isRemoved[id])) Clear(id, MathF.Max(times[i], LastClearTime));
        }
    }

    private void Clear(int id, float playTime)
    {
        if (isCleared[id]) return;

        isCleared[id] = true;
        (clearedStalkIds[clearedCount], clearTimes[clearedCount]) = (id, playTime);
        clearedCount++;
        liveTexture!.ClearStalk(id);
        if (isRemoved[id]) return;

        ClearedStalkCount++;
        isProgressDirty = true;
    }

    private void HandleStalkLowered(StalkHandle stalk)
    {
        if (bamboo.IsWalkable(stalk)) Clear(bamboo.GetStalkId(stalk), PlayTime);
    }

    private void HandleFieldRestored()
    {
        Array.Clear(isCleared);
        clearedCount = ClearedStalkCount = 0;
        isProgressDirty = true;
        liveTexture!.Reset();
        RevealDiscoveredClearings();
    }

    private void HandleStalksRestored(IReadOnlyList<StalkHandle> stalks)
    {
        foreach (var id in stalks.Select(bamboo.GetStalkId).Where(id => isCleared[id]))
        {
            isCleared[id] = false;
            liveTexture!.RestoreStalk(id);
            if (!isRemoved[id]) ClearedStalkCount--;
            isProgressDirty = true;
        }

        var kept = 0;
        for (var i = 0; i < clearedCount; i++)
        {
            if (!isCleared[clearedStalkIds[i]]) continue;
            (clearedStalkIds[kept], clearTimes[kept]) = (clearedStalkIds[i], clearTimes[i]);
            kept++;
        }
        clearedCount = kept;
    }
}
